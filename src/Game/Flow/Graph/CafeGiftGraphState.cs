using Dolcetta.Flow.Content;
using Dolcetta.Screens.Chests;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// The cafe's gift chest, beside the graph: the cafe makes one for each claim, enters it directly and gives it a
/// single way out, which leaves the graph's current state as it was. A gift that cannot be shown is logged and the
/// state leaves at once, so that the cafe gets its claim button back.
/// </summary>
public sealed class CafeGiftGraphState(
    ContentDelivery contentDelivery,
    ContentManager contentManager,
    UIMessages uiMessages
) : GraphState
{
    private readonly ContentDelivery _contentDelivery = contentDelivery;
    private readonly ContentManager _contentManager = contentManager;
    private readonly UIMessages _uiMessages = uiMessages;
    private ContentItem? _prizeItem;
    private CafeGiftChestBox? _giftBox;
    private Vector2? _startChestPosition;
    private Action? _onGiven;

    public CafeGiftChestBox? WindowInstance => _giftBox;

    /// <param name="startChestPosition">The gift widget's chest, from which the chest flies in; read at once.</param>
    /// <param name="onGiven">Called in the step that the chest grants the item.</param>
    public void Initialize(ContentItem? contentItem, RectTransform? startChestPosition, Action? onGiven = null)
    {
        (_prizeItem, _onGiven) = (contentItem, onGiven);
        _startChestPosition = startChestPosition is { IsDestroyed: false } widget
            ? CafeGiftChestBox.ShareOf(widget)
            : null;
    }

    public override bool CanEnter()
    {
        if (_prizeItem == null)
        {
            _prizeItem = _contentDelivery.GetPrize(nineChestsScreen: false);
            Log.Info("Prize for chest:" + (_prizeItem?.Info.name ?? "none"));
        }
        return _prizeItem != null;
    }

    public override async Task Enter()
    {
        try
        {
            if (_prizeItem == null)
                Log.Error("No prize asset found for a gift without an item");
            var asset = await PrizeLoading.LoadOrGoNext(this, _contentManager, _prizeItem);
            if (asset == null)
                return;
            var box = await _uiMessages.ShowAsync<CafeGiftChestBox>();
            _giftBox = box;
            if (_onGiven != null)
                box.PrizeGiven += _onGiven;
            await box.Init(this, asset, _startChestPosition);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
            GoNext();
        }
    }

    public override Task Exit()
    {
        if (_giftBox is { IsDestroyed: false } box)
            box.Close();
        _giftBox = null;
        _contentManager.ReleaseContentAsset(_prizeItem);
        _prizeItem = null;
        return Task.CompletedTask;
    }

    /// <summary>Makes a fresh state for each claim.</summary>
    public sealed class Factory(ContentDelivery contentDelivery, ContentManager contentManager, UIMessages uiMessages)
    {
        public CafeGiftGraphState Create() => new(contentDelivery, contentManager, uiMessages);
    }
}
