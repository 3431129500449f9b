using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Newtonsoft.Json;

namespace Dolcetta.Flow.Levels;

/// <summary>
/// Maps the player's level index to the level to play: the levels in the remote order, then a loop from a restart
/// position. It also gives the stars for a combo score and the settings of a finishing variant.
/// </summary>
public sealed class LevelsGraph
{
    private readonly Constructor _constructor;
    private readonly FinishShapesConfig _finishShapesConfig;
    private readonly Inventory _inventory;
    private readonly RemoteConfigsWrapper _remoteConfigsWrapper;
    private readonly List<LevelSettings?> _currentLevelsList = [];
    private LevelsConfiguration _levelsConfiguration = null!;
    private AssetReference<LevelsConfiguration>? _loadedConfiguration;

    public LevelsGraph(
        Constructor constructor,
        FinishShapesConfig finishShapesConfig,
        Inventory inventory,
        RemoteConfigsWrapper remoteConfigsWrapper
    )
    {
        _constructor = constructor;
        _finishShapesConfig = finishShapesConfig;
        _inventory = inventory;
        _remoteConfigsWrapper = remoteConfigsWrapper;
        LoadLevelsConfiguration();
    }

    public LevelsConfiguration Configuration => _levelsConfiguration;

    /// <summary>Completed passes through the level list; 0 on the first.</summary>
    public int CurrentLoopIndex { get; private set; }

    public int CurrentLevelSettingsIndex { get; private set; }

    public void Init()
    {
        FillCurrentLevelsList();
        UpdateLevelsInfo();
    }

    /// <summary>Follows the remote order; an order that cannot place every level gives way to the configuration's own.</summary>
    public void FillCurrentLevelsList()
    {
        _currentLevelsList.Clear();
        LoadLevelsConfiguration();
        var levels = _levelsConfiguration.levels;
        var order = ReadOrder(GetLevelsOrderConfig());
        if (order == null || !CoversEveryPosition(order))
        {
            // Positions are counted over the configuration, so an order with fewer or unknown ids leaves levels
            // that can never start.
            Log.Warning(
                $"[LevelsGraph] The level order \"{GetLevelsOrderConfig()}\" cannot place every level; the levels play in their own order."
            );
            _currentLevelsList.AddRange(levels);
            return;
        }
        foreach (var id in order)
            _currentLevelsList.Add(levels.Find(level => level.levelId == id));
    }

    public void UpdateLevelsInfo() =>
        (CurrentLevelSettingsIndex, CurrentLoopIndex) = GetLevelSettingsIndex(_inventory.CurrentLevelIndex);

    public LevelSettings GetCurrentLevelSettings()
    {
        if (_currentLevelsList.Count == 0)
            FillCurrentLevelsList();
        UpdateLevelsInfo();
        return _currentLevelsList[CurrentLevelSettingsIndex]!;
    }

    public LevelSettings GetLevelSettings(int levelIndex)
    {
        if (_currentLevelsList.Count == 0)
            FillCurrentLevelsList();
        return _currentLevelsList[GetLevelSettingsIndex(levelIndex).Position]!;
    }

    public bool IsNextExtraLevel() => GetCurrentLevelSettings().isBonusLevel;

    /// <summary>
    /// Indices below the level count are themselves; from there the levels from the restart on repeat. A negative
    /// index, which only a damaged record holds, is the first level.
    /// </summary>
    public (int Position, int Loop) GetLevelSettingsIndex(int levelIndex)
    {
        levelIndex = Math.Max(levelIndex, 0);
        var count = _levelsConfiguration.levels.Count;
        var restart = levelIndex < count ? 0 : _levelsConfiguration.indexAfterReset;
        var loopLength = count - restart;
        var loop = (levelIndex - restart) / loopLength;
        return (levelIndex - loopLength * loop, loop);
    }

    public int GetStarsCountForScore(int score)
    {
        var stars = GetCurrentLevelSettings().starsSettings;
        if (score >= stars.scoreForThreeStars)
            return 3;
        if (score >= stars.scoreForTwoStars)
            return 2;
        return score >= stars.scoreForOneStar ? 1 : 0;
    }

    /// <summary>A copy of the variant's settings; a variant without settings is an authoring error.</summary>
    public FinishShapesConfig.FinishShapeSettings GetFinishShapeSettings(FinishShapeType finishShapeType)
    {
        var found =
            _finishShapesConfig.finishShapeSettingsList.Find(entry => entry.finishShapeType == finishShapeType)
            ?? throw new InvalidOperationException($"No finishing settings for {finishShapeType}.");
        return new FinishShapesConfig.FinishShapeSettings
        {
            finishShapeType = found.finishShapeType,
            typeOfDeliveredObject = found.typeOfDeliveredObject,
            finishAnimation = found.finishAnimation,
            jar = found.jar,
            shape = found.shape,
            paperShape = found.paperShape,
        };
    }

    public string GetLevelsOrderConfig() =>
        _remoteConfigsWrapper.useAdditionalLevelsOrder
            ? _remoteConfigsWrapper.additionalLevelsOrder
            : _remoteConfigsWrapper.levelsOrder;

    private void LoadLevelsConfiguration()
    {
        var chosen = _remoteConfigsWrapper.useAdditionalLevelsOrder
            ? _constructor.additionLevelsConfiguration
            : _constructor.levelsConfiguration;
        if (chosen == _loadedConfiguration)
            return;
        // Installed settings stay loaded for the whole run, so the one replaced needs no release.
        _levelsConfiguration = chosen.Load();
        _loadedConfiguration = chosen;
    }

    private bool CoversEveryPosition(List<int> order)
    {
        var levels = _levelsConfiguration.levels;
        if (order.Count < levels.Count)
            return false;
        foreach (var id in order)
        {
            if (!levels.Exists(level => level.levelId == id))
                return false;
        }
        return true;
    }

    private static List<int>? ReadOrder(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return FieldJson.Read<LevelsOrder>(text)?.levelsIndexesOrder;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The installer's two configurations: the default one and the one of the additional order.</summary>
    public sealed class Constructor
    {
        private const string AdditionalLevelsConfiguration = "AdditionalLevelsConfiguration";

        public AssetReference<LevelsConfiguration> levelsConfiguration = new(nameof(LevelsConfiguration));
        public AssetReference<LevelsConfiguration> additionLevelsConfiguration = new(AdditionalLevelsConfiguration);
    }
}
