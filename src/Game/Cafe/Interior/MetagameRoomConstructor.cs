using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Content.Downloads;
using Dolcetta.Flow.Player;
using Element = Dolcetta.Flow.Content.ContentItemsLibrary.ContentItemsCollectionElement;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// Furnishes the interior room: each marked slot shows the best listed object of its subcategory that the player's
/// interior level has reached, and raising the level swaps the objects that it improves. While the room stands, the
/// interior's objects keep downloading in the background.
/// </summary>
public sealed class MetagameRoomConstructor : Component
{
    private const float DownloadRetryDelay = 10;

    private readonly Dictionary<string, PlaceholderInfo> _pivots = [];
    private readonly CancellationTokenSource _downloadCancellation = new();
    private List<Element> _contentElements = [];
    private List<Element> _contentElementsFromConfigs = [];
    private ContentManager _contentManager = null!;
    private Inventory _inventory = null!;
    private BalanceDataProvider _balanceDataProvider = null!;
    private RemoteConfigsWrapper _remoteConfigsWrapper = null!;
    private AssetBundlesDownloadHandler _downloadHandler = null!;

    public IReadOnlyDictionary<string, PlaceholderInfo> Pivots => _pivots;

    /// <summary>Whether the room knows its items, and so its highest level.</summary>
    public bool IsBuilt { get; private set; }

    public void Construct(
        ContentManager contentManager,
        Inventory inventory,
        BalanceDataProvider balanceDataProvider,
        RemoteConfigsWrapper remoteConfigsWrapper,
        AssetBundlesDownloadHandler downloadHandler
    )
    {
        (_contentManager, _inventory, _balanceDataProvider) = (contentManager, inventory, balanceDataProvider);
        (_remoteConfigsWrapper, _downloadHandler) = (remoteConfigsWrapper, downloadHandler);
    }

    /// <summary>Builds the room at the current interior level without animations, then starts the downloads.</summary>
    public async Task Initialize()
    {
        CollectPivots();
        _contentElements = [.. _contentManager.GetItems(ContentAsset.AssetType.InteriorObject)];
        _contentElements.Sort((a, b) => a.Info.order.CompareTo(b.Info.order));
        FillContentElementsFromConfigs();
        IsBuilt = true;
        if (_balanceDataProvider.BarGradeLevel > 0)
            _inventory.SetInteriorGrade(_balanceDataProvider.BarGradeLevel);
        await UpToGrade(null, withAnimations: false);
        DownloadUpgrades(_downloadCancellation.Token).Forget();
    }

    /// <summary>
    /// Brings every slot to the best item of the current interior level. With animations, the callback runs once the
    /// last changed slot has finished, and not at all when no slot has anything to show.
    /// </summary>
    public async Task UpToGrade(Action? onFinish, bool withAnimations)
    {
        var targets = new List<(string SubCategory, Element Element)>();
        foreach (var element in _contentElementsFromConfigs)
        {
            if (element.Info.order > _inventory.InteriorLevel)
                break;
            var subCategory = element.Info.subCategory;
            if (!_pivots.ContainsKey(subCategory))
            {
                Log.Error($"Can not find placeholder for subcategory: {subCategory}");
                continue;
            }
            var index = targets.FindIndex(target => target.SubCategory == subCategory);
            if (index < 0)
                targets.Add((subCategory, element));
            else
                targets[index] = (subCategory, element);
        }

        if (withAnimations)
        {
            var countdown = targets.Count;
            void Step()
            {
                if (--countdown == 0)
                    onFinish?.Invoke();
            }
            foreach (var (subCategory, element) in targets)
                await _pivots[subCategory].UpgradeTo(element, Step, withAnimations: true);
            return;
        }
        foreach (var (subCategory, element) in targets)
            await _pivots[subCategory].UpgradeTo(element, null, withAnimations: false);
        onFinish?.Invoke();
    }

    /// <summary>The highest order among the interior's items, as the order document left them; 0 without items.</summary>
    public int GetMaxGradeLevel()
    {
        var max = 0;
        foreach (var element in _contentElements)
            max = Math.Max(max, element.Info.order);
        return max;
    }

    protected override void OnDestroyed()
    {
        _downloadCancellation.Cancel();
        _downloadCancellation.Dispose();
        foreach (var slot in _pivots.Values)
            slot.Dispose();
    }

    private void CollectPivots()
    {
        foreach (var placeholder in SceneObject.GetComponentsInChildren<ConstructionPlaceholder>())
        {
            _pivots[placeholder.Subcategory] = new PlaceholderInfo(placeholder, _contentManager);
            placeholder.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Writes the document's orders into the catalogue's records. A room without a readable document is still a room:
    /// it shows the catalogue's items in the catalogue's own order.
    /// </summary>
    private void FillContentElementsFromConfigs()
    {
        _contentElementsFromConfigs = [];
        var document = ReadDocument(_remoteConfigsWrapper.shopItemsOrder);
        if (document == null)
        {
            _contentElementsFromConfigs = [.. _contentElements];
            return;
        }
        foreach (var entry in document.elements)
        {
            var target = GetTargetElement(entry.name);
            if (target == null)
                continue;
            target.Info.order = entry.order;
            _contentElementsFromConfigs.Add(target);
        }
        _contentElementsFromConfigs.Sort((a, b) => a.Info.order.CompareTo(b.Info.order));
    }

    private static ContentElementsContainer? ReadDocument(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("The interior's order is empty; the catalogue's order furnishes the room.");
            return null;
        }
        try
        {
            return FieldJson.Read<ContentElementsContainer>(text)
                ?? throw new FormatException("The interior's order holds no object.");
        }
        catch (Exception exception) when (exception is FormatException or Newtonsoft.Json.JsonException)
        {
            Log.Warning(
                $"The interior's order cannot be read ({exception.Message}); the catalogue's order furnishes the room."
            );
            return null;
        }
    }

    private Element? GetTargetElement(string name) => _contentElements.Find(element => element.Info.name == name);

    private async Task DownloadUpgrades(CancellationToken token)
    {
        List<AssetReference> assets = [];
        foreach (var element in _contentElements.Concat(_contentElementsFromConfigs))
        {
            assets.Add(element.contentItem.AssetReference);
            assets.Add(element.contentItem.AdditionalAssetReference);
        }
        while (!token.IsCancellationRequested)
        {
            if (_downloadHandler.IsInternetReachable())
                await _downloadHandler.DownloadSilent(assets, retryOnFail: false, token);
            await Wait.RealSeconds(DownloadRetryDelay, token);
        }
    }
}
