/*
 * Checks how the game hands its ad unit ids to the mediation SDK when the settings supply a list
 * of interstitial ids. The test writes those settings into the game's folder, puts a recording SDK
 * in place, launches the game and waits until the recorder has seen retries switched off for an
 * interstitial. The recorder keeps what the assertions read and leaves the remaining work to a
 * local mediation object, whose events and callbacks the game sees as the recorder's own.
 */
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.Ads;
using Dolcetta.Services.RemoteConfig;

namespace Dolcetta.Tests.Ads;

public sealed class MediationStartTests
{
    /// <summary>
    /// Four ids show the cap: the shared parameter stops at A,B,C while all of A to D are still
    /// started. Two ids stay below it, so both lists are the same.
    /// </summary>
    [Theory]
    [InlineData("""["A","B","C","D"]""", "A,B,C", "A B C D")]
    [InlineData("""["A","B"]""", "A,B", "A B")]
    public void AnInterstitialWaterfallReplacesTheSingleUnitAndSharesAtMostThreeIds(
        string units,
        string disabled,
        string waterfall
    )
    {
        var sdk = new RecordingSdk();
        // The settings file and the recorder are supplied through the setup because the game
        // starts the SDK while launching. In the raw string only triple braces interpolate, so the
        // JSON array in units goes in unquoted and the single and double braces stay literal.
        using var game = Driver.Launch(
            new Setup
            {
                Given = game =>
                    SafeFile.TryWrite(
                        Path.Combine(game.Folder, ServiceFiles.Folder, LocalRemoteConfig.FileName),
                        GeneralJson.Write(
                            new Dictionary<string, string>
                            {
                                ["BiddingFloorConfig"] =
                                    $$$"""{"android":{"useInterstitialsBiddingFloor":true,"interstitialAdUnits":{{{units}}}}}""",
                            }
                        )
                    ),
                BeforeGame = _ => Outside.AdMediation.Value = sdk,
            }
        );
        game.WaitUntil(() => sdk.NoRetries.Count > 0);

        Assert.Equal(disabled, sdk.Extras["disable_b2b_ad_unit_ids"]);
        // The ids are sorted before comparing, so the order of starting is not checked. Ordinal
        // order puts the capitals A to D ahead of the lower-case banner and rewarded ids.
        Assert.Equal(
            [.. waterfall.Split(' '), "dolcetta-banner", "dolcetta-rewarded"],
            sdk.Started.Order(StringComparer.Ordinal)
        );
        // Unsorted on purpose: retries must be switched off once per id, in the order of the
        // configured list.
        Assert.Equal(waterfall, string.Join(' ', sdk.NoRetries));
    }

    /// <summary>The stand-in, with a record of how the game started it.</summary>
    private sealed class RecordingSdk : IAdMediationSdk
    {
        private readonly LocalAdMediation _inner = new();

        public event Action<AdSdkConfiguration>? Initialized
        {
            add => _inner.Initialized += value;
            remove => _inner.Initialized -= value;
        }

        public Dictionary<string, string> Extras { get; } = [];
        public List<string> Started { get; } = [];
        public List<string> NoRetries { get; } = [];

        public AdSdkConfiguration? Configuration => _inner.Configuration;
        public AdCallbacks Interstitial => _inner.Interstitial;
        public AdCallbacks Rewarded => _inner.Rewarded;
        public AdCallbacks Banner => _inner.Banner;

        public void SetSdkKey(string sdkKey) => _inner.SetSdkKey(sdkKey);

        public void SetUserId(string userId) => _inner.SetUserId(userId);

        public void SetVerboseLogging(bool isEnabled) => _inner.SetVerboseLogging(isEnabled);

        /// <summary>
        /// Kept here and not passed to the inner object; a second value for the same key replaces
        /// the first.
        /// </summary>
        public void SetExtraParameter(string key, string value) => Extras[key] = value;

        public void InitializeSdk(IReadOnlyCollection<string> adUnitIds)
        {
            // Recorded before the call is passed on, so a handler that runs during initialization
            // already finds the ids in the list.
            Started.AddRange(adUnitIds);
            _inner.InitializeSdk(adUnitIds);
        }

        public void SetHasUserConsent(bool hasConsent) => _inner.SetHasUserConsent(hasConsent);

        public void SetCreativeDebuggerEnabled(bool isEnabled) => _inner.SetCreativeDebuggerEnabled(isEnabled);

        public void ShowMediationDebugger() => _inner.ShowMediationDebugger();

        public void SetInterstitialExtraParameter(string adUnitId, string key, string value)
        {
            // Other keys and values are dropped, so the list holds only ids whose automatic
            // retries were turned off.
            if (key == "disable_auto_retries" && value == "true")
                NoRetries.Add(adUnitId);
        }

        public void LoadInterstitial(string adUnitId) => _inner.LoadInterstitial(adUnitId);

        public void ShowInterstitial(string adUnitId, string placement) => _inner.ShowInterstitial(adUnitId, placement);

        public void LoadRewardedAd(string adUnitId) => _inner.LoadRewardedAd(adUnitId);

        public void ShowRewardedAd(string adUnitId, string placement) => _inner.ShowRewardedAd(adUnitId, placement);

        public void SetBannerExtraParameter(string adUnitId, string key, string value) =>
            _inner.SetBannerExtraParameter(adUnitId, key, value);

        public void CreateBanner(string adUnitId, BannerPosition position) => _inner.CreateBanner(adUnitId, position);

        public void SetBannerBackgroundColor(string adUnitId, Color color) =>
            _inner.SetBannerBackgroundColor(adUnitId, color);

        public void ShowBanner(string adUnitId) => _inner.ShowBanner(adUnitId);

        public void HideBanner(string adUnitId) => _inner.HideBanner(adUnitId);

        public void DestroyBanner(string adUnitId) => _inner.DestroyBanner(adUnitId);
    }
}
