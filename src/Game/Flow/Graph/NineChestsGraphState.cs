using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Chests;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// The nine chests, once the player holds three keys. Its best prize is chosen when it is asked whether it can
/// come, and kept from visit to visit until the player owns it.
/// </summary>
public sealed class NineChestsGraphState(
    ContentManager contentManager,
    ContentDelivery contentDelivery,
    Inventory inventory,
    UIMessages uiMessages,
    FroskAbTestData abTestData
) : GraphState
{
    public const int MaxKeysForChests = Inventory.MaxKeys;

    private readonly ContentManager _contentManager = contentManager;
    private readonly ContentDelivery _contentDelivery = contentDelivery;
    private readonly Inventory _inventory = inventory;
    private readonly UIMessages _uiMessages = uiMessages;
    private readonly FroskAbTestData _abTestData = abTestData;
    private ContentItem? _targetPrize;
    private ChestsBox? _chestsBox;

    public ContentItem? TargetPrize => _targetPrize;

    public override bool CanEnter() =>
        _inventory.Keys >= MaxKeysForChests && _abTestData.isNeedShowKeysChests && TrySelectPrize();

    public override async Task Enter()
    {
        var asset = await PrizeLoading.LoadOrGoNext(this, _contentManager, TrySelectPrize() ? _targetPrize : null);
        if (asset == null)
            return;
        var box = await _uiMessages.ShowAsync<ChestsBox>();
        _chestsBox = box;
        await box.Init(this, asset);
    }

    /// <summary>The choice itself stays for the next visit.</summary>
    public override Task Exit()
    {
        _contentManager.ReleaseContentAsset(_targetPrize);
        if (_chestsBox is { IsDestroyed: false } box)
            box.Close();
        _chestsBox = null;
        return Task.CompletedTask;
    }

    /// <summary>Keeps the chosen prize while the player does not own it.</summary>
    public bool TrySelectPrize()
    {
        if (_targetPrize != null && !_inventory.Contains(_targetPrize.Info.name))
            return true;
        _targetPrize = _contentDelivery.GetPrize(nineChestsScreen: true);
        Log.Info("Prize for chests:" + (_targetPrize?.Info.name ?? "none"));
        return _targetPrize != null;
    }
}
