using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Screens.Result;

/// <summary>The item-received popup: the item's picture and a button that takes it.</summary>
public sealed class ContentReceiveBox : UIMessageBox
{
    [Authored]
    public Button _get = null!;

    [Authored]
    public Image _icon = null!;

    /// <summary>The item's name under its picture.</summary>
    [Authored]
    public LocalizedText? _title;

    private ContentManager _contentManager = null!;
    private ContentDelivery _contentDelivery = null!;
    private UIOverlay _uiOverlay = null!;
    private SoundHelper _soundHelper = null!;
    private ContentItemInfo _itemInfo = null!;
    private Action? _onGet;
    private bool _isTaken;

    public void Construct(
        ContentManager contentManager,
        ContentDelivery contentDelivery,
        UIOverlay uiOverlay,
        SoundHelper soundHelper
    ) =>
        (_contentManager, _contentDelivery, _uiOverlay, _soundHelper) = (
            contentManager,
            contentDelivery,
            uiOverlay,
            soundHelper
        );

    /// <summary>The get button answers once the picture has loaded.</summary>
    public async Task Init(ContentItemInfo itemInfo, Action? onGet)
    {
        (_itemInfo, _onGet) = (itemInfo, onGet);
        _title?.ShowItemName(itemInfo);
        var icon = await _contentManager.LoadAssetIcon(itemInfo);
        if (IsDestroyed)
            return;
        _icon.Sprite = icon;
        _soundHelper.PlaySound("ConfettiDrop");
        _get.Clicked += Get;
    }

    private void Get()
    {
        // A second press while the overlay comes in would grant and call back twice.
        if (_isTaken)
            return;
        _isTaken = true;
        _contentDelivery.ApplyPrize(_itemInfo);
        _uiOverlay.Set(
            this,
            request =>
            {
                request.Close();
                _onGet?.Invoke();
                Close();
            }
        );
    }
}
