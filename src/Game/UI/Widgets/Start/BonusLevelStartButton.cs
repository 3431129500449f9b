/*
 * Chooses between the plain start button and a video button for the first level in the cafe's
 * queue, as the config decides. UpdateVideoButtonState makes that choice on Init, on UpdateState
 * and whenever the list of purchases changes, and keeps the level and the state for the handlers.
 * A paid video records its result and starts the level; no-thanks records a skip, moves the player
 * on and lets the queue play it out. Construct must precede Init, and Dispose undoes the
 * subscriptions made by Init.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Cafe.Queue;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.UI.Widgets.Start;

/// <summary>
/// The start of a bonus level that the remote rules open only after a video: while they ask for one it shows the
/// video button in place of its own, which starts the level once the video has paid, and a quiet no-thanks that fades
/// in after a few seconds and skips the level.
/// </summary>
public sealed class BonusLevelStartButton : StartLevelButton
{
    public const string AdPlacement = "bonus_lvl";

    [Authored]
    public VideoButton videoButton = null!;

    [Authored]
    public Button noThanksButton = null!;

    [Authored]
    public CanvasGroup noThanksGroup = null!;

    [Authored]
    public float showNoThanksDelay = 3;

    [Authored]
    public float showNoThanksDuration = 1;

    private IAdvertisingManager _advertisingManager = null!;
    private RewardedBonusLevelsConfig _config = null!;
    private CafeQueue _cafeQueue = null!;
    private CafeQueueView _cafeQueueView = null!;
    private UIMessages _uiMessages = null!;
    private SkippedLevelFactory _skippedLevelFactory = null!;
    private Inventory _inventory = null!;
    private GameAnalytics _gameAnalytics = null!;
    private IAdvertisingNecessaryInfo _adInfo = null!;
    private RewardedBonusLevelState _rewardedVideoState;
    /// <summary>
    /// The level for which the state was last worked out; the video and no-thanks handlers record
    /// their result against it.
    /// </summary>
    private GameplayRoomContext? _context;

    public RewardedBonusLevelState RewardedVideoState => _rewardedVideoState;

    public void Construct(
        IAdvertisingManager advertisingManager,
        RewardedBonusLevelsConfig config,
        CafeQueue cafeQueue,
        CafeQueueView cafeQueueView,
        UIMessages uiMessages,
        SkippedLevelFactory skippedLevelFactory,
        Inventory inventory,
        GameAnalytics gameAnalytics,
        IAdvertisingNecessaryInfo advertisingNecessaryInfo
    )
    {
        _advertisingManager = advertisingManager;
        _config = config;
        _cafeQueue = cafeQueue;
        _cafeQueueView = cafeQueueView;
        _uiMessages = uiMessages;
        _skippedLevelFactory = skippedLevelFactory;
        _inventory = inventory;
        _gameAnalytics = gameAnalytics;
        _adInfo = advertisingNecessaryInfo;
    }

    /// <summary>
    /// The no-thanks is hidden before the first update, because the update starts the fade only
    /// when the group takes no hits.
    /// </summary>
    public override void Init(Action onClickAction)
    {
        base.Init(onClickAction);
        videoButton.Init(AdModule.RewardedVideo, AdPlacement, WatchAdButtonClick);
        HideNoThanks();
        noThanksButton.Clicked += OnClickNoThanks;
        _adInfo.OnPurchasesListUpdate += UpdateVideoButtonState;
        UpdateVideoButtonState();
    }

    public override void Dispose()
    {
        base.Dispose();
        _adInfo.OnPurchasesListUpdate -= UpdateVideoButtonState;
        noThanksButton.Clicked -= OnClickNoThanks;
    }

    public override void UpdateState() => UpdateVideoButtonState();

    /// <summary>A press of the plain button while a video is asked for starts nothing.</summary>
    public override void OnButtonClick()
    {
        if (_rewardedVideoState != RewardedBonusLevelState.Rewarded)
            InvokeButtonClicked();
    }

    /// <summary>
    /// Swaps the two buttons so that just one of them is active, and starts or withdraws the
    /// no-thanks to match.
    /// </summary>
    private void UpdateVideoButtonState()
    {
        _context = _cafeQueue.GetFirstGameplayContext();
        _rewardedVideoState = _config.GetRewardedVideoState(_context);
        var isRewarded = _rewardedVideoState == RewardedBonusLevelState.Rewarded;
        videoButton.SceneObject.SetActive(isRewarded);
        button.SceneObject.SetActive(!isRewarded);
        if (!isRewarded)
        {
            HideNoThanks();
            return;
        }
        // Taking hits doubles as the sign that the wait has begun, so a repeated update neither
        // restarts the delay nor queues a second fade.
        if (noThanksGroup.TakesHits)
            return;
        // It takes a tap from the start of the wait, while it is still clear.
        noThanksGroup.TakesHits = true;
        // With the default values the button begins to show after 3 seconds and is fully opaque
        // after 4.
        Tweens.Sequence(this).AppendInterval(showNoThanksDelay).Append(noThanksGroup.FadeTo(1, showNoThanksDuration));
    }

    private void HideNoThanks()
    {
        // The pending fade goes first; left running, it would raise the alpha again after it is
        // cleared.
        Tweens.Kill(this);
        noThanksGroup.Alpha = 0;
        noThanksGroup.TakesHits = false;
    }

    private void WatchAdButtonClick() =>
        _advertisingManager.TryShowAdByModule(
            AdModule.RewardedVideo,
            AdPlacement,
            result =>
            {
                // Any result other than these two leaves the buttons as they are, so the player
                // can try again or decline.
                if (result == AdActionResultType.NoInternet)
                    _uiMessages.ShowInfoBox("label_no_video", static () => { });
                else if (result == AdActionResultType.Success && _context != null)
                {
                    // The last argument is false for a level that was paid for and true for one
                    // declined. The click is then raised directly, since OnButtonClick refuses it
                    // while the state is still Rewarded.
                    _config.SetLevelStartResult(_context.LevelSettings.levelType, _context.LevelIndex, false);
                    InvokeButtonClicked();
                }
            }
        );

    private void OnClickNoThanks()
    {
        if (_context != null)
            _config.SetLevelStartResult(_context.LevelSettings.levelType, _context.LevelIndex, true);
        SkipLevel().Forget();
        // SkipLevel runs up to its first wait before this line, so the level index has already
        // moved. Hiding then stops the group from taking another tap.
        HideNoThanks();
    }

    private async Task SkipLevel()
    {
        // Taken before the index moves, so that the result and the analytics both describe the
        // level being skipped.
        var level = _cafeQueue.GetFirstGameplayContext();
        var result = _skippedLevelFactory.Create(level);
        // Advanced and saved ahead of the queue's movement, so the skip holds even if the player
        // leaves while the customer is walking away.
        _inventory.CurrentLevelIndex++;
        _inventory.Save();
        _gameAnalytics.SendLevelSkipped(level);
        await _cafeQueueView.MoveQueue(result);
    }

    /// <summary>Makes the result of a skipped level, which the cafe's line plays out as its customer walking away.</summary>
    public sealed class SkippedLevelFactory(LevelFinish.IFactory levelFinishFactory)
    {
        public LevelFinish Create(GameplayRoomContext context)
        {
            // A context without a level asset gets an empty one, so the factory still receives an
            // object.
            var finish = levelFinishFactory.Create(context.LevelSettings, context.LevelAsset ?? new LevelAsset());
            finish.IsSkipped = true;
            return finish;
        }
    }
}
