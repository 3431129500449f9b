/*
 * Turns the stars of a finished level into stars in the inventory, one flight at a time. Construct
 * and Initialize must come first; EnableStarsConfiguration then chooses between the video and the
 * no-ads offer and subscribes to the widget that shows the star slots. When that widget reports
 * completion, the progress scales in, the stars fly and the buttons follow. A watched video adds a
 * second round, through MultiplyReward and then BonusStarsAnimation. Both rounds share FlyStar,
 * which adds the star, and NextFlight, which spaces the flights.
 */
using Dolcetta.Ads;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Services;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Coins;
using Dolcetta.UI.Widgets.Progress;

namespace Dolcetta.Screens.Result;

/// <summary>
/// The stars phase of the level-complete screen: the level's stars fly into the dessert progress, and a video may add
/// three more; or the screen offers the no-ads purchase instead of the video.
/// </summary>
public sealed class ShapesRewardWidget : Component
{
    /// <summary>
    /// Names the video to the controls; PlacementSettings below is a separate key, under which the
    /// advertising manager looks up how the video is offered.
    /// </summary>
    public const string VideoPlacement = "complete_stars";
    private const string PlacementSettings = "ResultStars";
    private const int BonusStars = 3;

    [Authored]
    public Transform shapeProgressRoot = null!;

    [Authored]
    public List<Transform> starsConfigObjects = [];

    [Authored]
    public CoinsFlightController starsFlightController = null!;

    [Authored]
    public Transform videoButtonStarsIconRoot = null!;

    /// <summary>
    /// Seconds between the starts of two flights; NextFlight adds the whole flight time on top
    /// where a dessert is completed.
    /// </summary>
    [Authored]
    public float progressAnimationStarsTimeOffset = 0.25f;

    [Authored]
    public float baseElementAnimationTimeOffset = 0.2f;

    [Authored]
    public Transform videoButtonStarsConfig = null!;

    [Authored]
    public StarsRewardWidget starsRewardWidget = null!;

    [Authored]
    public ButtonScaleBehaviour continueButtonScale = null!;

    /// <summary>The dessert progress inside the bar, which hides itself where the skin progress takes its place.</summary>
    [Authored]
    public ShapeProgressController? dessertProgress;

    /// <summary>Where the stars land instead while there is no dessert progress, and what it shows.</summary>
    [Authored]
    public Transform? starsCounterRoot;

    [Authored]
    public Transform? starsCounterIcon;

    /// <summary>What only the dessert progress comes with, such as its caption.</summary>
    [Authored]
    public List<Transform> dessertObjects = [];

    private SoundHelper _soundHelper = null!;
    private Inventory _inventory = null!;
    private IAdvertisingNecessaryInfo _necessaryInfo = null!;
    private NoAdsConfig _noAdsConfig = null!;
    private VibrationService _vibrationService = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private LevelRewardControls _controls = null!;
    private int _starsReward;
    private bool _isStarsBonusesEnabled;

    /// <summary>
    /// Initialize clears this, so it has to be set after Initialize and before
    /// EnableStarsConfiguration, which offers no-ads only while it is true.
    /// </summary>
    public bool SawAdsBeforeResults { get; set; }

    public RewardedVideoShowingAdsState ShowAdsState { get; private set; }

    public int BonusStarsReward { get; private set; }

    /// <summary>
    /// Shrinks as stars land, because FlyStar adds them to the inventory. Both animations therefore
    /// read it once, before they schedule any flight.
    /// </summary>
    public int StarsForNextShape => _inventory.GetNextShapeStarsPrice() - _inventory.Stars;

    public void Construct(
        SoundHelper soundHelper,
        Inventory inventory,
        IAdvertisingNecessaryInfo necessaryInfo,
        NoAdsConfig noAdsConfig,
        VibrationService vibrationService,
        IAdvertisingManager advertisingManager
    )
    {
        (_soundHelper, _inventory, _necessaryInfo) = (soundHelper, inventory, necessaryInfo);
        (_noAdsConfig, _vibrationService, _advertisingManager) = (noAdsConfig, vibrationService, advertisingManager);
    }

    public void Initialize(LevelRewardControls controls, int starsReward)
    {
        (_controls, _starsReward) = (controls, starsReward);
        BonusStarsReward = 0;
        SawAdsBeforeResults = false;
    }

    public string GetVideoPlacement() => VideoPlacement;

    /// <summary>The video's stars are owed as soon as it has been watched, as the level's are.</summary>
    public void MultiplyReward()
    {
        // BonusStarsAnimation takes its number of flights from here, so this must run first; at
        // zero the sequence flies nothing and holds only its closing interval.
        BonusStarsReward = BonusStars;
        LevelStars.Owe(BonusStars);
    }

    public void UpdateVideoButton(bool isActive) => videoButtonStarsConfig.SceneObject.SetActive(isActive);

    public void EnableStarsConfiguration()
    {
        shapeProgressRoot.SceneObject.SetActive(true);
        starsRewardWidget.AnimationComplete += OnStarsShown;
        SetShown(starsConfigObjects, true);
        // Comes after the lists above have been shown, so that its choice stands for an object
        // that is also among the dessert objects.
        ChooseStarsTarget();

        var abTest = _controls.AbTestData;
        // All the conditions must hold at once: a level of the no-ads period, neither no-ads nor a
        // subscription active, an ad seen before the results, and both settings switched on.
        var offersNoAds =
            LevelRewardControls.IsNoAdsLevel(_inventory.CurrentLevelIndex, _noAdsConfig.LevelsPeriodToShowNoAds)
            && !_necessaryInfo.IsNoAdsActive
            && !_necessaryInfo.IsSubscriptionActive
            && SawAdsBeforeResults
            && abTest.isNoAdsButtonOnResultsScreenEnabled
            && abTest.inAppsEnabled;
        ShowAdsState = _advertisingManager.GetPlacementSettings(PlacementSettings).showAdsState;
        // The no-ads offer takes precedence over the video, and a state of None rules the video
        // out too. The result is kept in a field because the video button is animated only later,
        // once the star slots are done.
        _isStarsBonusesEnabled = !offersNoAds && ShowAdsState != RewardedVideoShowingAdsState.None;

        _controls.NoAdsButton.SceneObject.SetActive(offersNoAds);
        _controls.ShowVideoButton(_isStarsBonusesEnabled);
        // A free-reward video hides the refusal, unless the no-ads offer has taken the video's
        // place. With neither offer on screen, the same button is dressed as a continue button.
        _controls.ShowNoThanks(offersNoAds || ShowAdsState != RewardedVideoShowingAdsState.FreeReward);
        _controls.DressNoThanks(asContinue: !offersNoAds && !_isStarsBonusesEnabled, continueButtonScale, this);
    }

    public void DisableConfiguration()
    {
        // The request is keyed by this widget, so only its own claim on the button's idle
        // animation is withdrawn.
        continueButtonScale.RemoveIdleAnimationRequest(this);
        shapeProgressRoot.SceneObject.SetActive(false);
        starsRewardWidget.AnimationComplete -= OnStarsShown;
        SetShown(starsConfigObjects, false);
    }

    public void ResetStarsConfiguration()
    {
        _controls.Reset(this);
        // The progress starts from zero so that StarsConfigurationAnimation can scale it up to 1.
        shapeProgressRoot.LocalScale = Vector3.Zero;
    }

    /// <summary>The bonus stars fly from the video button into the dessert progress; it lasts until they land.</summary>
    public Sequence BonusStarsAnimation()
    {
        var next = StarsForNextShape;
        var sequence = Tweens.Sequence(this);
        var time = 0f;
        for (var i = 0; i < BonusStarsReward; i++)
        {
            // Gives StarMini1 to StarMini3 for the indices 0 to 2; a star past those would fly
            // without a sound. Being declared inside the loop, the variable is separate for each
            // callback.
            var sound = i < BonusStars ? $"StarMini{i + 1}" : null;
            sequence.InsertCallback(
                time,
                () =>
                {
                    if (sound != null)
                        _soundHelper.PlaySound(sound);
                    FlyStar(videoButtonStarsIconRoot);
                }
            );
            time = NextFlight(time, i, next);
        }
        // The phase ends once the last of them has landed, not as it sets off.
        return sequence.AppendInterval(starsFlightController.AnimationTime);
    }

    protected override void OnDestroyed()
    {
        // Running tweens are brought to their end rather than dropped halfway. The unsubscription
        // covers a widget destroyed without DisableConfiguration, and does nothing if that has
        // already run.
        Tweens.Kill(this, complete: true);
        starsRewardWidget.AnimationComplete -= OnStarsShown;
    }

    private void ChooseStarsTarget()
    {
        // A missing dessert progress counts as present, so the counter replaces it only where a
        // progress is wired and its object is inactive.
        var hasDessert = dessertProgress == null || dessertProgress.SceneObject.ActiveSelf;
        SetShown(dessertObjects, hasDessert);
        if (starsCounterRoot == null)
            return;
        starsCounterRoot.SceneObject.SetActive(!hasDessert);
        // In every other case the flight controller keeps the target that it already has.
        if (!hasDessert && starsCounterIcon != null)
            starsFlightController.TargetRoot = starsCounterIcon;
    }

    private void OnStarsShown(StarsRewardWidget stars) => StarsConfigurationAnimation();

    private Sequence StarsConfigurationAnimation()
    {
        ResetStarsConfiguration();
        var next = StarsForNextShape;
        var sequence = Tweens.Sequence(this);
        sequence.Insert(
            0,
            shapeProgressRoot.ScaleTo(1, _controls.BaseElementAnimationDuration).Ease(_controls.ScaleAnimationCurve)
        );
        var time = _controls.BaseElementAnimationDuration;
        for (var i = 0; i < _starsReward; i++)
        {
            // Stars beyond the last slot fly from that slot: with three slots and a reward of
            // five, the slots used are 0, 1, 2, 2, 2. A positive reward needs at least one slot.
            var slot = starsRewardWidget.Stars[Math.Min(i, starsRewardWidget.Stars.Count - 1)];
            sequence.InsertCallback(time, () => FlyStar(slot.icon.Transform));
            // With the offset at 0.25 and two stars missing for the next dessert, the flights
            // start at T, T + 0.25 and T + 0.5 plus one flight time, so the third waits for the
            // second to land. A price out of this reward's reach adds no pause.
            time = NextFlight(time, i, next);
        }
        if (_isStarsBonusesEnabled)
        {
            _controls.ScaleInVideoButton(sequence, time + baseElementAnimationTimeOffset, VideoPlacement, this);
            // The refusal waits until the video button has finished scaling in and the extra delay
            // has passed. Without a video it fades in at the time the next star would have flown.
            time +=
                baseElementAnimationTimeOffset + _controls.BaseElementAnimationDuration + _controls.NoThanksButtonDelay;
        }
        _controls.FadeInNoThanks(sequence, time);
        return sequence;
    }

    /// <summary>The star that completes the next dessert lands before the following one starts.</summary>
    private float NextFlight(float time, int index, int next) =>
        time + progressAnimationStarsTimeOffset + (index + 1 == next ? starsFlightController.AnimationTime : 0);

    private void FlyStar(Transform from) =>
        starsFlightController.ProcessCoinsAnimation(
            from,
            () =>
            {
                _vibrationService.Vibrate(HapticTypes.LightImpact);
                // Each flight brings exactly one star, and the inventory grows in the flight's
                // callback, not when the star sets off. LevelStars is told of the landing only
                // after the star has been added.
                _inventory.AddStars(1);
                LevelStars.Landed();
            }
        );

    private static void SetShown(List<Transform> objects, bool isShown)
    {
        foreach (var shown in objects)
            shown.SceneObject.SetActive(isShown);
    }
}
