/*
 * Runs the screen that adds a step to an item's progress and settles how the player leaves it.
 * Init takes the step and starts ShowPanelSequence, which picks one group of buttons, plays the
 * bar and then lets the buttons take presses. A watched video runs ShowPanelSequence again, with a
 * second step or with the free button in place of the video offer. The other buttons report a
 * result to analytics and go through Leave, which moves the graph on. The flags and _progress
 * carry the state between these passes, and _isLeaving lets only the first ending count.
 */
using System.Globalization;
using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Widgets.Video;
using ItemProgress = Dolcetta.Flow.Player.ItemsProgressManager.ItemProgress;

namespace Dolcetta.Screens.Progress;

/// <summary>
/// After a level: this level's step toward the next cosmetic item, on a bar that fills from the old percentage to the
/// new. Short of 100 it offers to double the step for a video, or goes on; at 100 it gives the item, for free when it
/// is the first of the order and for a video after that, or lets the player put it off.
/// </summary>
public sealed class ItemProgressBox : UIMessageBox
{
    public const string ClaimItemAdPlacement = "item_progress_claim";
    public const string ItemProgressX2AdPlacement = "item_progress_x2";

    /// <summary>
    /// Progress is counted in whole percent; dividing by this gives the 0 to 1 share that the fill
    /// images take.
    /// </summary>
    private const int Full = 100;
    private const string UnlockSource = "level";
    private const string FillSound = "ProgressFill";
    private const string ReadySound = "UnlockedNewObject";

    [Authored]
    public List<Image> itemIcons = [];

    /// <summary>The item's coloured picture, which fills from the bottom as the bar does.</summary>
    [Authored]
    public Image? itemFill;

    [Authored]
    public Image progressBar = null!;

    [Authored]
    public Text percentLabel = null!;

    /// <summary>The item's name under its picture.</summary>
    [Authored]
    public LocalizedText? itemName;

    [Authored]
    public SceneObject defaultBackground = null!;

    [Authored]
    public SceneObject extraBackground = null!;

    [Authored]
    public CanvasGroup buttonsGroup = null!;

    [Authored]
    public Button continueButton = null!;

    [Authored]
    public SceneObject claimItemGroup = null!;

    [Authored]
    public VideoButton clamItemVideoButton = null!;

    [Authored]
    public Button noThanksClaimButton = null!;

    [Authored]
    public SceneObject x2ProgressGroup = null!;

    [Authored]
    public VideoButton x2ProgressVideoButton = null!;

    [Authored]
    public Button noThanksX2Button = null!;

    [Authored]
    public Button getFreeButton = null!;

    /// <summary>The rays behind the item, which grow in once it can be had.</summary>
    [Authored]
    public Transform shine = null!;

    [Authored]
    public TweenAnimation shineAnimation = null!;

    /// <summary>Bursts over the item as it becomes the player's to take.</summary>
    [Authored]
    public ParticleSystem? readyBurst;

    [Authored]
    public float animationDelay = 1;

    /// <summary>
    /// Zero by default, so the buttons begin to appear as soon as the bar and the shine are done.
    /// </summary>
    [Authored]
    public float buttonsFadeInDelay;

    [Authored]
    public float buttonsFadeInDuration = 0.3f;

    [Authored]
    public float progressAnimationDuration = 0.5f;

    [Authored]
    public Ease animationEase = Ease.OutQuad;

    [Authored]
    public Vector3 animationEndPunchScale = new(1.1f);

    [Authored]
    public float animationEndPunchDuration = 0.1f;

    /// <summary>
    /// Serves as the easing of the shine's growth from 0 to 1. It overshoots to 1.12 at 70% of the
    /// time, 0.315 s into the default 0.45 s, and settles at 1.
    /// </summary>
    [Authored]
    public AnimationCurve _shineScaleCurve = new((0, 0), (0.7f, 1.12f), (1, 1));

    [Authored]
    public float _shineScaleDuration = 0.45f;

    private ItemsProgressManager _itemsProgressManager = null!;
    private ContentManager _contentManager = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private UIMessages _uiMessages = null!;
    private FoodRewardConfig _foodRewardConfig = null!;
    private GameAnalytics _gameAnalytics = null!;
    private MetagameRoomContext _metagameRoomContext = null!;
    private GameplayGraphState _gameplayGraphState = null!;
    private SoundHelper _soundHelper = null!;
    /// <summary>
    /// The step being shown. The doubling replaces it with the second step, while a claim video
    /// leaves it in place.
    /// </summary>
    private ItemProgress _progress = null!;
    private IGraphState _graphState = null!;
    /// <summary>
    /// Tells whether the latest pass of ShowPanelSequence offered the doubling; the next pass reads
    /// it to withhold the offer.
    /// </summary>
    private bool _wasX2Shown;
    private bool _wasX2Watched;
    /// <summary>
    /// Separates an item paid for with a video from a free one, as both are taken with
    /// getFreeButton.
    /// </summary>
    private bool _wasClaimAdWatched;
    private bool _isLeaving;

    public ItemProgress Progress => _progress;

    public void Construct(
        ItemsProgressManager itemsProgressManager,
        ContentManager contentManager,
        IAdvertisingManager advertisingManager,
        UIMessages uiMessages,
        FoodRewardConfig foodRewardConfig,
        GameAnalytics gameAnalytics,
        MetagameRoomContext metagameRoomContext,
        GameplayGraphState gameplayGraphState,
        SoundHelper soundHelper
    )
    {
        _itemsProgressManager = itemsProgressManager;
        _contentManager = contentManager;
        _advertisingManager = advertisingManager;
        _uiMessages = uiMessages;
        _foodRewardConfig = foodRewardConfig;
        _gameAnalytics = gameAnalytics;
        _metagameRoomContext = metagameRoomContext;
        _gameplayGraphState = gameplayGraphState;
        _soundHelper = soundHelper;
    }

    /// <summary>
    /// Adds this level's step and saves it, shows the item, and starts the bar, which runs on after this ends. With
    /// nothing left to fill (the developers' shortcut comes in without asking) the flow moves straight on.
    /// </summary>
    public async Task Init(IGraphState graphState)
    {
        (_wasX2Shown, _wasX2Watched, _wasClaimAdWatched) = (false, false, false);
        // Needed before the step is tried, because Leave uses it when no item is left.
        _graphState = graphState;
        if (_itemsProgressManager.ProgressItem() is not { } progress)
        {
            Log.Warning("[ItemProgressBox] No item is left to fill; the flow moves on.");
            Leave();
            return;
        }
        _progress = progress;

        var info = progress.ContentItem.Info;
        var icon = await _contentManager.LoadAssetIcon(info);
        // The box can be destroyed while the icon loads, and its images must not be touched then.
        if (IsDestroyed)
            return;
        foreach (var image in itemIcons)
            image.Sprite = icon;
        itemName?.ShowItemName(info);

        // A null LevelFinish does not match the pattern, so it counts as a normal level.
        var isExtra = _gameplayGraphState.LevelFinish is { IsExtraLevel: true };
        extraBackground.SetActive(isExtra);
        defaultBackground.SetActive(!isExtra);

        // Index 0, the first item, skips the claim video. The sequence is not awaited, so the
        // report below goes out while the bar still stands at the old value, in line with
        // usePreviousProgress.
        ShowPanelSequence(progress, canShowClaimReward: progress.ItemIndex != 0).Forget();
        _gameAnalytics.SendSkinWindow(progress, "open", _wasX2Watched, usePreviousProgress: true);
    }

    /// <summary>What the percentage shows for a share of the bar: whole numbers, halves to the even one.</summary>
    public static string PercentText(float value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Round(value * Full, MidpointRounding.ToEven));

    protected override void OnCreated()
    {
        base.OnCreated();
        // Each placement has to be the one its handler passes to TryShowAdByModule, so that the
        // button and the ad stand for the same offer.
        clamItemVideoButton.Init(AdModule.RewardedVideo, ClaimItemAdPlacement, OnClaimRewardedClick);
        x2ProgressVideoButton.Init(AdModule.RewardedVideo, ItemProgressX2AdPlacement, OnX2RewardedClick);
        noThanksClaimButton.Clicked += OnNoThanksClaimClicked;
        noThanksX2Button.Clicked += OnNoThanksX2Clicked;
        continueButton.Clicked += OnContinueButtonClicked;
        getFreeButton.Clicked += OnGetFreeClicked;
    }

    protected override void OnDisabled()
    {
        foreach (var image in itemIcons)
            image.Sprite = null;
        ResetScreen();
    }

    /// <summary>
    /// Blocks presses until ShowPanelSequence allows them near its end, so no ending can be chosen
    /// while the bar runs.
    /// </summary>
    private void ResetScreen()
    {
        shine.LocalScale = Vector3.Zero;
        buttonsGroup.Alpha = 0;
        buttonsGroup.TakesHits = false;
    }

    private async Task ShowPanelSequence(ItemProgress itemProgress, bool canShowClaimReward)
    {
        // One pass may follow another, and tweens left from the earlier one must not go on writing
        // to the bar and the buttons.
        Tweens.Kill(this);
        ResetScreen();
        // The cast keeps the fraction: 40 / 100 in whole numbers would be 0, while 40 / 100f is
        // 0.4.
        var previousProgress = itemProgress.PreviousProgress / (float)Full;
        var newProgress = itemProgress.NewProgress / (float)Full;
        UpdateProgress(previousProgress);
        var canReceive = itemProgress.CanReceive();

        // Exactly one of the four choices below is active. A step from 30 to 50 with doubling
        // enabled shows the x2 group on the first pass. After the video _wasX2Shown is true, so
        // the second pass shows the continue button if the item still can't be received. Once it
        // can, canShowClaimReward decides between the claim video and the free button.
        var isX2Open = _foodRewardConfig.IsItemProgressX2Enabled && !_wasX2Shown;
        _wasX2Shown = isX2Open && !canReceive;
        continueButton.SceneObject.SetActive(!isX2Open && !canReceive);
        x2ProgressGroup.SetActive(_wasX2Shown);
        getFreeButton.SceneObject.SetActive(canReceive && !canShowClaimReward);
        claimItemGroup.SetActive(canReceive && canShowClaimReward);

        await Wait.Seconds(animationDelay, Lifetime);
        progressBar.FillAmount = previousProgress;

        var sequence = Tweens.Sequence(this);
        // An unchanged progress has nothing to fill, so the sound, the count and the punch are
        // left out.
        if (itemProgress.PreviousProgress != itemProgress.NewProgress)
        {
            _ = sequence
                .AppendCallback(() => _soundHelper.PlaySound(FillSound))
                .Append(
                    Tweens
                        .Float(previousProgress, newProgress, progressAnimationDuration, UpdateProgress)
                        .Ease(animationEase)
                )
                .Append(percentLabel.Transform.PunchScale(animationEndPunchScale, animationEndPunchDuration));
        }
        // Appended behind the fill, so the sound and the shine wait until the bar has reached its
        // end.
        if (canReceive)
        {
            _ = sequence
                .AppendCallback(OnReady)
                .Append(shine.ScaleTo(1, _shineScaleDuration).Ease(_shineScaleCurve))
                .AppendCallback(shineAnimation.Play);
        }
        // Presses are accepted from the start of the fade, not from its end.
        await sequence
            .AppendInterval(buttonsFadeInDelay)
            .AppendCallback(() => buttonsGroup.TakesHits = true)
            .Append(buttonsGroup.FadeTo(1, buttonsFadeInDuration));
    }

    private void UpdateProgress(float value)
    {
        progressBar.FillAmount = value;
        if (itemFill != null)
            itemFill.FillAmount = value;
        // A share of 0.125 is 12.5 and shows 12%, while 0.375 is 37.5 and shows 38%.
        percentLabel.Value = PercentText(value);
    }

    /// <summary>The item is the player's to take: it pops, sparkles and rings.</summary>
    private void OnReady()
    {
        _soundHelper.PlaySound(ReadySound);
        readyBurst?.Play();
        if (itemFill != null)
            itemFill.Transform.PunchScale(new Vector3(0.18f), 0.45f, vibrato: 6);
    }

    private void OnClaimRewardedClick() =>
        _advertisingManager.TryShowAdByModule(
            AdModule.RewardedVideo,
            ClaimItemAdPlacement,
            result =>
            {
                // Results other than these two leave the offer on the screen, so the player can
                // choose again.
                if (result == AdActionResultType.NoInternet)
                    _uiMessages.ShowInfoBox("label_no_video", static () => { });
                else if (result == AdActionResultType.Success && !IsDestroyed)
                {
                    _wasClaimAdWatched = true;
                    // Only the panel gets this object. _progress stays, and OnGetFreeClicked later
                    // receives the item through it. With canShowClaimReward false, an item that
                    // can be received gets the free button.
                    var full = new ItemProgress(
                        _progress.ContentItem,
                        _progress.NewProgress,
                        0,
                        0,
                        _progress.ItemIndex
                    );
                    ShowPanelSequence(full, canShowClaimReward: false).Forget();
                }
                // The box may be gone by now, since this callback does not return early as the one
                // for the doubling does.
                if (x2ProgressVideoButton.IsAlive())
                    x2ProgressVideoButton.Reset();
            }
        );

    private void OnX2RewardedClick()
    {
        // Settles what happens if the second step fills the item: with the setting off, or for
        // item 0, it can be taken without another video.
        var canShowRewardAfter =
            _foodRewardConfig.CanShowSkinClaimRewardAfterSkinPercentReward && _progress.ItemIndex != 0;
        // Blocked until the ad reports back, so the player can't leave the box while the second
        // step is pending.
        buttonsGroup.TakesHits = false;
        _advertisingManager.TryShowAdByModule(
            AdModule.RewardedVideo,
            ItemProgressX2AdPlacement,
            result =>
            {
                if (IsDestroyed)
                    return;
                // The && reaches ProgressItem only after a success, so a failed ad adds nothing.
                // The doubling is a real second step through the same manager. If no item is
                // found, the buttons come back as after a failure.
                if (result == AdActionResultType.Success && _itemsProgressManager.ProgressItem() is { } second)
                {
                    _progress = second;
                    _wasX2Watched = true;
                    ShowPanelSequence(second, canShowRewardAfter).Forget();
                }
                else
                {
                    buttonsGroup.TakesHits = true;
                    if (result == AdActionResultType.NoInternet)
                        _uiMessages.ShowInfoBox("label_no_video", static () => { });
                }
                if (clamItemVideoButton.IsAlive())
                    clamItemVideoButton.Reset();
            }
        );
    }

    private void OnGetFreeClicked()
    {
        // Checked before TryReceive, so a second press can't receive or report the item again.
        if (_isLeaving)
            return;
        var received = _progress.TryReceive();
        if (received)
        {
            var info = _progress.ContentItem.Info;
            _metagameRoomContext.LastItemReceived = info;
            _gameAnalytics.SendSkinUnlock(
                _progress.ContentItem,
                _wasClaimAdWatched ? "ad_watched" : "free",
                UnlockSource
            );
        }
        // A refusal by TryReceive still ends the visit, but is reported as a plain close without
        // an unlock.
        var result =
            !received ? "close"
            : _wasClaimAdWatched ? "unlock_skin_ad"
            : "unlock_skin_free";
        End(result);
    }

    private void OnNoThanksClaimClicked()
    {
        if (_isLeaving)
            return;
        // Sent before Discard acts on the same object, so the report is made from the progress the
        // player saw.
        SendEnding("skip_skin");
        _progress.Discard();
        Leave();
    }

    private void OnNoThanksX2Clicked() => End("close");

    /// <summary>
    /// This button shows when no doubling is on offer, so a visit can end here with or without a
    /// doubled step.
    /// </summary>
    private void OnContinueButtonClicked() => End(_wasX2Watched ? "percent_x2" : "close");

    private void End(string result)
    {
        if (_isLeaving)
            return;
        SendEnding(result);
        Leave();
    }

    private void SendEnding(string result) =>
        _gameAnalytics.SendSkinWindow(_progress, result, _wasX2Watched, usePreviousProgress: false);

    /// <summary>One ending a visit: a second press while the overlay comes in would move the flow on twice.</summary>
    private void Leave()
    {
        _isLeaving = true;
        buttonsGroup.TakesHits = false;
        _graphState.GoNext();
    }
}
