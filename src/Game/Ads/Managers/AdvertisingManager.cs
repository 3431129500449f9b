/*
 * Decides when the game may show an ad and leaves the showing itself to the base manager and its
 * controllers. Initialize stores the player's facts and the pacing values before it runs the base
 * initialisation, because the rules read them. Rules are checks registered by module and name, and
 * placements are then built from those names, parents before children. A request for an
 * interstitial passes through TryShowAdByModule, which tries cross-promotion first, then the
 * pause, then the base. The ad event handlers feed later decisions through the count of
 * interstitials shown and the time the last full-screen ad closed.
 */
using Dolcetta.Ads.Availability;
using Dolcetta.Ads.Controllers;
using Dolcetta.Ads.Settings;
using Dolcetta.Core.Networking;
using static Dolcetta.Ads.Availability.AdAvailabilityParameterType;

namespace Dolcetta.Ads.Managers;

/// <summary>
/// The ad module with the game's rules: the player's facts and pacing values, the pause between interstitials, the
/// cross-promotion interstitial, the banner it requests itself, and the interstitials after idling and on return.
/// </summary>
public class AdvertisingManager : BaseAdvertisingManager, IAdvertisingManager, IDisposable
{
    public const string InactivityPlacementName = AdPlacementType.Inactivity;

    private readonly InactivityTimer _inactivityTimer;
    private readonly ApplicationEvents _applicationEvents;
    /// <summary>
    /// Null until Initialize; code here reads it through AdvertisingNecessaryInfo, which throws
    /// rather than hand out a null.
    /// </summary>
    private IAdvertisingNecessaryInfo? _advertisingNecessaryInfo;
    private IInGameAdvertisingAbTestData? _inGameAdvertisingAbTestData;
    /// <summary>
    /// May stay null for good: the CrossPromoAbTestDataExist rule tests this field directly, so a
    /// game without cross-promotion values gets a plain false instead of the property's exception.
    /// </summary>
    private ICrossPromoAdvertisingAbTestData? _crossPromoAdvertisingAbTestData;
    /// <summary>
    /// Starts with no placements, so GetPlacementSettings has a controller to ask before
    /// InitializeAbTestData puts the filled one in its place.
    /// </summary>
    private AdsRewardedVideoPlacementsController _adsRewardedVideoPlacementsController = new([]);
    /// <summary>
    /// Successful interstitial shows counted by this instance. It is held in memory only, so it
    /// starts from 0 with each new manager, and IsCrossPromoTurn derives the number of the coming
    /// show from it.
    /// </summary>
    private int _interstitialTimesShown;
    private bool _isSubscriptionShowing;

    public AdvertisingManager(
        InactivityTimer inactivityTimer,
        ApplicationEvents applicationEvents,
        NetworkReachabilityHandler networkReachabilityHandler
    )
        : base(networkReachabilityHandler)
    {
        _inactivityTimer = inactivityTimer;
        _applicationEvents = applicationEvents;
    }

    /// <summary>Makes the inactivity rules, and the interstitial's subscription-offer rule, hold.</summary>
    public bool ForceShowInactivityInterstitial { get; set; }

    /// <summary>
    /// Set when a rewarded video or an interstitial closes. The starting MinValue makes the elapsed
    /// time enormous, so the pause counts as over until the first such ad has closed.
    /// </summary>
    public virtual DateTime LastInterstitialShowDateTime { get; set; } = DateTime.MinValue;

    public virtual bool CanShowInactivityInterstitial { get; set; } = true;

    public virtual bool IsSubscriptionShowing
    {
        get => _isSubscriptionShowing;
        set
        {
            // An unchanged value stops here, so the popup state and the banner are touched only on
            // a real change.
            if (_isSubscriptionShowing == value)
                return;
            // Stored before the banner is updated, because the banner's NoShowingSubscription rule
            // reads this property and would otherwise judge by the old value.
            _isSubscriptionShowing = value;
            crossPromoController.SetSubscriptionPopupActive(value);
            UpdateBannerVisibility(BannerPlacement, null);
        }
    }

    /// <exception cref="InvalidOperationException">Before <see cref="Initialize"/>.</exception>
    public IAdvertisingNecessaryInfo AdvertisingNecessaryInfo =>
        _advertisingNecessaryInfo
        ?? throw new InvalidOperationException(
            "Empty value for advertisingNecessaryInfo. You should call Initialize before use them."
        );

    /// <exception cref="InvalidOperationException">No pacing values were given.</exception>
    public IInGameAdvertisingAbTestData InGameAdvertisingAbTestData =>
        _inGameAdvertisingAbTestData
        ?? throw new InvalidOperationException("Empty value for inGameAdvertisingAbTestData.");

    /// <exception cref="InvalidOperationException">No cross-promotion values were given.</exception>
    public ICrossPromoAdvertisingAbTestData CrossPromoAdvertisingAbTestData =>
        _crossPromoAdvertisingAbTestData
        ?? throw new InvalidOperationException("Empty value for advertisingAbTestData.");

    public float InactivityTime => _inactivityTimer.InactivityTime;

    /// <summary>
    /// False when the placement is not registered. Asking is not a pure read: the placement's rules
    /// include UpdateCrossPromoDailyData, which refreshes the daily figures when it is evaluated.
    /// </summary>
    private bool IsCrossPromoAvailable =>
        adPlacementsController.GetPlacement(AdModule.Interstitial, AdPlacementType.DefaultCrossPromoPlacement)
            is { } placement
        && placement.IsAvailable();

    /// <summary>The pause after a full-screen ad, and on a fresh install the first cooldown, have run out.</summary>
    public virtual bool IsInterstitialDelayEnded()
    {
        // Throws if no pacing values were given, so this method, and the DelayBetweenInterstitials
        // rule built on it, need Initialize to have run.
        var pacing = InGameAdvertisingAbTestData;
        // The stored flag ends the first cooldown for good; without it, the time since start must
        // reach the cooldown. With a cooldown of 120, an unflagged player at 90 seconds is
        // refused, and a flagged one goes on to the pause check.
        var isCooledDown =
            CustomPlayerPrefs.GetBool(InterstitialController.FirstInterstitialShownKey)
            || Time.SinceStart >= pacing.FirstInterstitialCooldown;
        // Both conditions must hold, and the limit itself is enough: with a delay of 60, an ad
        // closed 59 seconds ago still blocks and one closed 60 seconds ago does not.
        return isCooledDown
            && (Time.LocalNow - LastInterstitialShowDateTime).TotalSeconds >= pacing.DelayBetweenInterstitials;
    }

    /// <summary>A placement without settings offers a rewarded video and pays nothing.</summary>
    public virtual RewardedVideoPlacementSettings GetPlacementSettings(string placement) =>
        _adsRewardedVideoPlacementsController.HasPlacement(placement)
            ? _adsRewardedVideoPlacementsController.GetPlacementSettings(
                placement,
                AdvertisingNecessaryInfo.CurrentPlayerLevel
            )
            : new RewardedVideoPlacementSettings();

    /// <summary>
    /// The condition is replaced by each call, while the handler is added by each call, so one call
    /// per manager keeps a single reaction to each timer event.
    /// </summary>
    public virtual void CreateInactivityTimer(Func<bool> runCondition)
    {
        _inactivityTimer.OnUpdateInactivityTimer += ActivityUpdater_OnUpdateInactivityTimer;
        _inactivityTimer.UpdateTimerCondition = runCondition;
    }

    public virtual void Dispose()
    {
        // Undoes the subscription made at the start of Initialize, so that a return to the game no
        // longer asks this manager for an interstitial.
        _applicationEvents.FocusChanged -= OnApplicationFocusChanged;
        // The class is open to inheritance; this spares a subclass with a finalizer from being
        // finalized after it has been disposed.
        GC.SuppressFinalize(this);
    }

    public virtual async Task Initialize(
        IAdvertisingService[] services,
        IAdvertisingNecessaryInfo necessaryInfo,
        IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter>? customParameters,
        List<AdPlacementModel>? customPlacements
    )
    {
        _applicationEvents.FocusChanged += OnApplicationFocusChanged;
        // Facts and pacing values are stored before the base initialisation is awaited, so a rule
        // evaluated during it finds them instead of meeting the properties' exceptions.
        InitializeNecessaryInfo(necessaryInfo);
        InitializeAbTestData(abTestData);
        // Three arguments select the inherited overload, not this method again.
        await Initialize(services, customParameters, customPlacements);
    }

    /// <summary>The interstitial takes the cross-promotion road when it can, else waits out the pause.</summary>
    public override void TryShowAdByModule(AdModule module, string placement, Action<AdActionResultType>? callback)
    {
        // Only interstitials have cross-promotion and the pause; the other modules go straight to
        // the base.
        if (module != AdModule.Interstitial)
        {
            base.TryShowAdByModule(module, placement, callback);
            return;
        }

        CustomDebug.Log("[AdvertisingManager] show inter - " + placement);
        if (IsCrossPromoAvailable)
        {
            // A cross-promotion turn does not override the requested placement: its own rules must
            // still hold. GalleryOpen, for example, is still refused when its pacing switch is
            // off.
            if (IsAdModuleByPlacementAvailable(AdModule.Interstitial, placement))
            {
                bannerController.HideBanner(null);
                crossPromoController.ShowInterstitial(placement, callback);
            }
            else
                callback?.Invoke(AdActionResultType.NotAvailable);
            // Ends the request even when the placement was refused, so a cross-promotion turn
            // never falls through to an ordinary interstitial.
            return;
        }

        // The inactivity placement skips this pause because it is paced by its own
        // DelayBetweenInactivityInterstitials rule. Every other placement is held to it here,
        // whatever its own rules list. A refusal is reported to the callback, so the caller is not
        // left waiting.
        if (IsInterstitialDelayEnded() || placement == InactivityPlacementName)
            base.TryShowAdByModule(module, placement, callback);
        else
            callback?.Invoke(AdActionResultType.NotAvailable);
    }

    protected virtual void OnApplicationFocusChanged(bool isFocused)
    {
        // Acts on regaining focus only. The request goes through the scheduler with a delay of 0
        // instead of being made inside the event handler, and the Background placement's rules
        // then decide whether anything is shown.
        if (isFocused)
            Scheduler.Instance.CallMethodWithDelay(this, ShowBackgroundInterstitial, 0);
    }

    protected virtual void ActivityUpdater_OnUpdateInactivityTimer()
    {
        // While the rules refuse, the timer is not reset, so the idle time is kept and the next
        // timer event checks again. Once a show is attempted, the callback ignores its result and
        // resets the timer on success and failure alike.
        if (IsAdModuleByPlacementAvailable(AdModule.Interstitial, InactivityPlacementName))
            TryShowAdByModule(
                AdModule.Interstitial,
                InactivityPlacementName,
                _ => _inactivityTimer.ResetInactivityTimer()
            );
    }

    protected override void Controller_OnAdShow(
        AdModule module,
        AdActionResultType result,
        int delay,
        string error,
        string adIdentifier,
        string placement
    )
    {
        base.Controller_OnAdShow(module, result, delay, error, adIdentifier, placement);
        // Failed shows are not counted, so they do not move the cross-promotion turn forward.
        if (module == AdModule.Interstitial && result == AdActionResultType.Success)
            _interstitialTimesShown++;
    }

    protected override void Controller_OnAdHide(AdEnd end)
    {
        base.Controller_OnAdHide(end);
        // The pause runs from the closing of the ad, not its opening, and a rewarded video starts
        // it too. With a delay of 60, an ad opened at 12:00:00 and closed at 12:00:30 holds back
        // the next interstitial until 12:01:30. A banner leaves the time alone.
        if (end.Module is AdModule.RewardedVideo or AdModule.Interstitial)
            LastInterstitialShowDateTime = Time.LocalNow;
    }

    protected override void Controller_OnAdRespond(
        AdModule module,
        int delay,
        AdActionResultType result,
        string error,
        string adIdentifier
    )
    {
        base.Controller_OnAdRespond(module, delay, result, error, adIdentifier);
        // A banner that has loaded is requested for display at once; the request takes the
        // non-interstitial road to the base.
        if (module == AdModule.Banner && result == AdActionResultType.Success)
            TryShowAdByModule(AdModule.Banner, AdPlacementType.DefaultPlacement, null);
    }

    protected override void FillPreDefinedAvailabilityParameters()
    {
        base.FillPreDefinedAvailabilityParameters();
        // These three are functions, not values: each rule fetches the current data when it is
        // evaluated, so the rules can be registered without touching properties that may still
        // throw.
        var info = () => AdvertisingNecessaryInfo;
        var pacing = () => InGameAdvertisingAbTestData;
        var crossPromo = () => CrossPromoAdvertisingAbTestData;
        // A rule is found by module and name together, so NoActiveSubscription exists once for
        // banners and once for interstitials. Level limits are strict: with a minimum of 5, level
        // 5 is refused and level 6 admitted. The priorities -int.MaxValue and int.MinValue are
        // -2147483647 and -2147483648, adjacent but distinct, and the other rules here keep 0.
        // ForceShowInactivityInterstitial relaxes three interstitial rules, but not those for
        // purchases, deleted data or the minimum level.
        availabilityParametersLib.Add([
            Rule(AdModule.RewardedVideo, PersonalDataNotDeleted, () => !info().IsPersonalDataDeleted),
            Rule(AdModule.Banner, NoActiveSubscription, () => !info().IsSubscriptionActive),
            Rule(AdModule.Banner, NoShowingSubscription, () => !IsSubscriptionShowing),
            Rule(AdModule.Banner, NoActiveNoAds, () => !info().IsNoAdsActive),
            Rule(AdModule.Banner, PersonalDataNotDeleted, () => !info().IsPersonalDataDeleted),
            Rule(
                AdModule.Banner,
                MinLevelForBannerShowing,
                () => info().CurrentPlayerLevel > pacing().MinLevelForBannerShowing
            ),
            Rule(
                AdModule.Interstitial,
                CrossPromoAbTestDataExist,
                () => _crossPromoAdvertisingAbTestData != null,
                -int.MaxValue
            ),
            Rule(AdModule.Interstitial, UpdateCrossPromoDailyData, UpdateDailyData, int.MinValue),
            Rule(AdModule.Interstitial, CrossPromoPresentationOffset, () => IsCrossPromoTurn(crossPromo())),
            Rule(
                AdModule.Interstitial,
                CrossPromoDailyLimit,
                () => CrossPromoController.CountInterstitialShownPerDay < crossPromo().xPromoInterstitialMaxPerDay
            ),
            Rule(AdModule.Interstitial, NoActiveSubscription, () => !info().IsSubscriptionActive),
            Rule(
                AdModule.Interstitial,
                NoShowingSubscription,
                () => !IsSubscriptionShowing || ForceShowInactivityInterstitial
            ),
            Rule(AdModule.Interstitial, NoActiveNoAds, () => !info().IsNoAdsActive),
            Rule(AdModule.Interstitial, PersonalDataNotDeleted, () => !info().IsPersonalDataDeleted),
            Rule(AdModule.Interstitial, DelayBetweenInterstitials, IsInterstitialDelayEnded),
            Rule(
                AdModule.Interstitial,
                MinLevelForIntestitialShowing,
                () => info().CurrentPlayerLevel > pacing().MinLevelForInterstitialShowing
            ),
            Rule(
                AdModule.Interstitial,
                GalleryOpenInterstitialAvailable,
                () => pacing().IsNeedShowGalleryOpenInterstitials
            ),
            Rule(
                AdModule.Interstitial,
                GalleryCloseInterstitialAvailable,
                () => pacing().IsNeedShowGalleryCloseInterstitials
            ),
            Rule(
                AdModule.Interstitial,
                SettingsOpenInterstitialAvailable,
                () => pacing().IsNeedShowSettingsOpenInterstitials
            ),
            Rule(
                AdModule.Interstitial,
                SettingsCloseInterstitialAvailable,
                () => pacing().IsNeedShowSettingsCloseInterstitials
            ),
            Rule(
                AdModule.Interstitial,
                AfterBackgroundInterstitialAvailable,
                () => pacing().IsNeedShowInterstitialAfterBackground
            ),
            Rule(
                AdModule.Interstitial,
                BeforeResultInterstitialAvailable,
                () => pacing().IsNeedShowInterstitialBeforeResult
            ),
            Rule(
                AdModule.Interstitial,
                AfterResultInterstitialAvailable,
                () => pacing().IsNeedShowInterstitialAfterResult
            ),
            Rule(
                AdModule.Interstitial,
                InGameRestartInterstitialAvailable,
                () => pacing().IsNeedShowInGameRestartInterstitial
            ),
            Rule(AdModule.Interstitial, NineChestInterstitialAvailable, () => pacing().IsNeedShow9ChestInterstitial),
            Rule(
                AdModule.Interstitial,
                InactivityInterstitialAvailable,
                () => pacing().IsNeedShowInactivityInterstitial || ForceShowInactivityInterstitial
            ),
            Rule(
                AdModule.Interstitial,
                DelayBetweenInactivityInterstitials,
                () => ForceShowInactivityInterstitial || InactivityTime >= pacing().DelayBetweenInactivityInterstitials
            ),
            Rule(
                AdModule.Interstitial,
                InterstitialBetweenLevelSegmentsAvailable,
                () => pacing().IsNeedShowInterstitialAfterSegment
            ),
        ]);
    }

    /// <summary>
    /// Needs the rules to be registered already, since each placement looks its rules up by name as
    /// it is built. Within the method, a parent must be added before its children.
    /// </summary>
    protected override void FillPreDefinedPlacements()
    {
        base.FillPreDefinedPlacements();
        const AdModule Banner = AdModule.Banner;
        const AdModule Interstitial = AdModule.Interstitial;
        Root(
            Banner,
            AdPlacementType.DefaultPlacement,
            NoShowingSubscription,
            NoActiveSubscription,
            NoActiveNoAds,
            PersonalDataNotDeleted,
            MinLevelForBannerShowing,
            DefaultParameter
        );
        Root(AdModule.RewardedVideo, AdPlacementType.DefaultPlacement, PersonalDataNotDeleted, DefaultParameter);
        Root(
            Interstitial,
            AdPlacementType.DefaultCrossPromoPlacement,
            CrossPromoAbTestDataExist,
            UpdateCrossPromoDailyData,
            CrossPromoPresentationOffset,
            CrossPromoDailyLimit,
            DefaultCrossPromoAvailability
        );
        // Built directly because Root passes no check of its own. This one accepts either source,
        // so the placement can be available on a cross-promotion turn even when no ordinary
        // interstitial is.
        adPlacementsController.AddPlacement(
            new AdPlacement(
                Interstitial,
                AdPlacementType.DefaultPlacementWithoutTimeAndMinLevelLimit,
                Parameters(
                    Interstitial,
                    NoShowingSubscription,
                    NoActiveSubscription,
                    NoActiveNoAds,
                    PersonalDataNotDeleted
                ),
                placement => IsCrossPromoAvailable || IsInterstitialAvailable(placement)
            )
        );

        const string Unlimited = AdPlacementType.DefaultPlacementWithoutTimeAndMinLevelLimit;
        const string Default = AdPlacementType.DefaultPlacement;
        // Default is Unlimited plus the pause and the minimum level. It must come before the
        // placements below that name it as their parent.
        Child(Default, Unlimited, DelayBetweenInterstitials, MinLevelForIntestitialShowing);
        Child(AdPlacementType.NineChests, Unlimited, NineChestInterstitialAvailable);
        Child(AdPlacementType.GalleryOpen, Default, GalleryOpenInterstitialAvailable);
        Child(AdPlacementType.GalleryClose, Default, GalleryCloseInterstitialAvailable);
        Child(AdPlacementType.SettingsOpen, Default, SettingsOpenInterstitialAvailable);
        Child(AdPlacementType.SettingsClose, Default, SettingsCloseInterstitialAvailable);
        Child(AdPlacementType.Background, Default, AfterBackgroundInterstitialAvailable);
        // Hangs from Unlimited, so the ordinary pause is not among its rules, in step with the
        // exemption in TryShowAdByModule; the minimum level is listed again because Unlimited
        // lacks it.
        Child(
            AdPlacementType.Inactivity,
            Unlimited,
            InactivityInterstitialAvailable,
            DelayBetweenInactivityInterstitials,
            MinLevelForIntestitialShowing
        );
        Child(AdPlacementType.InGameRestart, Default, InGameRestartInterstitialAvailable);
        Child(AdPlacementType.BeforeResult, Default, BeforeResultInterstitialAvailable);
        Child(AdPlacementType.AfterResult, Default, AfterResultInterstitialAvailable);
        Child(AdPlacementType.NextLevelSegment, Default, InterstitialBetweenLevelSegmentsAvailable);
    }

    /// <summary>
    /// Wraps a check that needs no argument in the one-argument form the parameter takes; the check
    /// runs when the rule is evaluated, not when it is created.
    /// </summary>
    private static AdAvailabilityParameter Rule(AdModule module, string name, Func<bool> holds, int priority = 0) =>
        new(module, name, _ => holds(), priority);

    /// <summary>
    /// A step in the form of a rule: it returns true, so it blocks nothing, and is there to refresh
    /// the daily data. It has to run before CrossPromoDailyLimit reads the day's count, or that
    /// rule would judge by an outdated one.
    /// </summary>
    private static bool UpdateDailyData()
    {
        CrossPromoController.UpdateInterstitialDailyData();
        return true;
    }

    private void InitializeNecessaryInfo(IAdvertisingNecessaryInfo advertisingInfo)
    {
        _advertisingNecessaryInfo = advertisingInfo;
        advertisingInfo.OnPurchasesListUpdate += () => UpdateBannerVisibility(BannerPlacement, null);
        // A new level can satisfy MinLevelForBannerShowing, so the banner is requested again: with
        // a minimum of 5, the step from level 5 to 6 is the first that can succeed.
        advertisingInfo.OnPlayerLevelUpdate += _ =>
            TryShowAdByModule(AdModule.Banner, AdPlacementType.DefaultPlacement, null);
    }

    /// <exception cref="ArgumentException">Two records name the same rewarded placement.</exception>
    private void InitializeAbTestData(IAdvertisingAbTestData[] abTestData)
    {
        Dictionary<string, AbTestRvSettings> rewards = [];
        foreach (var data in abTestData)
        {
            // The tests are separate, not alternatives, because one record may supply several
            // kinds of values. When two records supply the same pacing or cross-promotion kind,
            // the later one wins.
            if (data is IInGameAdvertisingAbTestData pacing)
                _inGameAdvertisingAbTestData = pacing;
            if (data is IAbTestRewardSettingsData rewardSettings)
            {
                foreach (var placement in rewardSettings.GetRewardsSettings())
                    rewards.Add(placement.PlacementName, placement.RvSettings);
            }
            if (data is ICrossPromoAdvertisingAbTestData crossPromo)
                _crossPromoAdvertisingAbTestData = crossPromo;
        }
        // Replaced only after all records are read, so a duplicate placement name, which throws
        // above, leaves the earlier controller in place.
        _adsRewardedVideoPlacementsController = new AdsRewardedVideoPlacementsController(rewards);
    }

    // An offset of 0 admits only the first show number itself.
    private bool IsCrossPromoTurn(ICrossPromoAdvertisingAbTestData values)
    {
        // Places the coming show relative to the first cross-promotion one. With a first number of
        // 3 and an offset of 2, two shows so far give 2 + 1 - 3 = 0, a turn; three give 1, no
        // turn; four give 2, a turn again. Fewer than two give a negative number and are refused.
        var n = _interstitialTimesShown + 1 - values.xPromoFirstInterstitialShowNumber;
        if (n < 0)
            return false;
        // Zero is handled apart because the remainder by 0 would throw a DivideByZeroException.
        return values.xPromoIntersititalPresentationOffset == 0
            ? n == 0
            : n % values.xPromoIntersititalPresentationOffset == 0;
    }

    private void ShowBackgroundInterstitial() =>
        TryShowAdByModule(AdModule.Interstitial, AdPlacementType.Background, null);

    /// <summary>
    /// The lookups happen here and now, and the list keeps the order in which the names were given.
    /// </summary>
    private List<AdAvailabilityParameter> Parameters(AdModule module, params string[] names) =>
        [.. names.Select(name => availabilityParametersLib.GetAdAvailabilityParameter(module, name))];

    private void Root(AdModule module, string name, params string[] rules) =>
        adPlacementsController.AddPlacement(new AdPlacement(module, name, Parameters(module, rules), null));

    /// <summary>
    /// Serves interstitials only: both the parent and the rules are looked up in that module. The
    /// parent is assumed to exist, as the null-forgiving mark only silences the compiler, so the
    /// order of calls in FillPreDefinedPlacements matters.
    /// </summary>
    private void Child(string name, string parent, params string[] rules) =>
        adPlacementsController.AddPlacement(
            new AdPlacement(
                name,
                adPlacementsController.GetPlacement(AdModule.Interstitial, parent)!,
                Parameters(AdModule.Interstitial, rules),
                null
            )
        );
}
