using System.Globalization;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Content.AddressablesTools;
using Dolcetta.Flow.Content.Downloads;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Gameplay.Level;

/// <summary>
/// One playable level: which it is, its own copy of its settings, the topping skins, nozzles and shapes chosen for it,
/// its level template, and the downloadable assets it depends on, with their download, preloading and release. It is
/// handed to the level room when the level is entered.
/// </summary>
public sealed class GameplayRoomContext : RoomContext
{
    /// <summary>Prizes whose assets are downloaded with the level before it starts.</summary>
    public const int RequiredDownloadedPrizesCount = 2;

    /// <summary>Prizes whose assets are fetched ahead, silently.</summary>
    public const int PreDownloadPrizesCount = 6;

    private const string TutorialLevelName = "TutorialLevel";
    private const string CommonLevelName = "CommonLevel";
    private const string DownloadAnalyticsId = "level_{0}";

    /// <summary>Never offered as a random finishing nozzle.</summary>
    private static readonly string[] NotFinishingNozzles = ["pony", "cat"];

    private readonly ContentManager _contentManager;
    private readonly ContentDelivery _contentDelivery;
    private readonly Inventory _inventory;
    private readonly AssetBundlesDownloadHandler _downloadHandler;
    private readonly GameplayRules _gameplayRules;
    private readonly FoodRewardConfig _foodRewardConfig;
    private readonly RandomFinalEntitiesConfig _randomFinalEntitiesConfig;
    private readonly AddressablesManager _addressablesManager;
    private HashSet<AssetReference> _assetsSet = new(new AssetReferenceComparer());
    private HashSet<AssetReference> _preloadedAssets = new(new AssetReferenceComparer());
    private CancellationTokenSource _downloadCancellation = new();
    private ContentItem? _cachedNewFood;

    public GameplayRoomContext(
        int levelIndex,
        LevelSettings levelSettings,
        ContentManager contentManager,
        ContentDelivery contentDelivery,
        Inventory inventory,
        AssetBundlesDownloadHandler downloadHandler,
        GameplayRules gameplayRules,
        FoodRewardConfig foodRewardConfig,
        LevelsRemoteConfig levelsRemoteConfig,
        RandomFinalEntitiesConfig randomFinalEntitiesConfig,
        AddressablesManager addressablesManager
    )
    {
        _contentManager = contentManager;
        _contentDelivery = contentDelivery;
        _inventory = inventory;
        _downloadHandler = downloadHandler;
        _gameplayRules = gameplayRules;
        _foodRewardConfig = foodRewardConfig;
        _randomFinalEntitiesConfig = randomFinalEntitiesConfig;
        _addressablesManager = addressablesManager;
        // The shared asset is never written: presets and remote values go to this copy.
        LevelSettings = levelSettings.Copy();
        LevelIndex = levelIndex;
        levelsRemoteConfig.TryApplyPreset(LevelSettings, levelIndex, IsTutorial);
        IsExtraLevel = LevelSettings.isBonusLevel;
    }

    /// <summary>The loaded level template; none until <see cref="Initialize"/> has finished.</summary>
    public LevelAsset? LevelAsset { get; private set; }

    public ContentItem? FroskSkin { get; private set; }
    public ContentItem? FinishFroskSkin { get; private set; }
    public ContentItem? Valve { get; private set; }
    public ContentItem? FinishValve { get; private set; }

    public LevelStartType LevelStart { get; set; }

    /// <summary>The linear level index; 0 is the first level.</summary>
    public int LevelIndex { get; }

    public bool IsTutorial => LevelIndex <= 0;

    public bool IsExtraLevel { get; }

    /// <summary>The dessert shapes the tape may carry, in random order.</summary>
    public List<ContentItem> FoodShapes { get; } = [];

    public LevelSettings LevelSettings { get; }

    /// <summary>Loads the level template, then gathers what the level depends on.</summary>
    public async Task Initialize()
    {
        var levelItem = _contentManager.GetContentItem(Kind.Level, IsTutorial ? TutorialLevelName : CommonLevelName);
        AddContentItem(levelItem);
        if (levelItem != null)
        {
            var reference = levelItem.AssetReference.IsEmpty()
                ? levelItem.AdditionalAssetReference
                : levelItem.AssetReference;
            var template = await _addressablesManager.LoadAssetAsync<SceneObject>(reference);
            LevelAsset = template?.GetComponent<LevelAsset>();
        }
        CollectTargetAssets();
    }

    /// <summary>Restarts the background download of the level's assets and of the next prizes.</summary>
    public void DownloadDependenciesSilent()
    {
        _downloadCancellation.Cancel();
        _downloadCancellation.Dispose();
        _downloadCancellation = new CancellationTokenSource();
        CollectTargetAssets();
        CollectPrizesInAdvance(PreDownloadPrizesCount);
        _downloadHandler.DownloadSilent([.. _assetsSet], retryOnFail: true, _downloadCancellation.Token);
    }

    /// <summary>Downloads what the level needs behind the dialog; only then are new shapes given and assets preloaded.</summary>
    public async Task<bool> TryStartGame(IEnumerable<AssetReference>? additionalReferences = null)
    {
        CollectTargetAssets();
        CollectPrizesInAdvance(RequiredDownloadedPrizesCount);
        foreach (var reference in additionalReferences ?? [])
            _assetsSet.Add(reference);
        var status = await _downloadHandler.DownloadWithPopup(
            [.. _assetsSet],
            canClose: true,
            requestDownloadConsentFromUser: true,
            analyticsId: string.Format(CultureInfo.InvariantCulture, DownloadAnalyticsId, LevelIndex)
        );
        if (!status.IsSuccess)
            return false;
        GiveFoodShapes();
        PreLoadGameAssets(isSilentLoad: false);
        return true;
    }

    public void PreLoadGameAssets(bool isSilentLoad)
    {
        foreach (var reference in _preloadedAssets)
        {
            if (!_assetsSet.Contains(reference))
                _addressablesManager.ReleaseAsset(reference);
        }
        _preloadedAssets = new HashSet<AssetReference>(_assetsSet, _assetsSet.Comparer);
        foreach (var reference in _assetsSet)
        {
            var load = isSilentLoad
                ? _addressablesManager.LoadAssetAsync<object>(reference)
                : _contentManager.LoadAsset<object>(reference, analyticsId: null);
            load.Forget();
        }
    }

    /// <summary>The share of the level's assets that have loaded; not a number while the level depends on none.</summary>
    public float GetAssetsLoadProgress()
    {
        var done = 0;
        foreach (var reference in _assetsSet)
        {
            if (AddressablesService.Loader.IsLoaded(reference.Wrap(), typeof(object)))
                done++;
        }
        return (float)done / _assetsSet.Count;
    }

    /// <summary>The first shape this level gives the player; none on a bonus level or when food is not free.</summary>
    public ContentItem? GetFirstNewFood()
    {
        if (!_foodRewardConfig.IsFoodForFreeEnabled || IsExtraLevel)
            return null;
        return _cachedNewFood ??= FoodShapes.Find(shape => !_inventory.AvailableShapes.Contains(shape.Info.name));
    }

    /// <summary>
    /// Gives back every load and reference the level holds. It may be repeated, and the context stays usable: the
    /// cafe replays a lost level with the same context, which gathers its assets anew.
    /// </summary>
    public void Dispose()
    {
        foreach (var reference in _preloadedAssets)
            _addressablesManager.ReleaseAsset(reference);
        foreach (var reference in _assetsSet)
            _contentManager.ReleaseAsset(reference);
        _preloadedAssets.Clear();
        _assetsSet.Clear();
    }

    private void CollectTargetAssets()
    {
        CollectGameItems();
        var previous = _assetsSet;
        _assetsSet = new HashSet<AssetReference>(previous.Comparer);
        foreach (var reference in LevelSettings.targetAssets)
            _assetsSet.Add(reference);
        foreach (var shape in FoodShapes)
            AddContentItem(shape);
        AddContentItem(FroskSkin);
        AddContentItem(FinishFroskSkin);
        AddContentItem(Valve);
        AddContentItem(FinishValve);
        foreach (var reference in previous)
        {
            if (!_assetsSet.Contains(reference))
                _contentManager.ReleaseAsset(reference);
        }
    }

    private void CollectGameItems()
    {
        var level =
            LevelAsset
            ?? throw new InvalidOperationException("The level's items are chosen once its template is loaded.");
        CollectFroskSkins();
        CollectValves(level);
        if (FoodShapes.Count == 0)
        {
            if (LevelSettings.useSpecifiedShapes)
                FoodShapes.AddRange(LevelSettings.specifiedSettings.specifiedShapes);
            else
            {
                foreach (var name in _inventory.AvailableShapes)
                {
                    if (_contentManager.GetContentItem(Kind.Shape, name) is { } shape)
                        FoodShapes.Add(shape);
                }
            }
            FoodShapes.Shuffle();
        }
    }

    private void CollectFroskSkins()
    {
        if (LevelSettings.useSpecifiedFrosk)
        {
            FroskSkin = FinishFroskSkin = LevelSettings.specifiedSettings.froskSkinAsset;
            return;
        }
        var name = _gameplayRules.FroskSkin.Value;
        if (FroskSkin?.Info.name == name)
            return;
        FroskSkin = _contentManager.GetContentItem(Kind.FroskSkin, name);
        // With no other skin to draw, the finish keeps the play one rather than having none.
        FinishFroskSkin = _randomFinalEntitiesConfig.IsRandomFinalEntitiesEnabled
            ? RandomItem(Kind.FroskSkin, [name]) ?? FroskSkin
            : FroskSkin;
    }

    private void CollectValves(LevelAsset level)
    {
        var specified = LevelSettings.specifiedSettings;
        if (LevelSettings.useSpecifiedNozzle)
        {
            Valve = specified.specifiedNozzle;
            FinishValve = specified.specifiedFinishNozzle ?? specified.specifiedNozzle;
            return;
        }
        Valve = level.valveOverride ?? _contentManager.GetContentItem(Kind.Valve, _inventory.ValveName);
        if (!_randomFinalEntitiesConfig.IsRandomFinalEntitiesEnabled)
            FinishValve = Valve;
        else if (FinishValve == null || FinishValve == Valve)
            FinishValve = RandomItem(Kind.Valve, [_inventory.ValveName, .. NotFinishingNozzles]) ?? Valve;
    }

    private ContentItem? RandomItem(Kind kind, string[] excluded) =>
        _contentManager.GetRandomContentItem(kind, excludeCanNotBeReceived: true, downloadedOnly: true, excluded);

    private void AddContentItem(ContentItem? item)
    {
        if (item == null)
            return;
        if (!item.AssetReference.IsEmpty())
            _assetsSet.Add(item.AssetReference);
        if (!item.AdditionalAssetReference.IsEmpty())
            _assetsSet.Add(item.AdditionalAssetReference);
    }

    private void CollectPrizesInAdvance(int count)
    {
        foreach (var prize in _contentDelivery.GetPrizes(count))
            AddContentItem(prize);
    }

    private void GiveFoodShapes()
    {
        if (!_foodRewardConfig.IsFoodForFreeEnabled || IsExtraLevel)
            return;
        var owned = _inventory.AvailableShapes;
        var newShapes = FoodShapes.FindAll(shape => !owned.Contains(shape.Info.name));
        if (newShapes.Count == 0)
            return;
        _cachedNewFood = newShapes[0];
        foreach (var shape in newShapes)
            _inventory.ReceiveShape(shape.Info.name, needCallback: true, needSave: false, isAds: false);
        _inventory.Save();
    }

    /// <summary>Makes a level's context with the services it draws on.</summary>
    public sealed class Factory(Container container)
    {
        public GameplayRoomContext Create(int levelIndex, LevelSettings levelSettings) =>
            container.New<GameplayRoomContext>(levelIndex, levelSettings);
    }
}
