using System.Globalization;
using Dolcetta.Ads;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Services;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Chests;

/// <summary>
/// Nine closed chests, opened with keys: one hides the best prize, the others pay coins. When the keys run out, a
/// video buys three more, and a way out comes a moment later; a chest tapped without a key asks for an interstitial.
/// The best prize cannot be found before an ad has been seen: it moves away from a chest tapped before. The screen
/// moves the flow on after the ninth chest has paid, or through the way out.
/// </summary>
public sealed class ChestsBox : UIMessageBox
{
    public const string VideoPlacement = "multiple_chests";
    public const string InterstitialPlacement = "9ChestInterstitial";
    public const int ChestsCount = 9;

    private const int KeysForVideo = 3;
    private const float CloseDelay = 0.75f;
    private const string SoftPrize = "soft";
    private const string RewardCategory = "reward";
    private const string RewardItemId = "open_lootbox";
    private const string LootboxId = "keys";

    [Authored]
    public VideoButton _openForAd = null!;

    [Authored]
    public Button _noThanks = null!;

    [Authored]
    public CanvasGroup _noThanksGroup = null!;

    [Authored]
    public SceneObject _askPanel = null!;

    [Authored]
    public SceneObject _rewardPanel = null!;

    [Authored]
    public SceneObject _bestPrizePanel = null!;

    [Authored]
    public Image _rewardIcon = null!;

    /// <summary>The best prize's name, under it.</summary>
    [Authored]
    public LocalizedText? _rewardName;

    [Authored]
    public Image _bestPrizeIcon = null!;

    [Authored]
    public CakesPanel _cakesPanel = null!;

    [Authored]
    public Button _get = null!;

    [Authored]
    public List<ChestItem> _chests = [];

    [Authored]
    public ParticleSystem _particles = null!;

    [Authored]
    public float _chestsAppearanceOffset = 0.1f;

    [Authored]
    public float _noThanksDelay = 1;

    [Authored]
    public float _noThanksFadeDuration = 0.3f;

    [Authored]
    public float _coinsHapticInterval = 0.05f;

    [Authored]
    public int _coinsHapticCount = 3;

    private readonly HashSet<int> _openingChests = [];
    private readonly SortedSet<int> _closedChests = [];
    private readonly Dictionary<string, int> _receivedPrizes = new(StringComparer.Ordinal);
    private bool _advertisementViewed;
    private int _bestPrizeIndex = -1;
    private int _openedChests;
    private ContentAsset? _bestPrize;
    private ContentItem? _prizeItem;
    private bool _mboxClosing;
    private int _chestCount;
    private bool _alreadyClosing;
    private Sprite? _currentPrizeIcon;
    private Sprite? _bestPrizeSprite;
    private bool _inInterstitialProgress;
    private IGraphState? _graphState;

    /// <summary>Whether the cakes are shown or coming in, as opposed to hidden or going.</summary>
    private bool _cakesShown = true;

    private ChestPrizeReveal _prizeReveal = null!;
    private ChestsWayOut _wayOut = null!;
    private ContentManager _contentManager = null!;
    private UIOverlay _uiOverlay = null!;
    private UIMessages _uiMessages = null!;
    private Inventory _inventory = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private IAnalyticsSender _analyticsSender = null!;
    private RemoteConfigsWrapper _remoteConfigsWrapper = null!;
    private VibrationService _vibrationService = null!;
    private GameAnalytics _gameAnalytics = null!;

    public int BestPrizeIndex => _bestPrizeIndex;

    public int OpenedChests => _openedChests;

    public bool IsAnyChestOpening => _openingChests.Count > 0;

    /// <summary>What this screen has given: the best prize's name to 1, and "soft" to the coins.</summary>
    public IReadOnlyDictionary<string, int> ReceivedPrizes => _receivedPrizes;

    public void Construct(
        ContentManager contentManager,
        ContentDelivery contentDelivery,
        UIOverlay uiOverlay,
        UIMessages uiMessages,
        SoundHelper soundHelper,
        Inventory inventory,
        IAdvertisingManager advertisingManager,
        IAnalyticsSender analyticsSender,
        RemoteConfigsWrapper remoteConfigsWrapper,
        VibrationService vibrationService,
        MetagameRoomContext metaContext,
        GameAnalytics gameAnalytics
    )
    {
        (_contentManager, _uiOverlay, _uiMessages, _inventory) = (contentManager, uiOverlay, uiMessages, inventory);
        (_advertisingManager, _analyticsSender, _remoteConfigsWrapper) = (
            advertisingManager,
            analyticsSender,
            remoteConfigsWrapper
        );
        (_vibrationService, _gameAnalytics) = (vibrationService, gameAnalytics);
        _prizeReveal = new ChestPrizeReveal(
            this,
            new(contentManager, contentDelivery, uiOverlay, soundHelper, vibrationService, gameAnalytics, metaContext)
        );
        _wayOut = new ChestsWayOut(this);
    }

    /// <param name="prize">None makes every chest pay coins.</param>
    public async Task Init(IGraphState graphState, ContentAsset? prize)
    {
        _graphState = graphState;
        _bestPrize = prize;
        _bestPrizeIndex = prize == null ? -1 : Rng.Range(0, _chests.Count);
        if (prize == null)
            _bestPrizePanel.SetActive(false);
        else
            await LoadPrizeIcons(prize);
        if (IsDestroyed)
            return;

        _cakesPanel.SceneObject.SetActive(false);
        _cakesShown = false;
        var appearance = Tweens.Sequence(this);
        for (var i = 0; i < _chests.Count; i++)
        {
            var chest = _chests[i];
            chest.TurnOffButtonUntilAnimationEvent();
            _ = appearance.InsertCallback(i * _chestsAppearanceOffset, () => chest.Safe.SceneObject.SetActive(true));
        }
        _ = appearance.AppendCallback(UpdatePanels);
        _chestCount = 0;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeAskPanel();
        _rewardPanel.SetActive(false);
        for (var i = 0; i < _chests.Count; i++)
        {
            var index = i;
            _chests[i].Safe.SceneObject.SetActive(false);
            _chests[i].Button.Clicked += () => OnChestClick(index);
            _closedChests.Add(i);
        }
        UpdatePanels();
    }

    protected override void OnDisabled()
    {
        Tweens.Kill(this);
        Scheduler.Instance.UnscheduleMethod(this, NoThanksButtonAppearance);
    }

    private async Task LoadPrizeIcons(ContentAsset prize)
    {
        _prizeItem = _contentManager.GetContentItem(prize.GetAssetType(), prize.Name);
        (_bestPrizeSprite, _currentPrizeIcon) = await _prizeReveal.LoadIcons(prize, _prizeItem);
    }

    private void SubscribeAskPanel()
    {
        _openForAd.Init(AdModule.RewardedVideo, VideoPlacement, WatchAdButtonClick);
        _noThanks.Clicked += () =>
        {
            // The way out is hidden while a chest opens, and only then may it leave.
            if (_mboxClosing || IsAnyChestOpening)
                return;
            _mboxClosing = true;
            CloseSelf();
        };
        _get.Clicked += () =>
            _prizeReveal.Close(() =>
            {
                _openingChests.Remove(_bestPrizeIndex);
                UpdatePanels();
            });
    }

    private void OnChestClick(int index)
    {
        if (_mboxClosing || !_closedChests.Contains(index))
            return;
        if (_cakesPanel.TrySpendCake())
            OpenChest(index);
        else
            TryToShowInterstitialForKeys(index);
    }

    private void TryToShowInterstitialForKeys(int chestIndex)
    {
        if (_inInterstitialProgress)
            return;
        _inInterstitialProgress = true;
        _advertisingManager.TryShowAdByModule(
            AdModule.Interstitial,
            InterstitialPlacement,
            result =>
            {
                _inInterstitialProgress = false;
                // An interstitial that was shown and closed ends its request as skipped: it has been seen all the same.
                var wasShown = result is AdActionResultType.Success or AdActionResultType.Skip;
                if (!wasShown || IsDestroyed || !_closedChests.Contains(chestIndex))
                    return;
                _advertisementViewed = true;
                OpenChest(chestIndex);
                UpdatePanels();
            }
        );
    }

    private void WatchAdButtonClick() =>
        _advertisingManager.TryShowAdByModule(
            AdModule.RewardedVideo,
            VideoPlacement,
            result =>
            {
                if (IsDestroyed)
                    return;
                if (result == AdActionResultType.NoInternet)
                    _uiMessages.ShowInfoBox("label_no_video");
                else if (result == AdActionResultType.Success)
                {
                    _advertisementViewed = true;
                    _inventory.AddKeys(KeysForVideo);
                }
                UpdatePanels();
            }
        );

    /// <summary>The chests that take taps now, in screen order.</summary>
    private List<int> FindClosedChests()
    {
        List<int> closed = [];
        for (var i = 0; i < _chests.Count; i++)
        {
            if (_chests[i].Button.Interactable)
                closed.Add(i);
        }
        return closed;
    }

    private int ValidateChestIndex(int index)
    {
        if (index >= 0 && index < _chests.Count)
            return index;
        Log.Error(
            string.Format(
                CultureInfo.InvariantCulture,
                "[ChestOpen]: Count chests - {0}. Index - {1}",
                _chests.Count,
                index
            )
        );
        return _closedChests.Min;
    }

    /// <summary>
    /// Gives what the chest holds at once, in the step that spent the key for it, so that a game ended while it opens
    /// keeps both or neither; the opening only shows it.
    /// </summary>
    private void OpenChest(int chestIndex)
    {
        var index = ValidateChestIndex(chestIndex);
        if (!_advertisementViewed && chestIndex == _bestPrizeIndex)
            MoveBestPrize(chestIndex);

        _openedChests++;
        _openingChests.Add(index);
        _wayOut.Hide();
        _vibrationService.Vibrate(HapticTypes.LightImpact);
        var chest = _chests[index];
        string reward;
        if (index == _bestPrizeIndex)
        {
            var prize = _bestPrize!;
            reward = prize.Name;
            AddReceivedPrize(reward, 1);
            _prizeReveal.Give(prize);
            chest.Open(
                _bestPrizeSprite,
                () => _prizeReveal.Reveal(prize, _prizeItem, _bestPrizeSprite, () => _advertisementViewed)
            );
        }
        else
        {
            // A product beyond what a balance holds is its most, and one below nothing is nothing.
            var coins = int.CreateSaturating(
                Math.Max(
                    (long)
                        Rng.Range(_remoteConfigsWrapper.minRandomChestCoins, _remoteConfigsWrapper.maxRandomChestCoins)
                        * _remoteConfigsWrapper.randomMultiplierChestCoins,
                    0
                )
            );
            reward = "soft_" + coins.ToString(CultureInfo.InvariantCulture);
            AddReceivedPrize(SoftPrize, coins);
            _inventory.DepositBucks(coins);
            chest.Open(coins, () => PayCoins(index, coins));
        }
        _closedChests.Remove(index);
        _chestCount++;
        LootboxEvents.SendOpen(_analyticsSender, LootboxId, _chestCount, reward);
    }

    /// <summary>
    /// Before any ad the best prize is not to be found: it goes to another chest that takes taps or, while the others
    /// are still coming in, to another closed one.
    /// </summary>
    private void MoveBestPrize(int tapped)
    {
        var others = FindClosedChests();
        others.Remove(tapped);
        if (others.Count == 0)
        {
            others.AddRange(_closedChests);
            others.Remove(tapped);
        }
        if (others.Count > 0)
            _bestPrizeIndex = others[Rng.Range(0, others.Count)];
    }

    private void AddReceivedPrize(string prizeName, int reward) =>
        _receivedPrizes[prizeName] = _receivedPrizes.GetValueOrDefault(prizeName) + reward;

    /// <summary>The chest's coins, given as it was tapped, fly into the counter.</summary>
    private void PayCoins(int index, int coins)
    {
        _vibrationService.Vibrate(HapticTypes.LightImpact);
        _inventory.ShowDepositedBucks(
            coins,
            _chests[index].CoinsRoot,
            () =>
            {
                CoinsHaptic();
                _openingChests.Remove(index);
                UpdatePanels();
            },
            RewardCategory,
            RewardItemId
        );
    }

    private void CoinsHaptic()
    {
        if (_coinsHapticCount <= 0)
            return;
        var pulses = Tweens.Sequence(this);
        for (var i = 0; i <= _coinsHapticCount; i++)
            _ = pulses.InsertCallback(
                i * _coinsHapticInterval,
                () => _vibrationService.Vibrate(HapticTypes.LightImpact)
            );
    }

    private void UpdatePanels()
    {
        if (_mboxClosing)
            return;

        var noKeys = _inventory.Keys <= 0;
        if (_cakesShown == noKeys)
        {
            // Showing the cakes stops a hiding that is still under way, with its callback.
            _cakesShown = !noKeys;
            var cakes = _cakesPanel.SceneObject;
            if (noKeys)
                _cakesPanel.Hide(() => cakes.SetActive(false));
            else
            {
                cakes.SetActive(true);
                _cakesPanel.Show(null);
            }
        }

        var askShown = noKeys && _openedChests != ChestsCount;
        var wasShown = _askPanel.ActiveSelf;
        _askPanel.SetActive(askShown);
        _openForAd.Reset();
        if (askShown && !wasShown)
        {
            _wayOut.Restart();
            Scheduler.Instance.CallMethodWithDelay(this, NoThanksButtonAppearance, _noThanksDelay);
        }
        else if (askShown && _wayOut.IsWaiting && !IsAnyChestOpening)
            NoThanksButtonAppearance();
        else if (_openedChests == ChestsCount && !IsAnyChestOpening && !_alreadyClosing)
            CloseAfterLastChest();
    }

    private void CloseAfterLastChest()
    {
        _alreadyClosing = true;
        _uiOverlay.Set(
            this,
            request =>
            {
                if (_rewardPanel.ActiveSelf)
                {
                    // Its closing asks again.
                    _alreadyClosing = false;
                    request.Close();
                    return;
                }
                _askPanel.SetActive(false);
                Scheduler.Instance.CallMethodWithDelay(
                    this,
                    () =>
                    {
                        _mboxClosing = true;
                        // The flow's own transition covers the screen before this request lets it go.
                        CloseSelf();
                        request.Close();
                    },
                    CloseDelay
                );
            }
        );
    }

    private void NoThanksButtonAppearance() => _wayOut.Appear();

    private void CloseSelf()
    {
        _gameAnalytics.SendChestsScreen(_receivedPrizes, _advertisementViewed);
        _graphState?.GoNext();
        _chestCount = 0;
    }
}
