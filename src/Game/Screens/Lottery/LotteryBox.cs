/*
 * Runs the card lottery from deal to exit, with the animator's events as its clock. Construct must
 * come before Init, which has LotteryDeal fill the prize map and the coin pool that PickCard draws
 * from. The animator then shows, hides and shuffles the cards, and its Shuffled event first opens
 * input. PickCard settles what a card holds and leaves the payout in _onCardRotated for the
 * CardRotated event to run; after that the next pick is open, or a video or the way out is
 * offered. The Closed event reports the prizes and moves the graph on.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Screens.Result;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Lottery;

/// <summary>
/// The card lottery: five cards are shown, turned and shuffled; the player opens one for free and more for videos.
/// A coin card pays at once, an item card leads to the item-received popup. The first picks never win an item: a
/// prize hit before any video slips away under another card.
/// </summary>
public sealed class LotteryBox : UIMessageBox
{
    public const string VideoPlacement = "lottery";

    /// <summary>
    /// Indexed by a card's place in cards, which counts from 0 while the names count from 1: index
    /// 2 fires Card3Rotate. A sixth card would need a sixth entry.
    /// </summary>
    private static readonly string[] CardTriggers =
    [
        "Card1Rotate",
        "Card2Rotate",
        "Card3Rotate",
        "Card4Rotate",
        "Card5Rotate",
    ];

    [Authored]
    public VideoButton videoButton = null!;

    [Authored]
    public List<Card> cards = [];

    [Authored]
    public Button continueButton = null!;

    [Authored]
    public LocalizedText continueLabel = null!;

    [Authored]
    public Image continueImage = null!;

    [Authored]
    public SceneObject bestPrizeUi = null!;

    [Authored]
    public Image bestPrizeImage = null!;

    [Authored]
    public Animator animator = null!;

    [Authored]
    public float noThanksDelay = 1;

    /// <summary>
    /// Used twice: from the Shown event to the Hide trigger, and again from Hidden to Shuffle.
    /// </summary>
    [Authored]
    public float delayBeforeHide = 0.5f;

    [Authored]
    public Color activeColor = Color.White;

    [Authored]
    public Color inactiveColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Where the continue button stands once no video is left to offer: the video button's place.</summary>
    [Authored]
    public RectTransform lastAttemptPlace = null!;

    /// <summary>
    /// Card index to index into _prizes. A card without an entry is a coin card.
    /// </summary>
    private readonly Dictionary<int, int> _prizesPositions = [];
    /// <summary>
    /// Amounts still to be paid, one for each closed coin card. Moving an item prize keeps the
    /// count right, since one card loses its entry as another gains it.
    /// </summary>
    private readonly List<int> _coinPrizes = [];
    /// <summary>
    /// Totals by prize name for the closing analytics. Coins add up under one key, so 50 and then
    /// 30 give 80; an item adds 1.
    /// </summary>
    private readonly Dictionary<string, int> _receivedPrizes = [];
    private List<ContentAsset> _prizes = [];
    private int _openedCards;
    private int _attemptsCount;
    private bool _isInteractionsEnabled;
    /// <summary>
    /// Set by the first finished video and not cleared again. It ends the moving of item prizes in
    /// PickCard and turns the analytics source from "free" to "ad_watched".
    /// </summary>
    private bool _hasSeenAds;
    private bool _wasLastAttempt;
    /// <summary>
    /// The payout of the card now turning. PickCard sets it before firing the trigger, and
    /// Animator_CardRotated empties it before running it, so one turn pays once.
    /// </summary>
    private Action? _onCardRotated;
    private int _cardCount;
    private IGraphState _graphState = null!;
    private LotteryDeal _deal = null!;
    private LotteryItemPopup _itemPopup = null!;
    private LotteryContinueButton _continue = null!;

    private ContentManager _contentManager = null!;
    private GameplayRules _gameplayRules = null!;
    private UIMessages _uiMessages = null!;
    private SoundHelper _soundHelper = null!;
    private Inventory _inventory = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private IAnalyticsSender _analyticsSender = null!;
    private BalanceDataProvider _balanceDataProvider = null!;
    private MetagameRoomContext _metagameRoomContext = null!;
    private GameAnalytics _gameAnalytics = null!;

    /// <summary>Picks left before a video is needed.</summary>
    public int AttemptsCount => _attemptsCount;

    public bool IsInteractionsEnabled => _isInteractionsEnabled;

    public IReadOnlyDictionary<int, int> PrizesPositions => _prizesPositions;

    public void Construct(
        ContentManager contentManager,
        GameplayRules gameplayRules,
        UIOverlay uiOverlay,
        UIMessages uiMessages,
        SoundHelper soundHelper,
        Inventory inventory,
        IAdvertisingManager advertisingManager,
        IAnalyticsSender analyticsSender,
        BalanceDataProvider balanceDataProvider,
        RemoteConfigsWrapper remoteConfigsWrapper,
        MetagameRoomContext metagameRoomContext,
        GameAnalytics gameAnalytics
    )
    {
        (_contentManager, _gameplayRules, _uiMessages) = (contentManager, gameplayRules, uiMessages);
        (_soundHelper, _inventory, _advertisingManager) = (soundHelper, inventory, advertisingManager);
        (_analyticsSender, _balanceDataProvider) = (analyticsSender, balanceDataProvider);
        (_metagameRoomContext, _gameAnalytics) = (metagameRoomContext, gameAnalytics);
        _deal = new LotteryDeal(this, contentManager, balanceDataProvider, remoteConfigsWrapper);
        _itemPopup = new LotteryItemPopup(this, uiOverlay, uiMessages, metagameRoomContext);
        _continue = new LotteryContinueButton(this);
    }

    public async Task Init(IGraphState graphState, List<ContentAsset> prizes)
    {
        (_graphState, _prizes) = (graphState, prizes);
        _attemptsCount = _balanceDataProvider.LotteryCountCardsAtStart;
        continueButton.Clicked += ContinueButton_OnClick;
        videoButton.Init(AdModule.RewardedVideo, VideoPlacement, VideoButton_OnClick);
        // Both buttons stay hidden until a turned card leaves no pick; Animator_CardRotated brings
        // them up.
        videoButton.SceneObject.SetActive(false);
        continueButton.SceneObject.SetActive(false);

        await _deal.Deal(prizes, _prizesPositions, _coinPrizes);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        animator.EventRaised += OnAnimationEvent;
    }

    protected override void OnFirstFrame() => animator.SetTrigger("Start");

    protected override void OnUpdate()
    {
        if (!_isInteractionsEnabled || !Touches.WentDown)
            return;
        var ray = OwnCamera.ScreenPointToRay(Touches.First!.Value.Position);
        // The ray finds a collider, and the search goes up the tree from it to the card it belongs
        // to. A touch beside the cards picks nothing.
        if (Collider.Raycast(ray, out var hit) && hit.Collider.GetComponentInParent<Card>() is { } card)
            PickCard(card).Forget();
    }

    protected override void OnDestroyed()
    {
        animator.EventRaised -= OnAnimationEvent;
        // The delayed way out is scheduled with this box as its target, so dropping the target's
        // work keeps it from firing after the box is gone.
        Scheduler.Instance.UnscheduleAllMethodForTarget(this);
        Tweens.Kill(this, complete: true);
        base.OnDestroyed();
    }

    /// <summary>
    /// Each stage starts the next: Shown leads to Hide, Hidden to Shuffle, and Shuffled lets the
    /// player pick. Names must match the animation's events exactly, as one not listed does
    /// nothing.
    /// </summary>
    private void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case "BeforeShown":
                _soundHelper.PlaySound("CardsRespawn");
                break;
            case "Shown":
                Tweens.After(delayBeforeHide, () => animator.SetTrigger("Hide"), this);
                break;
            case "BeforeClosed":
                _soundHelper.PlaySound("CardsDisappear");
                break;
            case "Hidden":
                Tweens.After(delayBeforeHide, () => animator.SetTrigger("Shuffle"), this);
                break;
            case "BeforeShuffled":
                _soundHelper.PlaySound("CardsShuffle");
                break;
            case "Shuffled":
                animator.SetBool("Idle", true);
                _isInteractionsEnabled = true;
                break;
            case "BeforeFlip":
                _soundHelper.PlaySound("CardsFlip");
                break;
            case "CardRotated":
                Animator_CardRotated();
                break;
            case "Closed":
                _gameAnalytics.SendCardsScreen(_receivedPrizes, _hasSeenAds);
                _graphState.GoNext();
                break;
        }
    }

    /// <summary>
    /// Opens one card: uses up an attempt, settles the prize, fires the turn and, if no pick is
    /// left, prepares what is offered next. Nothing is paid or shown below the cards until the turn
    /// has ended.
    /// </summary>
    private async Task PickCard(Card picked)
    {
        var index = picked.Transform.SiblingIndex;
        // The sibling index counts only if it leads back to the same card in the list. Otherwise
        // the first closed card is opened in its stead, and with none closed the tap is dropped.
        if (index < 0 || index >= cards.Count || cards[index] != picked)
        {
            index = cards.FindIndex(card => !card.IsOpened);
            if (index < 0)
                return;
            picked = cards[index];
        }
        if (picked.IsOpened)
            return;

        // No other card answers until this one has turned: a tap while its picture loads would be a free pick.
        _isInteractionsEnabled = false;
        // Marked before the draw and the await below, so this card can be neither picked twice nor
        // drawn as the prize's new place.
        picked.IsOpened = true;
        _openedCards++;
        _attemptsCount--;
        animator.SetBool("Idle", false);

        // Before any video, an item under the picked card moves to a random closed coin card. With
        // prize 1 under card 3 and 0 drawn, the entry 3 to 1 becomes 0 to 1, and card 3 pays
        // coins. The draw repeats until it hits such a card, so one has to exist.
        if (_prizesPositions.TryGetValue(index, out var prizeIndex) && !_hasSeenAds)
        {
            int other;
            do other = Rng.Range(0, cards.Count);
            while (_prizesPositions.ContainsKey(other) || cards[other].IsOpened);
            _prizesPositions.Remove(index);
            _prizesPositions[other] = prizeIndex;
        }

        string prizeName;
        // Looked up again, because the move above may have just made this a coin card.
        if (!_prizesPositions.TryGetValue(index, out prizeIndex))
        {
            // Any remaining amount may come up, not the one this card showed at the deal. Removing
            // it keeps the pool level with the closed coin cards.
            var position = Rng.Range(0, _coinPrizes.Count);
            var amount = _coinPrizes[position];
            _coinPrizes.RemoveAt(position);
            prizeName = $"soft_{amount}";
            _receivedPrizes["soft"] = _receivedPrizes.GetValueOrDefault("soft") + amount;
            picked.ShowCoins(amount);
            _onCardRotated = () =>
            {
                Win(picked);
                _inventory.AddBucks(amount, picked.Transform, null, "reward", "lottery");
            };
        }
        else
        {
            var prize = _prizes[prizeIndex];
            var item = _contentManager.GetContentItem(prize.GetAssetType(), prize.Name);
            picked.ShowItem(await _contentManager.LoadAssetIcon(item?.Info));
            // The box can be destroyed while the icon loads; nothing is recorded or turned then.
            if (IsDestroyed)
                return;
            var info = _contentManager.GetAvailableInfos(prize.GetAssetType(), found => found.name == prize.Name);
            // Must be set before the turn ends, since the popup opened by the payout reads the
            // item from here. The first available info of that name wins over the content item's
            // own.
            _metagameRoomContext.LastItemReceived = info.Count > 0 ? info[0] : item?.Info;
            prizeName = _metagameRoomContext.LastItemReceived?.name ?? prize.Name;
            _receivedPrizes[prizeName] = _receivedPrizes.GetValueOrDefault(prizeName) + 1;
            if (item != null)
                _gameAnalytics.SendSkinUnlock(item, _hasSeenAds ? "ad_watched" : "free", "lottery");
            // Paired with the release in LotteryItemPopup once the item is taken.
            _itemPopup.Hold();
            _onCardRotated = () =>
            {
                Win(picked);
                _itemPopup.Open();
            };
        }

        // Fired only now that the card's face and payout are in place, as the CardRotated event
        // will look for the payout.
        animator.SetTrigger(CardTriggers[index]);
        _cardCount++;
        LootboxEvents.SendOpen(_analyticsSender, "lottery", _cardCount, prizeName);

        if (_attemptsCount > 0 && !AllOpened())
            return;
        foreach (var card in cards)
        {
            if (!card.IsOpened)
                card.BackColor = inactiveColor;
        }
        // Counts opened cards, not videos. With 2 additional cards allowed, the first and second
        // cards opened still lead to an offer (1 < 3, 2 < 3), and the third ends it (3 < 3 fails).
        // Having no closed card left ends it too.
        if (_openedCards < _balanceDataProvider.TimesPlayerCanGetAdditionalCard + 1 && !AllOpened())
        {
            _wasLastAttempt = false;
            _continue.Dress(LevelRewardControls.NoThanks, imageAlpha: 0);
            videoButton.Reset();
        }
        else
        {
            _wasLastAttempt = true;
            _continue.Dress(LevelRewardControls.Continue, imageAlpha: 1);
            _continue.MoveToLastAttemptPlace();
        }
    }

    private void Animator_CardRotated()
    {
        // Taken out before it runs, so a repeated event finds nothing to pay.
        var rotated = _onCardRotated;
        _onCardRotated = null;
        rotated?.Invoke();
        // Input opens again only with an attempt left, a closed card to spend it on and no final
        // state reached.
        if (_attemptsCount > 0 && !_wasLastAttempt && !AllOpened())
        {
            animator.SetBool("Idle", true);
            _isInteractionsEnabled = true;
            return;
        }
        if (!_wasLastAttempt)
            videoButton.SceneObject.SetActive(true);
        // The final button appears at once, while turning down a video waits for noThanksDelay.
        if (_wasLastAttempt)
            continueButton.SceneObject.SetActive(true);
        else
            _continue.ShowLater();
    }

    private void VideoButton_OnClick()
    {
        _continue.Cancel();
        _advertisingManager.TryShowAdByModule(AdModule.RewardedVideo, VideoPlacement, OnVideoResult);
    }

    private void OnVideoResult(AdActionResultType result)
    {
        if (IsDestroyed)
            return;
        if (result == AdActionResultType.Success)
        {
            animator.SetBool("Idle", true);
            _isInteractionsEnabled = true;
            _hasSeenAds = true;
            videoButton.SceneObject.SetActive(false);
            continueButton.SceneObject.SetActive(false);
            // Set rather than added to: a video is offered only after the earlier attempts have
            // run out.
            _attemptsCount = _balanceDataProvider.LotteryCountCardsPerAdShow;
            foreach (var card in cards)
                card.BackColor = activeColor;
        }
        else
        {
            // Only a missing connection is explained to the player; any other failure just brings
            // the way out back.
            if (result == AdActionResultType.NoInternet)
                _uiMessages.ShowInfoBox("label_no_video", static () => { });
            // The pending way out was cancelled when the video was asked for: the player must not be left without one.
            _continue.Show();
        }
        videoButton.Reset();
    }

    private void ContinueButton_OnClick()
    {
        // A showing still pending would put the button back on a closing screen.
        _continue.Cancel();
        animator.SetTrigger("Close");
        videoButton.SceneObject.SetActive(false);
        continueButton.SceneObject.SetActive(false);
    }

    private void Win(Card card)
    {
        _soundHelper.PlaySound("CardsWin");
        card.Celebrate(_gameplayRules.Effects.Value);
    }

    private bool AllOpened() => cards.TrueForAll(card => card.IsOpened);
}
