using Dolcetta.Ads.InScene;
using Dolcetta.Cafe.Interior;
using Dolcetta.Cafe.Queue;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Result;
using Dolcetta.Screens.Shop;
using Dolcetta.Store;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.RateUs;
using Dolcetta.UI.Widgets.Start;

namespace Dolcetta.Cafe.Bar;

/// <summary>
/// The cafe's display: the button that plays the level the front customer ordered, the level's number, the coins,
/// and the offer of the subscription while there is none.
/// </summary>
public sealed class CafeBarUI : Component
{
    /// <summary>Where the result screen keeps the coins it has shown until the player moves on.</summary>
    public const string UnclaimedLevelCoinsKey = "LevelBucksData";

    private const string LevelKey = "label_level";
    private const string SubscriptionPlacement = "click_vip_item";
    private const float MusicFadeSeconds = 1;

    [Authored]
    public StartGameplayButtonManager startButton = null!;

    [Authored]
    public CanvasGroup canvasGroup = null!;

    [Authored]
    public Button? premiumButton;

    /// <summary>The shop button, whose marks the received item's shop refreshes as it closes.</summary>
    [Authored]
    public ButtonToShop? buttonToShop;

    [Authored]
    public Text levelLabel = null!;

    [Authored]
    public Transform? coinCounter;

    /// <summary>The camera that sees the line; the room's billboards are shown to it.</summary>
    [Authored]
    public Camera? uiCamera;

    private CafeQueue _cafeQueue = null!;
    private LevelsGraph _levelsGraph = null!;
    private GameplayRoomContext.Factory _contextFactory = null!;
    private Inventory _inventory = null!;
    private MetaGraphState _metaGraphState = null!;
    private GameplayGraphState _gameplayGraphState = null!;
    private RewardedBonusLevelsConfig _bonusLevelsConfig = null!;
    private SoundHelper _soundHelper = null!;
    private UIMessages _uiMessages = null!;
    private UIOverlay _uiOverlay = null!;
    private IStoreManager _storeManager = null!;
    private InGameBillboardsService _billboards = null!;
    private BalanceDataProvider _balance = null!;
    private CafeRoom _cafeRoom = null!;
    private RateUsHandler _rateUsHandler = null!;
    private bool _canGameStarted = true;
    private bool _isStarting;
    private bool _isInitialized;

    public CanvasGroup CanvasGroup => canvasGroup;

    public Transform? CoinsCounter => coinCounter;

    public void Construct(
        CafeQueue cafeQueue,
        LevelsGraph levelsGraph,
        GameplayRoomContext.Factory contextFactory,
        Inventory inventory,
        MetaGraphState metaGraphState,
        GameplayGraphState gameplayGraphState,
        RewardedBonusLevelsConfig bonusLevelsConfig,
        SoundHelper soundHelper,
        UIMessages uiMessages,
        UIOverlay uiOverlay,
        IStoreManager storeManager,
        InGameBillboardsService billboards,
        BalanceDataProvider balance,
        CafeRoom cafeRoom,
        RateUsHandler rateUsHandler
    )
    {
        _cafeQueue = cafeQueue;
        _levelsGraph = levelsGraph;
        _contextFactory = contextFactory;
        _inventory = inventory;
        _metaGraphState = metaGraphState;
        _gameplayGraphState = gameplayGraphState;
        _bonusLevelsConfig = bonusLevelsConfig;
        _soundHelper = soundHelper;
        _uiMessages = uiMessages;
        _uiOverlay = uiOverlay;
        _storeManager = storeManager;
        _billboards = billboards;
        _balance = balance;
        _cafeRoom = cafeRoom;
        _rateUsHandler = rateUsHandler;
    }

    /// <summary>Runs once per visit; later calls end at once.</summary>
    public async Task InitializeAsync()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        UpdateLevelData();
        var context = _cafeQueue.GetFirstGameplayContext();
        startButton.Init(StartButton_OnClick);
        _inventory.ValidateFirstGameplayStart(null);
        UpdateLevelData();
        UpdateLevelLabel();
        PayUnclaimedLevelCoins();
        PayUnlandedLevelStars();
        await MetagameRoomUI.TryShowReceivedItem(
            _balance,
            _cafeRoom.Context,
            _uiMessages,
            _uiOverlay,
            buttonToShop != null ? buttonToShop.UpdateState : null
        );
        if (IsDestroyed)
            return;
        context.DownloadDependenciesSilent();
        uiCamera?.SceneObject.SetActive(SceneObject.ActiveInHierarchy);
        _rateUsHandler.Initialize();
        if (uiCamera != null)
            _billboards.OnGamePhaseChange(uiCamera);
        UpdatePremiumButtonState();
    }

    public void UpdateLevelLabel() => levelLabel.Translate(LevelKey, _inventory.CurrentLevelIndex + 1);

    /// <summary>
    /// Refreshes the levels and hands the front customer's level to the level's flow state, which the start buttons
    /// read before anything else has set it.
    /// </summary>
    public void UpdateLevelData()
    {
        _levelsGraph.FillCurrentLevelsList();
        if (_cafeQueue.Clients.Count > 0)
            _gameplayGraphState.Context = _cafeQueue.GetFirstGameplayContext();
    }

    /// <summary>The counter's camera draws only under the display; the upgrades screen has a camera of its own.</summary>
    protected override void OnEnabled()
    {
        uiCamera?.SceneObject.SetActive(true);
        if (premiumButton != null)
            premiumButton.Clicked += OnClickPremium;
        _storeManager.PurchaseComplete += OnPurchase;
        _inventory.OnLevelChanged += UpdateLevelLabel;
        if (_isInitialized && uiCamera != null)
            _billboards.OnGamePhaseChange(uiCamera);
    }

    protected override void OnDisabled()
    {
        uiCamera?.SceneObject.SetActive(false);
        if (premiumButton != null)
            premiumButton.Clicked -= OnClickPremium;
        _storeManager.PurchaseComplete -= OnPurchase;
        _inventory.OnLevelChanged -= UpdateLevelLabel;
    }

    private void StartButton_OnClick() => StartLevel().Forget();

    private async Task StartLevel()
    {
        // A tap while a start is still downloading would enter the level twice.
        if (!_canGameStarted || _isStarting)
            return;
        _isStarting = true;
        try
        {
            var context = _cafeQueue.GetFirstGameplayContext();
            var state = _bonusLevelsConfig.GetRewardedVideoState(context);
            if (state is RewardedBonusLevelState.Rewarded or RewardedBonusLevelState.RewardedVideoWatched)
                context.LevelStart = LevelStartType.Reward;
            else if (state == RewardedBonusLevelState.NoAds)
                context.LevelStart = LevelStartType.NoAds;

            if (_inventory.CurrentLevelIndex != context.LevelIndex)
            {
                context = _contextFactory.Create(_inventory.CurrentLevelIndex, _levelsGraph.GetCurrentLevelSettings());
                await context.Initialize();
            }

            var second = _cafeQueue.Clients.Count > 1 ? _cafeQueue.Clients[1].Config : null;
            AssetReference[] extras = second != null ? [second.Customer] : [];
            if (!await context.TryStartGame(extras) || IsDestroyed)
                return;
            _gameplayGraphState.Context = context;
            _soundHelper.PlaySound("ClickButtons");
            _soundHelper.FadeOutCurrentlyPlayingMusic(MusicFadeSeconds);
            _canGameStarted = false;
            _metaGraphState.GoNext();
        }
        finally
        {
            _isStarting = false;
        }
    }

    /// <summary>
    /// Coins the result screen showed and the player never took, because the game ended on it. They are told to
    /// analytics without a category, as the interior room tells them.
    /// </summary>
    private void PayUnclaimedLevelCoins()
    {
        var coins = CustomPlayerPrefs.GetInt(UnclaimedLevelCoinsKey);
        if (coins <= 0)
            return;
        CustomPlayerPrefs.SetInt(UnclaimedLevelCoinsKey, 0);
        _inventory.AddBucks(coins, coinCounter);
    }

    /// <summary>Stars of a won level that never landed on the result screen, because the game ended first.</summary>
    private void PayUnlandedLevelStars()
    {
        var stars = LevelStars.Unpaid;
        if (stars <= 0)
            return;
        LevelStars.Clear();
        _inventory.AddStars(stars);
    }

    private void UpdatePremiumButtonState() =>
        premiumButton?.SceneObject.SetActive(!_storeManager.HasAnyActiveSubscription);

    private bool OnPurchase(IPurchaseItemResult result)
    {
        UpdatePremiumButtonState();
        return false;
    }

    private void OnClickPremium() => ShowSubscriptionPopup().Forget();

    private async Task ShowSubscriptionPopup()
    {
        var overlay = await _uiOverlay.SetAsync(this);
        _uiMessages.ShowSubscriptionPopup(
            SubscriptionBox.SubscriptionBoxType.Subscription,
            activated =>
            {
                if (activated)
                    _uiMessages.ShowSubscriptionPopup(
                        SubscriptionBox.SubscriptionBoxType.SuccessfulSubscription,
                        _ => { },
                        null,
                        false,
                        ""
                    );
            },
            null,
            false,
            SubscriptionPlacement
        );
        overlay.Close();
    }
}
