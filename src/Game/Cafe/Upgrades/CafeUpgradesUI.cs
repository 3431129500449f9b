/*
 * Runs the upgrades screen over the cafe room. Initialize builds one card for each of the
 * controller's elements, and OnUpdate pins the cards to the room through the UI camera each frame.
 * A first tap on a card selects it and a second one buys or plays a video. A successful upgrade
 * hides the side panels until its animation ends and OnUpgradeEnded brings them back. Changes of
 * balance or grade only set a flag, which the next OnUpdate turns into one refresh of the cards.
 * Construct must run before the other methods, which rely on its services.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.InScene;
using Dolcetta.Cafe.Ads;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Widgets.Touch;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// The cafe's second mode: a card over every element; the player selects one and taps it again to buy its next
/// grade, watches a video for coins, or claims the gift once the bar is full.
/// </summary>
public sealed class CafeUpgradesUI : Component
{
    [Authored]
    public CafeUpgradeWidget upgradeWidgetTemplate = null!;

    [Authored]
    public Transform widgetsRoot = null!;

    /// <summary>Panels hidden while an upgrade plays.</summary>
    [Authored]
    public List<CanvasGroup> hideWhileUpgrading = [];

    /// <summary>The camera through which the cards are pinned to their elements.</summary>
    [Authored]
    public Camera uiCamera = null!;

    [Authored]
    public Button backButton = null!;

    [Authored]
    public Button claimGiftButton = null!;

    [Authored]
    public VideoButton watchAdButton = null!;

    [Authored]
    public Text watchAdPrizeText = null!;

    /// <summary>
    /// Seconds that the panels in hideWhileUpgrading take to fade out and in again.
    /// </summary>
    [Authored]
    public float animationDuration = 0.1f;

    [Authored]
    public string moneyRewardedPlacement = "cafe_upgrades_money";

    /// <summary>
    /// When false, PreselectWidget does nothing and a card is selected only by a tap or an outside
    /// call to SelectWidget.
    /// </summary>
    [Authored]
    public bool preselectWidget = true;

    [Authored]
    public NoMoneyForUpgradeAnimationSettings noMoneyForUpgradeAnimationSettings = new();

    [Authored]
    public Transform? chestStartPoint;

    private readonly List<CafeUpgradeWidget> _widgets = [];
    private CafeUpgradesController _upgradesController = null!;
    private Inventory _inventory = null!;
    private SoundHelper _soundHelper = null!;
    private CafeCoinsVideo _coinsVideo = null!;
    private CafeGiftClaim _giftClaim = null!;
    private CafeAdsController _cafeAdsController = null!;
    private CafeUpgradeWidget.Factory _widgetFactory = null!;
    private TouchPad? _touchPad;
    private InGameBillboardsService _billboards = null!;
    /// <summary>
    /// Gathers the changes of a frame: however many set it, OnUpdate refreshes the cards once and
    /// clears it.
    /// </summary>
    private bool _isWidgetUpdateScheduled;
    private bool _isInitialized;

    public event Action? CloseButtonClicked;
    /// <summary>
    /// Raised after the whole list has been refreshed, so handlers see every card in its new state.
    /// </summary>
    public event Action? WidgetsUpdated;

    /// <summary>In the order of the controller's elements.</summary>
    public IReadOnlyList<CafeUpgradeWidget> Widgets => _widgets;

    /// <summary>
    /// Null when nothing is selected. Change it through SelectWidget, which keeps the buy buttons
    /// in step with it.
    /// </summary>
    public CafeUpgradeWidget? SelectedWidget { get; private set; }

    /// <summary>From an upgrade carried out until its grade animation ends.</summary>
    public bool IsUpgrading { get; private set; }

    public void Construct(
        CafeUpgradesController upgradesController,
        Inventory inventory,
        CafeService cafeService,
        UIMessages uiMessages,
        SoundHelper soundHelper,
        IAdvertisingManager advertisingManager,
        BalanceDataProvider balance,
        MetagameRoomContext metagameRoomContext,
        CafeAdsController cafeAdsController,
        CafeUpgradeWidget.Factory widgetFactory,
        CafeGiftGraphState.Factory giftStateFactory,
        ExitStateTransition.Factory exitTransitionFactory,
        TouchPad touchPad,
        InGameBillboardsService billboards
    )
    {
        _upgradesController = upgradesController;
        _inventory = inventory;
        _soundHelper = soundHelper;
        _coinsVideo = new CafeCoinsVideo(this, advertisingManager, inventory, balance, uiMessages);
        _giftClaim = new CafeGiftClaim(
            this,
            cafeService,
            metagameRoomContext,
            cafeAdsController,
            giftStateFactory,
            exitTransitionFactory
        );
        _cafeAdsController = cafeAdsController;
        _widgetFactory = widgetFactory;
        _touchPad = touchPad;
        _billboards = billboards;
    }

    protected override void OnCreated()
    {
        // The screen's background is where taps land, never a billboard. Kept from here, where its destruction is
        // heard: a cafe left with its upgrades never opened would otherwise stay held, with its whole scene.
        if (_touchPad != null)
            _billboards.AddSafeCanvasObjects(_touchPad.SceneObject);
    }

    /// <summary>Builds the cards once; called whenever the screen is shown.</summary>
    public void Initialize()
    {
        if (_isInitialized)
            return;
        foreach (var element in _upgradesController.Elements)
        {
            var widget = _widgetFactory.Create(upgradeWidgetTemplate, widgetsRoot);
            widget.Initialize(element, _inventory, _soundHelper);
            widget.Clicked += OnWidgetClicked;
            _widgets.Add(widget);
            // Needed here because OnEnabled may already have run over a list that was still empty.
            RefreshWidgetState(widget);
        }
        WidgetsUpdated?.Invoke();
        _coinsVideo.Initialize();
        // The camera follows the screen's own visibility, so building the cards while the screen
        // is hidden leaves the camera off.
        uiCamera.SceneObject.SetActive(SceneObject.ActiveInHierarchy);
        _giftClaim.RefreshGiftState();
        _isInitialized = true;
        // On the first showing OnEnabled skips this call if the cards are not built yet, so it is
        // made here.
        _billboards.OnGamePhaseChange(uiCamera);
    }

    public void SelectWidget(CafeUpgradeWidget? widget, bool immediate)
    {
        // Only a different card is folded away. Selecting the same card again goes straight on to
        // ShowButton.
        if (SelectedWidget != null && SelectedWidget != widget)
            SelectedWidget.HideButton(immediate);
        SelectedWidget = widget;
        if (widget == null)
            return;
        widget.ShowButton(immediate);
        // Last among its siblings, the card draws over its neighbours, so its larger buy button is
        // not covered by them.
        widget.Transform.SetAsLastSibling();
    }

    /// <summary>Keeps an affordable selection; otherwise selects the cheapest card on offer, affordable or not.</summary>
    public void PreselectWidget()
    {
        if (!preselectWidget)
            return;
        if (SelectedWidget != null && _inventory.CanPurchase(SelectedWidget.Element.UpgradePrice))
            return;
        CafeUpgradeWidget? cheapest = null;
        foreach (var widget in _widgets)
        {
            // Locked cards are passed over, and the strict comparison keeps the earlier card on a
            // tie: with prices 300, 120 and 120 the second card wins. If all are locked, the
            // selection stays as it was.
            if (!widget.IsLocked && (cheapest == null || widget.Element.UpgradePrice < cheapest.Element.UpgradePrice))
                cheapest = widget;
        }
        if (cheapest != null)
            SelectWidget(cheapest, immediate: false);
    }

    /// <summary>Claims the pending gift; also the gift bar's button.</summary>
    public void OnClaimGiftClicked() => _giftClaim.Claim().Forget();

    protected override void OnEnabled()
    {
        _inventory.OnBucksCountUpdated += OnBucksChanged;
        uiCamera.SceneObject.SetActive(true);
        if (_touchPad != null)
            _touchPad.PointerAdded += OnBackgroundTouched;
        backButton.Clicked += OnBackClicked;
        claimGiftButton.Clicked += OnClaimGiftClicked;
        // The reward may have changed with the remote values since the label was written.
        _coinsVideo.WritePrize();
        foreach (var widget in _widgets)
            RefreshWidgetState(widget);
        WidgetsUpdated?.Invoke();
        if (_isInitialized)
            _billboards.OnGamePhaseChange(uiCamera);
        // Waits a frame so that cards built by Initialize just after enabling are there to choose
        // from.
        PreselectNextFrame().Forget();
    }

    protected override void OnDisabled()
    {
        _inventory.OnBucksCountUpdated -= OnBucksChanged;
        if (_touchPad != null)
            _touchPad.PointerAdded -= OnBackgroundTouched;
        backButton.Clicked -= OnBackClicked;
        claimGiftButton.Clicked -= OnClaimGiftClicked;
        uiCamera.SceneObject.SetActive(false);
        // Drops the selection without animation, so the next opening chooses afresh by the balance
        // and prices of that moment.
        SelectWidget(null, immediate: true);
        _coinsVideo.Release();
    }

    protected override void OnUpdate()
    {
        if (_isWidgetUpdateScheduled)
        {
            // Cleared before the refresh, so a change made by a WidgetsUpdated handler is kept for
            // the next frame instead of being lost.
            _isWidgetUpdateScheduled = false;
            foreach (var widget in _widgets)
                RefreshWidgetState(widget);
            WidgetsUpdated?.Invoke();
        }
        foreach (var widget in _widgets)
            widget.UpdatePosition(uiCamera);
    }

    protected override void OnDestroyed()
    {
        foreach (var widget in _widgets)
            widget.Clicked -= OnWidgetClicked;
        if (_touchPad != null)
            _billboards.RemoveSafeCanvasObjects(_touchPad.SceneObject);
    }

    private async Task PreselectNextFrame()
    {
        await Wait.NextFrame(Lifetime);
        PreselectWidget();
    }

    private void OnBackClicked() => CloseButtonClicked?.Invoke();

    private void OnBackgroundTouched(TouchPad pad, TouchPad.Pointer pointer) => SelectWidget(null, immediate: false);

    private void OnBucksChanged(int delta, Transform? root, Action? callback)
    {
        // The refresh waits for OnUpdate, while the selection below is reconsidered at once with
        // the new balance.
        _isWidgetUpdateScheduled = true;
        PreselectWidget();
    }

    private void RefreshWidgetState(CafeUpgradeWidget widget)
    {
        if (!_upgradesController.CanUpgrade(widget.Element))
        {
            // The screen itself is the key of this lock, so the removal below must pass the same
            // object.
            widget.AddViewLocker(this, immediate: false);
            return;
        }
        widget.RemoveViewLocker(this, immediate: false);
        widget.CheckState();
    }

    private void OnWidgetClicked(CafeUpgradeWidget widget)
    {
        _soundHelper.PlaySound("ClickButtons");
        if (widget != SelectedWidget)
        {
            SelectWidget(widget, immediate: false);
            return;
        }
        if (!widget.CanShowRewardedVideo)
        {
            // Reached only when no video is on offer: a price of 0 counts as Free, and 250 as
            // Paid.
            var type =
                widget.Element.UpgradePrice == 0
                    ? UpgradableElement.UpgradeType.Free
                    : UpgradableElement.UpgradeType.Paid;
            Upgrade(widget, type);
            return;
        }
        // The upgrade runs from the callback, on the card handed back to it, since the selection
        // may have changed during the video.
        _cafeAdsController.ShowUpgradeReward(
            widget,
            watched => Upgrade(watched, UpgradableElement.UpgradeType.RewardedAd)
        );
    }

    private void Upgrade(CafeUpgradeWidget widget, UpgradableElement.UpgradeType type)
    {
        // OnUpgradeEnded is expected after this call returns. Were it to come earlier, the lines
        // below would set IsUpgrading and hide the panels with nothing left to undo it. A refusal
        // changes nothing here, and the no-money animation plays only if the price is out of
        // reach.
        if (widget.TryUpgrade(type, OnUpgradeEnded))
        {
            SelectWidget(null, immediate: false);
            IsUpgrading = true;
            foreach (var group in hideWhileUpgrading)
            {
                // Taps are refused at once, before the fade ends, so a vanishing button cannot be
                // pressed.
                group.TakesHits = false;
                group.FadeTo(0, animationDuration);
            }
            _isWidgetUpdateScheduled = true;
        }
        else if (!_inventory.CanPurchase(widget.Element.UpgradePrice))
            noMoneyForUpgradeAnimationSettings.Animate(widget, watchAdButton);
    }

    private void OnUpgradeEnded()
    {
        _isWidgetUpdateScheduled = true;
        IsUpgrading = false;
        _cafeAdsController.TryShowAd(AdModule.Interstitial, CafeAdsController.PlacementType.Upgrade, null);
        // Settled before the panels fade back in, as the claim button sits in one of them.
        _giftClaim.RefreshGiftState();
        foreach (var group in hideWhileUpgrading)
        {
            group.TakesHits = true;
            group.FadeTo(1, animationDuration);
        }
        // Upgrade cleared the selection, so the cheapest unlocked card is offered next.
        PreselectWidget();
    }
}
