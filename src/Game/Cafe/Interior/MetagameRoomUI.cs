using System.Globalization;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Core.Platform;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Interior;
using Dolcetta.Screens.Shop;
using Dolcetta.Store;
using Dolcetta.Store.NoAds;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.RateUs;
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
    public const string LevelBucksKey = "LevelBucksData";
    public const string UpgradeEvent = "sweetshop_upgrade";

    private const string StartSound = "ClickButtons";
    private const string GrowSound = "BarUpgrade";
    private const string Music = "music01";
    private const string LevelKey = "label_level";
    private const float MusicFadeSeconds = 1;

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

    private bool _canGameStarted = true;
    private int _buckCountCached = -1;
    private int _nextInteriorUpgradePriceCached = -1;
    private GameplayRoomContext? _gameplayContext;
    private Services _services = null!;

    private MetagameRoom Room => _services.MetagameRoom;
    private Inventory Inventory => _services.Inventory;
    private BalanceDataProvider Balance => _services.Balance;

    /// <summary>The level that the start button starts; none until the screen has readied it.</summary>
    public GameplayRoomContext? GameplayContext => _gameplayContext;

    public bool CanGameStart => _canGameStarted;

    public void Construct(Services services) => _services = services;

    /// <summary>Run by the room's controller once per visit.</summary>
    public async Task Initialize()
    {
        CheckNoClaimedBucks();
        var isBubbleShown = !_services.FoodRewardConfig.IsNewShopEnabled;
        metagamePersBubble.SceneObject.SetActive(isBubbleShown);
        if (isBubbleShown)
            metagamePersBubble.OnNewShape += OnNewShape;
        _services.RemoteConfigService.FirebaseRemoteConfigsDataFetched += OnRemoteConfigFetched;
        _services.RateUsHandler.Initialize();
        var isRewardDue = _services.UserActivityChecker.IsCoinsBoxPeriodicRewardAvailable;
        if (_services.RemoteConfigsWrapper.CoinsBoxOfflineState && isRewardDue)
            ShowPiggyReward();
        UpdateCoinsBoxButton();
        UpdateBubbles();
        await TryShowReceivedItem(
            Balance,
            Room.Context,
            _services.UIMessages,
            _services.UIOverlay,
            buttonToShop.UpdateState
        );
        await UpdateLevelData();
        startButton.Init(StartButton_OnClick);
        _services.ApplicationEvents.FocusChanged += OnApplicationFocusChanged;
        Inventory.ValidateFirstGameplayStart(null);
        await UpdateLevelData();
        _gameplayContext?.DownloadDependenciesSilent();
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

    /// <summary>
    /// Readies the coming level and hands it to the level's flow state at once, so that the start buttons read the
    /// level that they start.
    /// </summary>
    public async Task UpdateLevelData()
    {
        _services.LevelsGraph.FillCurrentLevelsList();
        var context = _services.GameplayContextFactory.Create(
            Inventory.CurrentLevelIndex,
            _services.LevelsGraph.GetCurrentLevelSettings()
        );
        _gameplayContext = context;
        await context.Initialize();
        if (IsDestroyed || _gameplayContext != context)
            return;
        _services.GameplayGraphState.Context = context;
        levelLabel?.Translate(LevelKey, context.LevelIndex + 1);
    }

    /// <summary>Where a point of the room's view stands on the screen's canvas, in its design units.</summary>
    public static Vector3 ViewportToCanvas(Vector3 viewport) =>
        new((viewport.X - 0.5f) * Screen.DesignSize.X, (viewport.Y - 0.5f) * Screen.DesignSize.Y, 0);

    public void CheckNoClaimedBucks()
    {
        var bucks = CustomPlayerPrefs.GetInt(LevelBucksKey);
        if (bucks == 0)
            return;
        Inventory.AddBucks(bucks);
        CustomPlayerPrefs.SetInt(LevelBucksKey, 0);
    }

    public void StartButton_OnClick() => StartLevel().Forget();

    /// <summary>Buys one interior level, reveals what it brings, then lets the room grow.</summary>
    public void UpgradeButton_OnClick()
    {
        EventSystem.Current.Enabled = false;
        upgradeButton.Interactable = false;
        // The button comes back through the next frame's check even when neither coins nor price change, as at price 0.
        (_buckCountCached, _nextInteriorUpgradePriceCached) = (-1, -1);
        var price = Inventory.GetNextInteriorUpgradePrice();
        var eligible = _services
            .ContentManager.GetItems(ContentAsset.AssetType.InteriorObject)
            .Where(element => element.Info.order <= Inventory.InteriorLevel + 1)
            .OrderBy(element => element.Info.order)
            .ToList();
        var interiorItem = eligible.Count > 0 ? eligible[^1] : null;
        var spent = Inventory.TrySpendBucks(price, category: UpgradeEvent, itemId: interiorItem?.Info.name ?? "");
        EventSystem.Current.Enabled = true;
        if (!spent)
            return;

        Inventory.UpgradeInterior(1);
        var upgradeNumber = interiorItem == null ? -1 : eligible.Count - 2;
        var level = Inventory.InteriorLevel;
        _services.UIOverlay.Set(this, overlay => ShowContentReceive(level, overlay).Forget());
        _services.AnalyticsSender.SendEvent(
            UpgradeEvent,
            new Dictionary<string, object>
            {
                ["upgrade_number"] = upgradeNumber,
                ["item_id"] = (interiorItem?.Info.name ?? "").Replace(' ', '_'),
                ["reason"] = "soft",
                ["value"] = price,
            },
            sendBuffer: false
        );
    }

    /// <summary>The reveal of what the new level brings covers the screen; the room grows once it is closed.</summary>
    public async Task ShowContentReceive(int level, UIOverlay.OverlayInstance overlay)
    {
        try
        {
            var box = await _services.UIMessages.ShowAsync<InteriorUpgradeBox>(isPopup: true);
            box.Init(level, () => MakeBarUpgrade(1));
        }
        finally
        {
            overlay.Close();
        }
    }

    /// <summary>The room always rises to the current interior level, whatever the count.</summary>
    public void MakeBarUpgrade(int gradesCount)
    {
        if (IsDestroyed || Room.Controller is not { } controller)
            return;
        _services.Audio.PlaySound(GrowSound);
        controller.UpInteriorToCurrentGrade(UpdateUpgradeButton);
        UpdateUpgradePrice();
    }

    /// <summary>Waits until the room knows its highest level, so that the button is not hidden before.</summary>
    public void UpdateUpgradeButton()
    {
        if (IsDestroyed || Room.Controller is not { } controller || !controller.GetRoomConstructor().IsBuilt)
            return;
        var (price, coins) = (Inventory.GetNextInteriorUpgradePrice(), Inventory.Bucks);
        if (Inventory.InteriorLevel >= controller.GetMaxBarUpgradeLevel())
        {
            if (upgradeButton.SceneObject.ActiveSelf)
                upgradeButton.SceneObject.SetActive(false);
            startButton.JumpsEnable = true;
            return;
        }
        if (coins == _buckCountCached && price == _nextInteriorUpgradePriceCached)
            return;
        var affordable = coins >= price;
        upgradeButtonAnimationBool?.Set(affordable);
        (_buckCountCached, _nextInteriorUpgradePriceCached) = (coins, price);
        upgradeButton.Interactable = affordable;
        startButton.JumpsEnable = !affordable;
    }

    public void UpdateUpgradePrice()
    {
        upgradePrice.Value = Inventory.GetNextInteriorUpgradePrice().ToString(CultureInfo.InvariantCulture);
        noAdsButton.UpdateState();
    }

    public void UpdateCoinsBoxButton()
    {
        if (IsDestroyed)
            return;
        if (!Balance.IsCoinsBoxEnabled)
        {
            coinsBoxButton.SceneObject.SetActive(false);
            return;
        }
        if (Inventory.BucksBox < Balance.CoinsBoxMaxAmount)
            coinsBoxButtonScaleBehaviour.RemoveIdleAnimationRequest(this);
        else
            coinsBoxButtonScaleBehaviour.AddIdleAnimationRequest(this);
    }

    public void UpdateBubbles()
    {
        if (IsDestroyed)
            return;
        var activity = _services.UserActivityChecker;
        if (
            Balance.IsCoinsBoxEnabled
            && Balance.IsCoinsBoxBubbleEnabled
            && Inventory.BucksBox >= Balance.CoinsBoxMaxAmount
            && activity.LastCoinsBoxOpenDate < activity.LastCoinsBoxFullDate
        )
            metagamePiggyBubble.Show(CoinsBoxButton_OnClick);
        else
            metagamePiggyBubble.Hide();
    }

    public void CoinsBoxButton_OnClick() =>
        _services.UIMessages.ShowCoinsPiggyBoxWithOverlayAsync(OnPiggyClosed).Forget();

    /// <summary>The client's video bubble holds the start while its video runs.</summary>
    public void ChangeStartButtonStatus(bool isActive)
    {
        _canGameStarted = isActive;
        startButton.JumpsEnable = isActive;
        startButton.Blockable.ChangeBlocker(this, !isActive);
    }

    public void OnApplicationFocusChanged(bool isFocused)
    {
        if (
            isFocused
            && _services.RemoteConfigsWrapper.CoinsBoxOfflineState
            && _services.UserActivityChecker.IsCoinsBoxPeriodicRewardAvailable
        )
            ShowPiggyReward();
    }

    public bool WeeklySubscription_OnPurchased(IPurchaseItemResult result)
    {
        UpdateUpgradePrice();
        return true;
    }

    public void WeeklySubscription_OnRestored(IPurchaseItemResult result) => UpdateUpgradePrice();

    protected override void OnEnabled()
    {
        upgradeButton.SceneObject.SetActive(Balance.BarGradeLevel == 0);
        upgradeButton.Clicked += UpgradeButton_OnClick;
        coinsBoxButton.Clicked += CoinsBoxButton_OnClick;
        if (_services.IAPsItemsHandler.WeeklySubscription is { } weekly)
        {
            weekly.PurchaseComplete += WeeklySubscription_OnPurchased;
            weekly.PurchaseRestored += WeeklySubscription_OnRestored;
        }
        _services.Audio.PlayMusic(Music);
        UpdateUpgradePrice();
    }

    protected override void OnDisabled()
    {
        upgradeButton.Clicked -= UpgradeButton_OnClick;
        coinsBoxButton.Clicked -= CoinsBoxButton_OnClick;
        if (_services.IAPsItemsHandler.WeeklySubscription is { } weekly)
        {
            weekly.PurchaseComplete -= WeeklySubscription_OnPurchased;
            weekly.PurchaseRestored -= WeeklySubscription_OnRestored;
        }
        _services.RemoteConfigService.FirebaseRemoteConfigsDataFetched -= OnRemoteConfigFetched;
        EventSystem.Current.Enabled = true;
    }

    protected override void OnDestroyed() => _services.ApplicationEvents.FocusChanged -= OnApplicationFocusChanged;

    protected override void OnUpdate() => UpdateUpgradeButton();

    private void OnNewShape(ContentItemInfo shape) =>
        _services.UIMessages.ShowContentReceiveAsync(shape, null).Forget();

    private void OnRemoteConfigFetched() => UpdateLevelData().Forget();

    private void ShowPiggyReward() => _services.UIMessages.ShowCoinsPiggyRewardBox(OnPiggyClosed);

    private void OnPiggyClosed()
    {
        UpdateCoinsBoxButton();
        UpdateBubbles();
    }

    /// <summary>A second press while the level downloads meets the transparent overlay; one after a start does nothing.</summary>
    private async Task StartLevel()
    {
        if (!_canGameStarted || _gameplayContext is not { } context)
            return;
        var overlay = _services.UIOverlay.SetImmediately(this, new Color(0, 0, 0, 0));
        bool canStart;
        try
        {
            canStart = await context.TryStartGame();
        }
        finally
        {
            overlay.Close();
        }
        if (!canStart || IsDestroyed || !_canGameStarted)
            return;
        _canGameStarted = false;
        _services.GameplayGraphState.Context = context;
        metagamePersBubble.AdsButtonStatus = false;
        _services.Audio.PlaySound(StartSound);
        _services.Audio.FadeOutCurrentlyPlayingMusic(MusicFadeSeconds);
        _services.PremiumItemsCheck.Run();
        _services.MetaGraphState.GoNext();
    }

    /// <summary>What the screen works with, injected as one.</summary>
    public sealed class Services(
        MetagameRoom metagameRoom,
        ContentManager contentManager,
        LevelsGraph levelsGraph,
        Inventory inventory,
        UIOverlay uiOverlay,
        UIMessages uiMessages,
        SoundHelper audio,
        UserActivityChecker userActivityChecker,
        IAPsItemsHandler iapsItemsHandler,
        IAnalyticsSender analyticsSender,
        BalanceDataProvider balance,
        RemoteConfigsWrapper remoteConfigsWrapper,
        FoodRewardConfig foodRewardConfig,
        GameplayRoomContext.Factory gameplayContextFactory,
        RemoteConfigService remoteConfigService,
        MetaGraphState metaGraphState,
        GameplayGraphState gameplayGraphState,
        RateUsHandler rateUsHandler,
        ApplicationEvents applicationEvents,
        PremiumItemsCheck premiumItemsCheck
    )
    {
        public MetagameRoom MetagameRoom { get; } = metagameRoom;
        public ContentManager ContentManager { get; } = contentManager;
        public LevelsGraph LevelsGraph { get; } = levelsGraph;
        public Inventory Inventory { get; } = inventory;
        public UIOverlay UIOverlay { get; } = uiOverlay;
        public UIMessages UIMessages { get; } = uiMessages;
        public SoundHelper Audio { get; } = audio;
        public UserActivityChecker UserActivityChecker { get; } = userActivityChecker;
        public IAPsItemsHandler IAPsItemsHandler { get; } = iapsItemsHandler;
        public IAnalyticsSender AnalyticsSender { get; } = analyticsSender;
        public BalanceDataProvider Balance { get; } = balance;
        public RemoteConfigsWrapper RemoteConfigsWrapper { get; } = remoteConfigsWrapper;
        public FoodRewardConfig FoodRewardConfig { get; } = foodRewardConfig;
        public GameplayRoomContext.Factory GameplayContextFactory { get; } = gameplayContextFactory;
        public RemoteConfigService RemoteConfigService { get; } = remoteConfigService;
        public MetaGraphState MetaGraphState { get; } = metaGraphState;
        public GameplayGraphState GameplayGraphState { get; } = gameplayGraphState;
        public RateUsHandler RateUsHandler { get; } = rateUsHandler;
        public ApplicationEvents ApplicationEvents { get; } = applicationEvents;
        public PremiumItemsCheck PremiumItemsCheck { get; } = premiumItemsCheck;
    }
}
