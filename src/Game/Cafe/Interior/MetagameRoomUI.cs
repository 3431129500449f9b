using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Result;
using Dolcetta.Screens.Shop;
using Dolcetta.Store;
using Dolcetta.Store.NoAds;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Start;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// The interior room's screen: it pays the last level's unpaid coins, offers the piggy bank's reward, shows the item
/// received in the shop, and readies the next level behind its start button. Its upgrade button buys one interior
/// level, reveals what that level brings, and lets the room grow.
/// </summary>
public sealed class MetagameRoomUI : Component
{
    private const string Music = "music01";

    [Authored]
    public StartGameplayButtonManager startButton = null!;

    [Authored]
    public Button upgradeButton = null!;

    [Authored]
    public AnimationBool? upgradeButtonAnimationBool;

    [Authored]
    public Text upgradePrice = null!;

    [Authored]
    public Button coinsBoxButton = null!;

    [Authored]
    public ButtonScaleBehaviour coinsBoxButtonScaleBehaviour = null!;

    [Authored]
    public NoAdsButton noAdsButton = null!;

    [Authored]
    public ButtonToShop buttonToShop = null!;

    [Authored]
    public MetagamePersBubble metagamePersBubble = null!;

    [Authored]
    public MetagamePiggyBubble metagamePiggyBubble = null!;

    [Authored]
    public Camera UICamera = null!;

    /// <summary>The number of the level that the start button starts.</summary>
    [Authored]
    public Text? levelLabel;

    private MetagameRoomUIServices _services = null!;
    private InteriorLevelStart _levelStart = null!;
    private InteriorUpgradePurchase _upgrade = null!;
    private CoinsBoxPrompts _coinsBox = null!;

    /// <summary>The level that the start button starts; none until the screen has readied it.</summary>
    public GameplayRoomContext? GameplayContext => _levelStart.GameplayContext;

    public bool CanGameStart => _levelStart.CanGameStart;

    public void Construct(MetagameRoomUIServices services)
    {
        _services = services;
        _levelStart = new InteriorLevelStart(this, services);
        _upgrade = new InteriorUpgradePurchase(this, services);
        _coinsBox = new CoinsBoxPrompts(this, services);
    }

    /// <summary>Run by the room's controller once per visit.</summary>
    public async Task Initialize()
    {
        CheckNoClaimedBucks();
        CheckNoClaimedStars();
        var isBubbleShown = !_services.FoodRewardConfig.IsNewShopEnabled;
        metagamePersBubble.SceneObject.SetActive(isBubbleShown);
        if (isBubbleShown)
            metagamePersBubble.OnNewShape += OnNewShape;
        _services.RemoteConfigService.FirebaseRemoteConfigsDataFetched += OnRemoteConfigFetched;
        _services.RateUsHandler.Initialize();
        _coinsBox.OfferPeriodicReward();
        _coinsBox.UpdateCoinsBoxButton();
        _coinsBox.UpdateBubbles();
        await TryShowReceivedItem(
            _services.Balance,
            _services.MetagameRoom.Context,
            _services.UIMessages,
            _services.UIOverlay,
            buttonToShop.UpdateState
        );
        await _levelStart.UpdateLevelData();
        startButton.Init(StartButton_OnClick);
        _services.ApplicationEvents.FocusChanged += _coinsBox.OnApplicationFocusChanged;
        _services.Inventory.ValidateFirstGameplayStart(null);
        await _levelStart.UpdateLevelData();
        GameplayContext?.DownloadDependenciesSilent();
    }

    /// <summary>
    /// Opens the shop on the item that the last level gave, over the room, and waits until the shop closes. Nothing
    /// happens, and nothing calls back, without an item or with the highlighting off.
    /// </summary>
    public static async Task TryShowReceivedItem(
        BalanceDataProvider balance,
        MetagameRoomContext? context,
        UIMessages messages,
        UIOverlay overlay,
        Action? onCloseCallback
    )
    {
        if (!balance.IsReceivedShapeHighlightingEnabled || context?.LastItemReceived is not { } item)
            return;
        var box = await messages.ShowShopBoxAsync(item);
        var closed = false;
        overlay.CloseAll();
        box.AddOnCloseDelegate(() =>
        {
            closed = true;
            onCloseCallback?.Invoke();
        });
        await Wait.Until(() => closed);
    }

    /// <summary>Where a point of the room's view stands on the screen's canvas, in its design units.</summary>
    public static Vector3 ViewportToCanvas(Vector3 viewport) =>
        new((viewport.X - 0.5f) * Screen.DesignSize.X, (viewport.Y - 0.5f) * Screen.DesignSize.Y, 0);

    public void CheckNoClaimedBucks()
    {
        // A damaged sum below nothing is cleared without a payment, as nothing owed makes no sound.
        var bucks = LevelBucks.Unpaid;
        if (bucks > 0)
            _services.Inventory.AddBucks(bucks);
        if (bucks != 0)
            LevelBucks.Clear();
    }

    /// <summary>Pays the stars of a won level that never landed on the screens after it.</summary>
    public void CheckNoClaimedStars()
    {
        var stars = LevelStars.Unpaid;
        if (stars == 0)
            return;
        _services.Inventory.AddStars(stars);
        LevelStars.Clear();
    }

    public void StartButton_OnClick() => _levelStart.StartButton_OnClick();

    /// <summary>The client's video bubble holds the start while its video runs.</summary>
    public void ChangeStartButtonStatus(bool isActive) => _levelStart.ChangeStartButtonStatus(isActive);

    public bool WeeklySubscription_OnPurchased(IPurchaseItemResult result)
    {
        _upgrade.UpdateUpgradePrice();
        return true;
    }

    public void WeeklySubscription_OnRestored(IPurchaseItemResult result) => _upgrade.UpdateUpgradePrice();

    protected override void OnEnabled()
    {
        upgradeButton.SceneObject.SetActive(_services.Balance.BarGradeLevel == 0);
        upgradeButton.Clicked += _upgrade.UpgradeButton_OnClick;
        coinsBoxButton.Clicked += _coinsBox.CoinsBoxButton_OnClick;
        if (_services.IAPsItemsHandler.WeeklySubscription is { } weekly)
        {
            weekly.PurchaseComplete += WeeklySubscription_OnPurchased;
            weekly.PurchaseRestored += WeeklySubscription_OnRestored;
        }
        _services.Audio.PlayMusic(Music);
        _upgrade.UpdateUpgradePrice();
    }

    protected override void OnDisabled()
    {
        upgradeButton.Clicked -= _upgrade.UpgradeButton_OnClick;
        coinsBoxButton.Clicked -= _coinsBox.CoinsBoxButton_OnClick;
        if (_services.IAPsItemsHandler.WeeklySubscription is { } weekly)
        {
            weekly.PurchaseComplete -= WeeklySubscription_OnPurchased;
            weekly.PurchaseRestored -= WeeklySubscription_OnRestored;
        }
        _services.RemoteConfigService.FirebaseRemoteConfigsDataFetched -= OnRemoteConfigFetched;
        EventSystem.Current.Enabled = true;
    }

    protected override void OnDestroyed() =>
        _services.ApplicationEvents.FocusChanged -= _coinsBox.OnApplicationFocusChanged;

    protected override void OnUpdate() => _upgrade.UpdateUpgradeButton();

    private void OnNewShape(ContentItemInfo shape) =>
        _services.UIMessages.ShowContentReceiveAsync(shape, null).Forget();

    private void OnRemoteConfigFetched() => _levelStart.UpdateLevelData().Forget();
}
