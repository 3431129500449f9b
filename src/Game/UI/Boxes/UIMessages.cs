using Dolcetta.Ads.Game.Warning;
using Dolcetta.Flow.Content;
using Dolcetta.Screens.LevelFail;
using Dolcetta.Screens.Piggy;
using Dolcetta.Screens.Result;
using Dolcetta.Screens.Shop;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Overlay;

namespace Dolcetta.UI.Boxes;

/// <summary>
/// Shows every screen and popup of the game. The newest box of each kind, screen or popup, is the one shown; the
/// next one comes back when it closes. Boxes hang under one root that lasts while any is open. While a screen is
/// open the head-up displays beneath it are put away: the room may show through a screen's ground, their buttons
/// may not.
/// </summary>
public sealed class UIMessages(UIMessages.IScreenFactory screenFactory, UIOverlay uiOverlay)
{
    private readonly List<UIMessageBox> _mboxesStack = [];
    private readonly List<Canvas> _coveredHuds = [];
    private Transform? _root;

    /// <summary>The open boxes, newest first.</summary>
    public IReadOnlyList<UIMessageBox> Stack => _mboxesStack;

    public Transform Root
    {
        get
        {
            if (_root == null || _root.IsDestroyed)
            {
                var root = new SceneObject(nameof(UIMessages));
                root.KeepAcrossScenes();
                _root = root.Transform;
            }
            return _root;
        }
    }

    /// <summary>Shows a box made from the template or, without one, from the screen configurations.</summary>
    /// <param name="isPopup">False closes every other box first.</param>
    public T Show<T>(T? template = null, bool isPopup = false)
        where T : UIMessageBox =>
        Push(template != null ? screenFactory.Create(template) : screenFactory.Create<T>(), isPopup);

    public async Task<T> ShowAsync<T>(T? template = null, bool isPopup = false)
        where T : UIMessageBox =>
        Push(template != null ? screenFactory.Create(template) : await screenFactory.CreateAsync<T>(), isPopup);

    /// <summary>Destroys every open box without running any of their close callbacks.</summary>
    public void CloseAll()
    {
        var boxes = _mboxesStack.ToArray();
        _mboxesStack.Clear();
        foreach (var box in boxes)
            box.ForcedCloseWithoutCallbacks();
        UncoverHuds();
    }

    /// <summary>Shows a text that a tap anywhere closes.</summary>
    public void ShowInfoBox(string description, Action? closeCallback = null) =>
        ShowInfoBoxAsync(description, closeCallback).Forget();

    public async Task<InfoBox> ShowInfoBoxAsync(string description, Action? closeCallback = null)
    {
        var box = await ShowAsync<InfoBox>(isPopup: true);
        box.Init(description);
        if (closeCallback != null)
            box.AddOnCloseDelegate(closeCallback);
        return box;
    }

    /// <summary>Warns that the interstitial after idling comes next.</summary>
    /// <param name="onClose">Runs when the player goes on to the ad.</param>
    public WindowWarningInterstitial ShowWarningInterstitial(string placement, Action<bool> onClose)
    {
        var box = Show<WindowWarningInterstitial>(isPopup: true);
        box.Init(placement, onClose);
        return box;
    }

    /// <summary>Shows one of the subscription's popups in a box of its own; the callback hears whether it succeeded.</summary>
    public SubscriptionBox ShowSubscriptionPopup(
        SubscriptionBox.SubscriptionBoxType type,
        Action<bool>? onClose = null,
        string? message = null,
        bool isStartSubscription = false,
        string? placement = null
    )
    {
        var box = Show<SubscriptionBox>(isPopup: true);
        box.Init(type, onClose, message, isStartSubscription, placement);
        return box;
    }

    /// <summary>Shows the popup of a level lost on an obstacle; it calls back once the player goes on or gives up.</summary>
    public async Task<LevelFailedBox> ShowLevelFailAsync(int score, int bestScore, Action onContinue, Action onAbort)
    {
        var box = await ShowAsync<LevelFailedBox>(isPopup: true);
        box.Init(score, bestScore, onContinue, onAbort);
        return box;
    }

    /// <summary>
    /// Shows the item-received popup, which grants the item when the player takes it and then calls back. Ends as
    /// soon as the popup is shown, while it still waits for the player.
    /// </summary>
    public async Task<ContentReceiveBox> ShowContentReceiveAsync(ContentItemInfo itemInfo, Action? onGet)
    {
        var box = await ShowAsync<ContentReceiveBox>(isPopup: true);
        box.Init(itemInfo, onGet).Forget();
        return box;
    }

    /// <summary>
    /// Covers the screen before the box is made and uncovers it once the box is set up, so that it appears without
    /// what lies beneath it changing in sight. The piggy bank is shown this way.
    /// </summary>
    public async Task<T> ShowWithOverlayAsync<T>(Action<T> init, bool isPopup = false)
        where T : UIMessageBox
    {
        var overlay = await uiOverlay.SetAsync(this);
        try
        {
            var box = await ShowAsync<T>(isPopup: isPopup);
            init(box);
            return box;
        }
        finally
        {
            overlay.Close();
        }
    }

    /// <summary>Opens the shop over what is shown, on an item to unlock and equip there, or on its first tab.</summary>
    public async Task<ShopBox> ShowShopBoxAsync(ContentItemInfo? itemToHighlight)
    {
        var box = await ShowAsync<ShopBox>(isPopup: true);
        box.Init(itemToHighlight);
        return box;
    }

    /// <summary>Opens the piggy bank behind the overlay; the callback runs once it has closed.</summary>
    public Task<CoinsPiggyBox> ShowCoinsPiggyBoxWithOverlayAsync(Action? onHide) =>
        ShowWithOverlayAsync<CoinsPiggyBox>(box => box.Init(onHide), isPopup: true);

    /// <summary>Pours the periodic reward into the piggy bank; the callback runs once it has closed.</summary>
    public CoinsPiggyRewardBox ShowCoinsPiggyRewardBox(Action? onHide)
    {
        var box = Show<CoinsPiggyRewardBox>(isPopup: true);
        box.Init(onHide);
        return box;
    }

    private T Push<T>(T? box, bool isPopup)
        where T : UIMessageBox
    {
        if (box == null)
            throw new InvalidOperationException($"No screen configuration has a {typeof(T).FullName}.");

        box.Transform.SetParent(Root, keepWorldPlacement: false);
        if (!isPopup)
            CloseAll();

        AddMessageBoxToStack(box);
        Log.Info($"Showing {typeof(T).FullName} screen {(isPopup ? "as popup" : "exclusively")}");
        return box;
    }

    /// <summary>The newest box of its kind is the one shown, until it closes.</summary>
    private void AddMessageBoxToStack(UIMessageBox box)
    {
        foreach (var open in _mboxesStack)
        {
            if (open.IsPopup == box.IsPopup)
                open.Visible = false;
        }
        _mboxesStack.Insert(0, box);
        box.Visible = true;
        if (!box.IsPopup)
            CoverHuds();
        box.AddOnCloseDelegate(() => OnMessageBoxClose(box));
    }

    private void OnMessageBoxClose(UIMessageBox box)
    {
        if (!_mboxesStack.Remove(box))
            return;

        var next = _mboxesStack.Find(open => open.IsPopup == box.IsPopup);
        if (next != null)
            next.Visible = true;
        if (!_mboxesStack.Exists(open => !open.IsPopup))
            UncoverHuds();
        if (_mboxesStack.Count == 0 && _root != null)
        {
            _root.SceneObject.Destroy();
            _root = null;
        }
    }

    private void CoverHuds()
    {
        foreach (var canvas in SceneManager.FindAll<Canvas>())
        {
            if (canvas is not { Enabled: true, Camera.Depth: Kit.HudDepth })
                continue;
            canvas.Enabled = false;
            _coveredHuds.Add(canvas);
        }
    }

    private void UncoverHuds()
    {
        foreach (var canvas in _coveredHuds)
        {
            if (!canvas.SceneObject.IsDestroyed)
                canvas.Enabled = true;
        }
        _coveredHuds.Clear();
    }

    /// <summary>Makes boxes, from the screen configurations or from a template.</summary>
    public interface IScreenFactory
    {
        /// <summary>Null when no screen configuration lists the type.</summary>
        Task<T?> CreateAsync<T>()
            where T : UIMessageBox;

        /// <inheritdoc cref="CreateAsync{T}"/>
        T? Create<T>()
            where T : UIMessageBox;

        T Create<T>(T template)
            where T : UIMessageBox;
    }
}
