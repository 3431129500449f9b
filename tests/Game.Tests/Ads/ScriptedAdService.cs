/*
 * Lets tests play the part of an ad network and of the player. Showing an interstitial, rewarded
 * video or cross-promo only marks it as on screen; nothing is reported until the test calls End,
 * which raises the show event and then whatever hide events suit the chosen ending. Banners
 * differ, reporting their display at once. The scripted player changes its state first and then
 * raises the matching event, so listeners read the new value.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Implementors;
using Dolcetta.Core.Lifecycle;

namespace Dolcetta.Tests.Ads;

/// <summary>How a scripted full-screen ad ends.</summary>
public enum AdEnding
{
    Watched,
    ClosedEarly,
    FailedToShow,

    /// <summary>Pays while still on screen, then reports its close as a second ending.</summary>
    PaidThenClosed,
}

/// <summary>An ad network whose fill and endings a test decides; it starts at once.</summary>
public sealed class ScriptedAdService : IAdvertisingService
{
    /// <summary>
    /// Each module receives this service as its owner, and the same four instances are exposed both
    /// as typed properties for the test and through SupportedAdsModules.
    /// </summary>
    public ScriptedAdService()
    {
        Interstitial = new ScriptedInterstitial(this);
        Rewarded = new ScriptedRewarded(this);
        Banner = new ScriptedBanner(this);
        CrossPromo = new ScriptedCrossPromo(this);
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public ScriptedInterstitial Interstitial { get; }
    public ScriptedRewarded Rewarded { get; }
    public ScriptedBanner Banner { get; }
    public ScriptedCrossPromo CrossPromo { get; }

    /// <summary>What the service reports when it is started.</summary>
    public InitializationStatus StartStatus { get; set; } = InitializationStatus.Success;

    public bool IsAsyncInitializationEnabled => false;
    public bool IsSupportedByCurrentPlatform => true;
    public string ServiceName => "scripted";
    public IReadOnlyList<IEventAds> SupportedAdsModules => [Interstitial, Rewarded, Banner, CrossPromo];

    public void PreInitialize() { }

    public void SetUserConsent(bool isConsentAvailable) { }

    /// <summary>
    /// Raises the event before returning a finished task, so a listener has to subscribe before
    /// this call. StartStatus must likewise be set beforehand to simulate a failed start.
    /// </summary>
    public Task InitializeAsync()
    {
        OnServiceInitialized?.Invoke(this, StartStatus);
        return Task.CompletedTask;
    }

    /// <summary>Reports the display, or its failure; true when the ad is up.</summary>
    private static bool Display(EventAdsImplementor element, AdEnding ending)
    {
        // Only FailedToShow counts as a failure; the other endings report a successful display,
        // and the caller then decides which hide events follow.
        var failed = ending == AdEnding.FailedToShow;
        element.Invoke_OnAdShow(
            failed ? AdActionResultType.Error : AdActionResultType.Success,
            0,
            failed ? "display failed" : "",
            "unit"
        );
        return !failed;
    }

    public sealed class ScriptedInterstitial(IAdvertisingService service) : InterstitialModuleImplementor(service)
    {
        /// <summary>
        /// Showing an ad does not use it up: availability stays as the test last set it.
        /// </summary>
        public bool Loaded { get; set; } = true;
        public string? Showing { get; private set; }

        public override bool IsInterstitialAvailable => Loaded;

        public override void ShowInterstitial(string placementName) => Showing = placementName;

        public void End(AdEnding ending)
        {
            // Apart from a failed display, each ending closes an interstitial the same way, with
            // Skip. Showing is cleared only afterwards because the hide event still needs the
            // placement.
            if (Display(this, ending))
                Invoke_OnAdHide(AdActionResultType.Skip, "", "unit", Showing!, "watched", null);
            Showing = null;
        }
    }

    public sealed class ScriptedRewarded(IAdvertisingService service) : RewardedVideoModuleImplementor(service)
    {
        public bool Loaded { get; set; } = true;
        public string? Showing { get; private set; }

        public override bool IsVideoAvailable => Loaded;

        public override void ShowVideo(string placementName) => Showing = placementName;

        public void End(AdEnding ending)
        {
            // The placement is copied and cleared before any event goes out, so a handler that
            // shows another video at once does not have its placement wiped.
            var placement = Showing!;
            Showing = null;
            if (!Display(this, ending))
                return;
            // The two conditions overlap for PaidThenClosed, which reports Success and then Skip.
            // Watched reports Success alone and ClosedEarly Skip alone.
            if (ending != AdEnding.ClosedEarly)
                Invoke_OnAdHide(AdActionResultType.Success, "", "unit", placement, "watched", null);
            if (ending != AdEnding.Watched)
                Invoke_OnAdHide(AdActionResultType.Skip, "", "unit", placement, "canceled", null);
        }
    }

    public sealed class ScriptedCrossPromo(IAdvertisingService service) : CrossPromoModuleImplementor(service)
    {
        public bool Showing { get; private set; }
        public override bool IsInterstitialAvailable { get; set; } = true;
        public override bool IsSubscriptionPopupActive { get; set; }

        public override void ShowInterstitial() => Showing = true;

        public void End()
        {
            Showing = false;
            // A cross-promo has no failing variant here: Watched makes the display succeed, and
            // the close follows with an empty placement.
            Display(this, AdEnding.Watched);
            Invoke_OnAdHide(AdActionResultType.Skip, "", "promo", "", "watched", null);
        }
    }

    public sealed class ScriptedBanner(IAdvertisingService service) : BannerModuleImplementor(service)
    {
        public override bool IsBannerAvailable { get; set; } = true;
        public bool Visible { get; private set; }

        public override void ShowBanner(string placementName)
        {
            // Set before the event, so a listener that checks visibility sees the banner as up.
            Visible = true;
            Invoke_OnAdShow(AdActionResultType.Success, 0, "", "banner");
        }

        public override void HideBanner() => Visible = false;
    }
}

/// <summary>A player whose level and purchases a test sets.</summary>
public sealed class ScriptedPlayer : IAdvertisingNecessaryInfo
{
    public event Action? OnPurchasesListUpdate;
    public event Action<int>? OnPlayerLevelUpdate;

    public bool IsSubscriptionActive { get; set; }
    public bool IsNoAdsActive { get; set; }
    public bool IsPersonalDataDeleted => false;
    /// <summary>
    /// Assigning the level directly raises no event; ReachLevel does both.
    /// </summary>
    public int CurrentPlayerLevel { get; set; } = 10;

    public void Buy()
    {
        IsNoAdsActive = true;
        OnPurchasesListUpdate?.Invoke();
    }

    public void ReachLevel(int level)
    {
        CurrentPlayerLevel = level;
        OnPlayerLevelUpdate?.Invoke(level);
    }
}
