/*
 * Answers the game's ad calls with reports posted through ServiceCallbacks. Both full-screen
 * formats share Load and Show, each passing its own callbacks and its own table of loaded ads: a
 * load fills the unit's entry and a show takes it out, so each show needs a load before it.
 * Banners keep a BannerUnit apiece instead, which a step handler loads again whenever its time
 * comes, until DestroyBanner. All formats draw from one counter of served ads, and read the
 * testers' switches when they answer.
 */
using System.Globalization;
using Dolcetta.Services.Geo;
using Dolcetta.Services.Testers;

namespace Dolcetta.Services.Ads;

/// <summary>
/// The mediation service's stand-in, which serves the game's house ads for invented sweets. Each load gets one
/// answer, as the testers' fill and network switches say. A show gives displayed and revenue, then, when the player
/// closes the card, the reward of a watched rewarded ad and hidden. While the card is up, game time stands still and
/// the game sees no input and no change of focus. Nothing leaves the machine and no money moves.
/// </summary>
public sealed class LocalAdMediation : IAdMediationSdk
{
    public const string NetworkName = "Dolcetta House Ads";
    public const float RewardedSeconds = 5;
    public const float InterstitialSeconds = 2;

    /// <summary>How often a banner loads anew when the game does not say.</summary>
    public const float DefaultRefreshSeconds = 10;

    public static readonly AdErrorInfo NoFill = new(204, "No fill", "The house has no ad to offer now.");
    public static readonly AdErrorInfo NoNetwork = new(-1009, "No network", "The device is offline.");
    public static readonly AdErrorInfo NotReady = new(-24, "Ad not ready", "Nothing has loaded for this ad unit.");
    public static readonly AdErrorInfo FailedToDisplay = new(-23, "Failed to display", "The ad could not be shown.");
    public static readonly AdReward Reward = new("coins", 1);

    // What an impression of each format pays, in the currency of the dashboard; only a sample figure.
    private const double InterstitialRevenue = 0.004;
    private const double RewardedRevenue = 0.012;
    private const double BannerRevenue = 0.0005;

    // The ad each unit has loaded: it is chosen when it loads, as a network's is, and shown as it was loaded.
    private readonly Dictionary<string, HouseAd> _loadedInterstitials = [];
    private readonly Dictionary<string, HouseAd> _loadedRewarded = [];
    private readonly Dictionary<string, BannerUnit> _banners = [];
    /// <summary>
    /// Picks the next house ad for all three formats. Only Serve moves it on, so a load that fails
    /// uses up no ad.
    /// </summary>
    private int _served;
    /// <summary>
    /// Set by the first InitializeSdk and not cleared again, so Initialized is raised at most once.
    /// Configuration, by contrast, stays null until the posted callback has run.
    /// </summary>
    private bool _isStarting;

    public event Action<AdSdkConfiguration>? Initialized;

    public AdSdkConfiguration? Configuration { get; private set; }
    public AdCallbacks Interstitial { get; } = new();
    public AdCallbacks Rewarded { get; } = new();
    public AdCallbacks Banner { get; } = new();

    /// <summary>A full-screen ad is on screen.</summary>
    public bool IsShowing { get; private set; }

    public bool HasUserConsent { get; private set; }

    public void SetSdkKey(string sdkKey) { }

    public void SetUserId(string userId) { }

    public void SetVerboseLogging(bool isEnabled) { }

    public void SetExtraParameter(string key, string value) { }

    public void InitializeSdk(IReadOnlyCollection<string> adUnitIds)
    {
        if (_isStarting)
            return;

        _isStarting = true;
        ServiceCallbacks.Post(() =>
        {
            // Set before the event is raised, so that handlers can already read Configuration. The
            // invariant upper-casing keeps the code the same under a culture with its own casing
            // rules, such as Turkish, where "i" would not become "I".
            Configuration = new AdSdkConfiguration(GeoEndpoints.Country().ToUpperInvariant());
            Initialized?.Invoke(Configuration);
        });
    }

    /// <summary>
    /// Only kept, for the debugger and for whoever reads HasUserConsent; loads and shows do not
    /// look at it.
    /// </summary>
    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void SetCreativeDebuggerEnabled(bool isEnabled) { }

    /// <summary>Shows the service's state in a panel over the game, and writes it to the log.</summary>
    public void ShowMediationDebugger()
    {
        var facts = DebuggerFacts();
        Log.Info($"[{NetworkName}] {string.Join(", ", facts.Select(fact => $"{fact.Key}: {fact.Value}"))}");
        AdScreens.Current.Value?.OpenDebugger(NetworkName, facts);
    }

    private List<KeyValuePair<string, string>> DebuggerFacts()
    {
        var switches = Switches.Current;
        return
        [
            new("Started", Configuration != null ? "yes" : "no"),
            new("Country", Configuration?.CountryCode is { Length: > 0 } country ? country : "—"),
            new("Consent", HasUserConsent ? "given" : "not given"),
            new("Network", switches.Offline ? "offline" : "online"),
            new("Fill", switches.AdFill ? "on" : "off"),
            new("Display", switches.AdDisplayFails ? "fails" : "works"),
            new("Interstitials loaded", _loadedInterstitials.Count.ToString(CultureInfo.InvariantCulture)),
            new("Rewarded loaded", _loadedRewarded.Count.ToString(CultureInfo.InvariantCulture)),
            new("Banners", _banners.Count.ToString(CultureInfo.InvariantCulture)),
            new("Full-screen ad", IsShowing ? "showing" : "none"),
        ];
    }

    public void SetInterstitialExtraParameter(string adUnitId, string key, string value) { }

    public void LoadInterstitial(string adUnitId) =>
        Load(Interstitial, _loadedInterstitials, adUnitId, isRewarded: false);

    public void ShowInterstitial(string adUnitId, string placement) =>
        Show(Interstitial, _loadedInterstitials, adUnitId, placement, isRewarded: false);

    public void LoadRewardedAd(string adUnitId) => Load(Rewarded, _loadedRewarded, adUnitId, isRewarded: true);

    public void ShowRewardedAd(string adUnitId, string placement) =>
        Show(Rewarded, _loadedRewarded, adUnitId, placement, isRewarded: true);

    /// <summary>
    /// Takes one key and a positive number in invariant format: "30" sets 30 seconds, while "0",
    /// "-5" or "abc" leave the interval as it was. It may come before CreateBanner, since BannerOf
    /// makes the unit. A banner already running keeps its present due time and uses the new
    /// interval from its next load.
    /// </summary>
    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        if (
            key == "ad_refresh_seconds"
            && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && seconds > 0
        )
            BannerOf(adUnitId).RefreshSeconds = seconds;
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        var banner = BannerOf(adUnitId);
        // A unit that has its strip keeps it, along with the position it was first given.
        if (banner.Strip != null)
            return;

        // Without screens the strip is null, yet the banner goes on loading and reporting. The tap
        // handler reads banner.Ad when the tap comes, so a click names the ad of the latest
        // successful load, not the one at creation.
        banner.Strip = AdScreens.Current.Value?.CreateBanner(position, () => Post(Banner.ReportClicked, banner.Ad));
        if (banner.Strip != null)
            banner.Strip.Background = banner.Background;
        // Kept in the unit because DestroyBanner must hand the same delegate back to GameHost; a
        // new lambda would not compare equal to it.
        banner.Refresh = () => RefreshWhenDue(banner);
        GameHost.Current.Add(StepPhase.End, banner.Refresh);
        LoadBanner(banner);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        var banner = BannerOf(adUnitId);
        banner.Background = color;
        banner.Strip?.Background = color;
    }

    /// <summary>
    /// Needs the strip that CreateBanner makes: before that the call shows nothing and is not
    /// remembered.
    /// </summary>
    public void ShowBanner(string adUnitId) => BannerOf(adUnitId).Strip?.IsShown = true;

    public void HideBanner(string adUnitId) => BannerOf(adUnitId).Strip?.IsShown = false;

    public void DestroyBanner(string adUnitId)
    {
        // Taking the unit out of the table also silences a load that is already posted, since
        // LoadBanner's callback looks the unit up before it reports.
        if (!_banners.Remove(adUnitId, out var banner))
            return;

        banner.Strip?.Remove();
        if (banner.Refresh != null)
            GameHost.Current.Remove(StepPhase.End, banner.Refresh);
    }

    /// <summary>
    /// Null means that the load succeeds. Being offline comes first, so with both switches against
    /// the ad the game gets NoNetwork, not NoFill.
    /// </summary>
    private static AdErrorInfo? LoadError() =>
        Switches.Current.Offline ? NoNetwork
        : Switches.Current.AdFill ? null
        : NoFill;

    private static void Post<T>(Action<T> report, T value) => ServiceCallbacks.Post(() => report(value));

    /// <summary>
    /// Moves the counter on, so a caller that needs the ad itself must fetch it with the same
    /// number first. With _served at 3, Load stores HouseAd.Next(3), then Serve reports the
    /// creative of HouseAd.Next(3) and leaves 4.
    /// </summary>
    private AdInfo Serve(string adUnitId, double revenue, string placement = "") =>
        new(adUnitId, NetworkName, HouseAd.Next(_served++).Creative, revenue, placement);

    private static double RevenueOf(bool isRewarded) => isRewarded ? RewardedRevenue : InterstitialRevenue;

    private void Load(AdCallbacks callbacks, Dictionary<string, HouseAd> loaded, string adUnitId, bool isRewarded) =>
        ServiceCallbacks.Post(() =>
        {
            // Checked when the callback runs, not when the load is asked for. A failure returns
            // before the table is touched, so an ad loaded earlier for this unit can still be
            // shown; a success replaces it.
            if (LoadError() is { } error)
            {
                callbacks.ReportLoadFailed(adUnitId, error);
                return;
            }
            loaded[adUnitId] = HouseAd.Next(_served);
            callbacks.ReportLoaded(Serve(adUnitId, RevenueOf(isRewarded)));
        });

    private void Show(
        AdCallbacks callbacks,
        Dictionary<string, HouseAd> loaded,
        string adUnitId,
        string placement,
        bool isRewarded
    )
    {
        // The ad is used up even if the display then fails, so the game must load again after any
        // show.
        var isLoaded = loaded.Remove(adUnitId, out var house);
        var ad = new AdInfo(adUnitId, NetworkName, house?.Creative ?? "", RevenueOf(isRewarded), placement);
        var screens = AdScreens.Current.Value;
        // A missing ad is reported before any display trouble. A second full-screen ad while one
        // is up also ends as FailedToDisplay, whichever format it is.
        var error =
            !isLoaded ? NotReady
            : Switches.Current.AdDisplayFails || screens == null || IsShowing ? FailedToDisplay
            : null;
        if (error != null)
        {
            ServiceCallbacks.Post(() => callbacks.ReportDisplayFailed(ad, error));
            return;
        }

        // Both flags go up before the card opens and come down in its closing callback, the one
        // place that clears them. A card that never called back would leave time held and refuse
        // every later show.
        IsShowing = true;
        Time.IsHeld = true;
        // The null-forgiving marks hold because a null error means that the ad was in the table
        // and the screens exist.
        screens!.OpenCard(
            house!,
            isRewarded,
            isRewarded ? RewardedSeconds : InterstitialSeconds,
            () => Post(callbacks.ReportClicked, ad),
            ending =>
            {
                // Cleared before the reports are posted, so a handler of the hidden report can
                // show another ad without being refused.
                IsShowing = false;
                Time.IsHeld = false;
                ServiceCallbacks.Post(() =>
                {
                    // The reward and hidden share one callback, so the reward is out before the
                    // game hears that the ad has gone. A rewarded ad closed early, or any
                    // interstitial, gives hidden alone.
                    if (isRewarded && ending == AdCardEnding.Watched)
                        callbacks.ReportRewardReceived(ad, Reward);
                    callbacks.ReportHidden(ad);
                });
            }
        );
        Post(callbacks.ReportDisplayed, ad);
        // Paid for the display itself, however the player then leaves the ad.
        Post(callbacks.ReportRevenuePaid, ad);
    }

    /// <summary>
    /// Makes the unit on first use, so the colour and the refresh interval can be set before
    /// CreateBanner and are waiting when it runs.
    /// </summary>
    private BannerUnit BannerOf(string adUnitId) =>
        _banners.TryGetValue(adUnitId, out var banner) ? banner : _banners[adUnitId] = new BannerUnit(adUnitId);

    private void RefreshWhenDue(BannerUnit banner)
    {
        if (Time.RealSinceStart >= banner.NextLoad)
            LoadBanner(banner);
    }

    // The banner loads again at each refresh, whether it is shown or not.
    private void LoadBanner(BannerUnit banner)
    {
        // Set before the callback is posted, so that the steps in between do not post further
        // loads. A load at 100 with an interval of 10 is next due at 110, whether it succeeds or
        // fails.
        banner.NextLoad = Time.RealSinceStart + banner.RefreshSeconds;
        ServiceCallbacks.Post(() =>
        {
            if (!_banners.ContainsKey(banner.AdUnitId))
                return;
            if (LoadError() is { } error)
            {
                // The strip and banner.Ad keep the previous ad, and the next refresh tries again.
                Banner.ReportLoadFailed(banner.AdUnitId, error);
                return;
            }
            // Fetched before Serve moves the counter on, so the strip shows the same ad that is
            // reported.
            var house = HouseAd.Next(_served);
            banner.Ad = Serve(banner.AdUnitId, BannerRevenue);
            banner.Strip?.Fill(house);
            Banner.ReportLoaded(banner.Ad);
            // A hidden banner loads and reports its ad but earns nothing for it, even if it is
            // shown before the next refresh.
            if (banner.Strip?.IsShown == true)
                Banner.ReportRevenuePaid(banner.Ad);
        });
    }

    private sealed class BannerUnit(string adUnitId)
    {
        public string AdUnitId { get; } = adUnitId;
        public IBannerStrip? Strip { get; set; }
        /// <summary>
        /// A blank ad with no revenue, so a tap before the first successful load still has
        /// something to report.
        /// </summary>
        public AdInfo Ad { get; set; } = new(adUnitId, NetworkName, "", 0, "");
        public Color Background { get; set; } = Color.White;
        public float RefreshSeconds { get; set; } = DefaultRefreshSeconds;
        public double NextLoad { get; set; }
        public Action? Refresh { get; set; }
    }
}
