/*
 * Keeps the coins of a won level on record as owed until they are paid, and runs the labels,
 * buttons and tweens around that payment. Construct comes first, then Initialize, which sets the
 * state that the other methods read. Show brings in the sum, TryShowNoAdsButton can hold its
 * caller, and EnableBucksConfiguration opens the choice between the video and the way out.
 * OnRewardedSuccess and OnSkipRewarded both end in Pay, which moves Sum into the inventory and
 * clears the debt. When stars are animated, OnStarsShown and StarLanded count the label up, even
 * while the payment is under way.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Services;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Coins;
using BoxType = Dolcetta.Screens.Result.LevelCompleteBox.LevelCompleteBoxType;

namespace Dolcetta.Screens.Result;

/// <summary>
/// The coins phase of the level-complete screen: shows the level's coins, or builds them up star by star, offers a
/// video that multiplies them, pays them, and may first hold the player at the no-ads offer.
/// </summary>
public sealed class MoneyRewardWidget : Component
{
    public const string VideoPlacement = "complete_bucks";
    private const string PlacementSettings = "ResultCoins";
    private const int ExtraMultiplier = 5;

    [Authored]
    public List<Transform> bucksConfigObjects = [];

    [Authored]
    public Button noAdsDeclineButton = null!;

    [Authored]
    public CanvasGroup noAdsDeclineGroup = null!;

    [Authored]
    public Text bucksVideoRewardText = null!;

    [Authored]
    public Text bucksFreeRewardText = null!;

    [Authored]
    public Transform bucksIconRoot = null!;

    [Authored]
    public Transform rewardRoot = null!;

    [Authored]
    public Transform videoButtonBucksConfig = null!;

    [Authored]
    public Transform freeButtonBucksConfig = null!;

    [Authored]
    public Text bucksRewardText = null!;

    [Authored]
    public StarsRewardWidget starsRewardWidget = null!;

    [Authored]
    public CoinsFlightController starsFlightController = null!;

    [Authored]
    public float progressAnimationStarsTimeOffset = 0.25f;

    [Authored]
    public Vector3 moneyPunchScale = new(1.1f, 1.1f, 1.1f);

    [Authored]
    public float moneyPunchScaleDuration = 0.1f;

    [Authored]
    public ButtonScaleBehaviour continueButtonScale = null!;

    [Authored]
    public float noThanksShowDelay = 2;

    private IAdvertisingManager _advertisingManager = null!;
    private IAdvertisingNecessaryInfo _necessaryInfo = null!;
    private Inventory _inventory = null!;
    private VibrationService _vibrationService = null!;
    private NoAdsConfig _noAdsConfig = null!;
    private GameAnalytics _gameAnalytics = null!;
    private LevelRewardControls _controls = null!;
    private LevelFinish _levelFinish = null!;
    private BoxType _currentType;
    /// <summary>
    /// Coins on top of the level's own, not the total: with 100 coins and a multiplier of 5 it
    /// holds 400.
    /// </summary>
    private int _bonusMoneyReward;
    private bool _animateWithStars;
    /// <summary>
    /// Set by Pay so that stars landing later leave the full sum on the label; Initialize clears
    /// it.
    /// </summary>
    private bool _isPaid;

    public RewardedVideoShowingAdsState ShowAdsState { get; private set; }

    /// <summary>
    /// Needs Initialize first, since both the box type and the test data come from there.
    /// </summary>
    public int BucksMultiplier =>
        _currentType == BoxType.Extra ? ExtraMultiplier : _controls.AbTestData.videoCoinsMultiplierOnComplete;

    /// <summary>What the screen pays now: the level's coins and what a video added.</summary>
    public int Sum => int.CreateSaturating((long)_levelFinish.MoneyCount + _bonusMoneyReward);

    public void Construct(
        IAdvertisingManager advertisingManager,
        IAdvertisingNecessaryInfo necessaryInfo,
        Inventory inventory,
        VibrationService vibrationService,
        NoAdsConfig noAdsConfig,
        GameAnalytics gameAnalytics
    )
    {
        (_advertisingManager, _necessaryInfo, _inventory) = (advertisingManager, necessaryInfo, inventory);
        (_vibrationService, _noAdsConfig, _gameAnalytics) = (vibrationService, noAdsConfig, gameAnalytics);
    }

    public void Initialize(
        BoxType type,
        LevelFinish levelFinish,
        int bonusMoneyReward,
        LevelRewardControls controls,
        bool animateWithStars
    )
    {
        (_currentType, _levelFinish, _bonusMoneyReward) = (type, levelFinish, bonusMoneyReward);
        (_controls, _animateWithStars, _isPaid) = (controls, animateWithStars, false);
        // With animated stars the label starts at zero and StarLanded raises it; otherwise the
        // level's full coins stand there from the start.
        bucksRewardText.Value = animateWithStars ? "0" : Gain(levelFinish.MoneyCount);
        // Read once here, so the buttons, the labels and the video offer agree for the whole
        // phase.
        ShowAdsState = _advertisingManager.GetPlacementSettings(PlacementSettings).showAdsState;
        // The coins are owed from here on, before any animation, so a game closed during the stars
        // still has them on record.
        SaveBucks();
    }

    /// <summary>
    /// Saves as well as answering, so the sum is on record before a video can start.
    /// </summary>
    public string GetVideoPlacement()
    {
        SaveBucks();
        return VideoPlacement;
    }

    public void MultiplyReward()
    {
        // One share is already in MoneyCount, so the bonus is the multiplier less one: 100 coins
        // at 5 give a bonus of 400 and a Sum of 500. A multiplier of 0 would give a factor of -1,
        // which the floor below turns into no bonus. The bonus is set, not added to, so a second
        // call does not multiply again.
        var factor = _currentType == BoxType.Extra ? ExtraMultiplier - 1 : BucksMultiplier - 1;
        _bonusMoneyReward = int.CreateSaturating(Math.Max((long)_levelFinish.MoneyCount * factor, 0));
        bucksRewardText.Value = Gain(Sum);
    }

    /// <summary>
    /// Overwrites the amount owed with the current Sum. Call it before Pay, not after, or coins
    /// already paid would be on record as owed again.
    /// </summary>
    public void SaveBucks() => LevelBucks.Save(Sum);

    /// <summary>
    /// At most one of the two labels shows: the free one for a free reward, the video one
    /// otherwise, and neither when inactive.
    /// </summary>
    public void UpdateVideoButton(bool isActive)
    {
        var isFree = ShowAdsState == RewardedVideoShowingAdsState.FreeReward;
        videoButtonBucksConfig.SceneObject.SetActive(isActive && !isFree);
        freeButtonBucksConfig.SceneObject.SetActive(isActive && isFree);
    }

    public void Show()
    {
        // Has to precede the tween below, which grows rewardRoot from the zero scale set here.
        ResetBucksConfiguration();
        SetShown(bucksConfigObjects, true);
        Tweens.Sequence(this).Insert(0, ScaleIn(rewardRoot));
        // OnStarsShown takes itself off again when it runs, so the stars are flown once for each
        // Show.
        if (_animateWithStars)
            starsRewardWidget.AnimationComplete += OnStarsShown;
    }

    /// <summary>Holds the coins phase at the no-ads offer until the player buys or turns it down.</summary>
    public async Task TryShowNoAdsButton()
    {
        var abTest = _controls.AbTestData;
        var offers =
            _noAdsConfig.ShowNoAdsPopup
            && LevelRewardControls.IsNoAdsLevel(_inventory.CurrentLevelIndex, _noAdsConfig.LevelsPeriodToShowNoAds)
            && !_necessaryInfo.IsNoAdsActive
            && !_necessaryInfo.IsSubscriptionActive
            && abTest.isNoAdsButtonOnResultsScreenEnabled
            && abTest.inAppsEnabled;
        _controls.NoAdsButton.SceneObject.SetActive(offers);
        // With no offer the task ends at once and the caller goes straight on.
        if (!offers)
            return;

        ShowDecline();
        var tapped = false;
        void Tap() => tapped = true;
        _controls.NoAdsButton.Clicked += Tap;
        noAdsDeclineButton.Clicked += Tap;
        // The wait ends at a tap on either button, not at the outcome of a purchase. Destruction
        // ends it too, or the task would hang after the screen has gone.
        await Wait.Until(() => tapped || IsDestroyed);
        _controls.NoAdsButton.Clicked -= Tap;
        noAdsDeclineButton.Clicked -= Tap;
        noAdsDeclineButton.SceneObject.SetActive(false);
    }

    /// <summary>The link that turns the offer down comes in after a while, in place of the way out.</summary>
    private void ShowDecline()
    {
        // EnableBucksConfiguration decides afresh whether the way out is shown. The fade below
        // starts from the zero alpha that ResetBucksConfiguration left.
        _controls.ShowNoThanks(false);
        noAdsDeclineButton.SceneObject.SetActive(true);
        Tweens
            .Sequence(this)
            .Insert(
                noThanksShowDelay,
                noAdsDeclineGroup
                    .FadeTo(1, _controls.BaseElementAnimationDuration)
                    .OnStart(() => noAdsDeclineButton.Interactable = true)
            );
    }

    public void EnableBucksConfiguration()
    {
        _controls.NoAdsButton.SceneObject.SetActive(false);
        var offersVideo = ShowAdsState != RewardedVideoShowingAdsState.None;
        _controls.ShowVideoButton(offersVideo);
        // A free reward leaves the video button as the sole choice. With no video at all, the way
        // out is shown and dressed as the continue button.
        _controls.ShowNoThanks(ShowAdsState != RewardedVideoShowingAdsState.FreeReward);
        _controls.DressNoThanks(asContinue: !offersVideo, continueButtonScale, this);
        // Shows the total after a video, matching what Sum becomes after MultiplyReward, and no
        // less than the level's own coins. The product is taken as a long so that a huge one is
        // capped instead of wrapping round.
        bucksVideoRewardText.Value = bucksFreeRewardText.Value = Amount.Format(
            int.CreateSaturating(Math.Max((long)BucksMultiplier * _levelFinish.MoneyCount, _levelFinish.MoneyCount))
        );
        SaveBucks();

        var sequence = Tweens.Sequence(this);
        // Entrances wait for one base duration. With 0.3 for that and a delay of 1, the video
        // button starts at 0.3 and the way out at 1.6; without a video the way out starts at 0.3.
        var time = _controls.BaseElementAnimationDuration;
        if (offersVideo)
        {
            _controls.ScaleInVideoButton(sequence, time, GetVideoPlacement(), this);
            time += _controls.BaseElementAnimationDuration + _controls.NoThanksButtonDelay;
        }
        _controls.FadeInNoThanks(sequence, time);
    }

    public void DisableConfiguration()
    {
        // The owner must be the one DressNoThanks was given, or the pulse would go on.
        continueButtonScale.RemoveIdleAnimationRequest(this);
        SetShown(bucksConfigObjects, false);
    }

    public void ResetBucksConfiguration()
    {
        noAdsDeclineGroup.Alpha = 0;
        noAdsDeclineButton.Interactable = false;
        noAdsDeclineButton.SceneObject.SetActive(false);
        _controls.Reset(this);
        rewardRoot.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Pay does not check whether it has run before, so call either this or OnSkipRewarded, and
    /// once per Initialize.
    /// </summary>
    public void OnRewardedSuccess(float claimDelay, Action callback)
    {
        Pay("get_x2", claimDelay, callback);
        _controls.NoThanksButton.Interactable = false;
    }

    public void OnSkipRewarded(float claimDelay, Action callback) => Pay("close", claimDelay, callback);

    protected override void OnDestroyed()
    {
        Tweens.Kill(this, complete: true);
        // Covers a screen closed before the stars finished; removing a handler that was not added
        // does nothing.
        starsRewardWidget.AnimationComplete -= OnStarsShown;
    }

    /// <summary>
    /// The coins are in the record from this moment, so none are owed any longer: a game closed while they fly must
    /// not pay them again in the meta room. The sum reads in full at once, though stars may still be flying into it.
    /// </summary>
    private void Pay(string action, float claimDelay, Action callback)
    {
        // Taken once, so the label, the analytics and the inventory all get the same amount.
        var sum = Sum;
        _isPaid = true;
        bucksRewardText.Value = Gain(sum);
        _gameAnalytics.SendResultWindow("win", action, sum, _levelFinish.StarsCount);
        _inventory.AddBucks(sum, bucksIconRoot, () => Landed(claimDelay, callback), "reward", "level_complete");
        LevelBucks.Clear();
    }

    /// <summary>
    /// Passed to AddBucks as its callback; the caller's own callback follows after claimDelay.
    /// </summary>
    private void Landed(float claimDelay, Action callback)
    {
        _vibrationService.Vibrate(HapticTypes.LightImpact);
        Tweens.Sequence(this).InsertCallback(claimDelay, callback);
    }

    private void OnStarsShown(StarsRewardWidget stars)
    {
        starsRewardWidget.AnimationComplete -= OnStarsShown;
        var sequence = Tweens.Sequence(this);
        var time = _controls.BaseElementAnimationDuration;
        for (var i = 0; i < starsRewardWidget.StarsReward; i++)
        {
            // Stars beyond the last slot fly from that slot: 5 stars over 3 slots use indexes 0,
            // 1, 2, 2, 2. An empty slot list would give index -1, so a reward above zero needs at
            // least one slot. Both values are locals of the loop body, so each callback keeps its
            // own.
            var (slot, earned) = (stars.Stars[Math.Min(i, stars.Stars.Count - 1)], i + 1);
            sequence.InsertCallback(
                time,
                () => starsFlightController.ProcessCoinsAnimation(slot.icon.Transform, () => StarLanded(earned))
            );
            time += progressAnimationStarsTimeOffset;
        }
    }

    /// <summary>
    /// Takes the number of stars landed so far, not an increment, and sets the label to the coins
    /// for that many.
    /// </summary>
    private void StarLanded(int stars)
    {
        if (!_isPaid)
            bucksRewardText.Value = Gain(_levelFinish.GetMoneyReward(stars));
        // Finishes a punch still running, so the next one starts from the resting scale and the
        // label does not creep larger.
        Tweens.Kill(bucksRewardText.Transform, complete: true);
        bucksRewardText.Transform.PunchScale(moneyPunchScale, moneyPunchScaleDuration, vibrato: 10, elasticity: 1);
        _vibrationService.Vibrate(HapticTypes.LightImpact);
        // The star enters the record and then comes off the unpaid count; the two calls belong
        // together, or the meta room would pay it twice or not at all.
        _inventory.AddStars(1);
        LevelStars.Landed();
    }

    private Tween ScaleIn(Transform transform) =>
        transform.ScaleTo(1, _controls.BaseElementAnimationDuration).Ease(_controls.ScaleAnimationCurve);

    /// <summary>The coin sum reads as what the player gains.</summary>
    private static string Gain(int value) => "+" + Amount.Format(value);

    private static void SetShown(List<Transform> objects, bool isShown)
    {
        foreach (var shown in objects)
            shown.SceneObject.SetActive(isShown);
    }
}
