/*
 * Checks how AdDataOverridesManager picks ad pacing by install source and keeps ads locked until
 * it has decided. Start writes a remote config with one entry, waits until it is live, and runs
 * Initialize, whose task ends once the source is settled. A test then reports an attribution
 * result through the marker or lets game time pass, and awaits that task. LockWatch shows which ad
 * modules are locked, and Values reads the resulting pacing.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Managers;
using Dolcetta.Ads.Overrides;
using Dolcetta.Ads.Settings;
using Dolcetta.Analytics.Attribution;
using Dolcetta.Core.Networking;
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Platform;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.RemoteConfig;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;

namespace Dolcetta.Tests.Ads;

public sealed class AdOverridesTests
{
    /// <summary>
    /// The fractions are deliberate: they must be cut off and not rounded, so 4.9, 45.9, 6.2 and
    /// 7.99 become 4, 45, 6 and 7. The mixed case of the name tests matching that ignores case.
    /// </summary>
    private const string TikTok = """
        {"MediaSourceName":"TikTok_Int","AndroidInterstitialConfig":{"IsActive":true,"FirstInterstitialLevel":4.9,
        "InterstitialInterval":45.9,"FirstBannerLevel":6.2,"FirstGadsmeLevel":7.99}}
        """;

    [Fact]
    public void AnInstallSourceMatchedIgnoringCaseSetsWholeLevelsAndSecondsOnceItIsKnown()
    {
        using var game = Driver.Launch();
        var (overrides, ads, marker, start) = Start(game, TikTok, stored: null);
        game.Play(seconds: 5);
        // Without an attribution result nothing is decided yet, so both modules must still be
        // locked after five seconds.
        Assert.True(ads.IsLocked(AdModule.Banner) && ads.IsLocked(AdModule.Interstitial));

        marker.OnAppOpenAttribution("""{"af_status":"Non-organic","media_source":"tiktok_int","campaign":"spring"}""");
        game.Await(start);

        Assert.False(ads.IsLocked(AdModule.Banner) || ads.IsLocked(AdModule.Interstitial));
        Assert.Equal((4, 45f, 6, 7), Values(overrides));
        // The source is stored as it was received, in lower case, for a later launch that gets no
        // answer.
        Assert.Contains(
            "\"mediaSource\":\"tiktok_int\"",
            CustomPlayerPrefs.GetString(AdDataOverridesManager.AttributionDataKey)
        );
    }

    /// <summary>
    /// The marker is never called, so only the time limit can end the wait. At 59 seconds the ads
    /// are still locked; after that the stored source, in yet another case, picks the entry.
    /// </summary>
    [Fact]
    public void WithoutAnAnswerTheStoredSourceDecidesAfterAMinute()
    {
        using var game = Driver.Launch();
        var (overrides, ads, _, start) = Start(game, TikTok, stored: """{"hasData":true,"mediaSource":"TIKTOK_INT"}""");
        game.Play(seconds: 59);
        Assert.True(ads.IsLocked(AdModule.Interstitial));

        game.Await(start);
        Assert.False(ads.IsLocked(AdModule.Interstitial));
        Assert.Equal((4, 45f, 6, 7), Values(overrides));
    }

    /// <summary>
    /// The rows are cut-off JSON, an array and a null where an object is expected. Each must be
    /// read as no source at all, which falls to the "Organic" entry.
    /// </summary>
    [Theory]
    [InlineData("{\"mediaSource\":")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void ADamagedStoredSourceCountsAsNoneAndUnlocksTheAds(string stored)
    {
        using var game = Driver.Launch();
        var (overrides, ads, marker, start) = Start(
            game,
            """{"MediaSourceName":"Organic","AndroidInterstitialConfig":{"IsActive":true,"FirstInterstitialLevel":9}}""",
            stored
        );
        marker.OnAppOpenAttributionFailure("offline");
        game.Await(start);

        Assert.False(ads.IsLocked(AdModule.Banner) || ads.IsLocked(AdModule.Interstitial));
        // The shipped level is 3, so 9 can only come from the "Organic" entry.
        Assert.Equal(9, overrides.MinLevelForInterstitialShowing);
    }

    /// <summary>
    /// A missing, null or inactive config, or a null in place of the whole entry, must neither
    /// change a value nor stop the unlocking. The level 9 in the inactive row would show up if
    /// IsActive were ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"MediaSourceName":"Organic"}""")]
    [InlineData("""{"MediaSourceName":"Organic","AndroidInterstitialConfig":null}""")]
    [InlineData(
        """{"MediaSourceName":"Organic","AndroidInterstitialConfig":{"IsActive":false,"FirstBannerLevel":9}}"""
    )]
    [InlineData("null")]
    public void AnEntryWithoutActiveValuesLeavesTheShippedPacingAndUnlocksTheAds(string entry)
    {
        using var game = Driver.Launch();
        var (overrides, ads, marker, start) = Start(game, entry, stored: null);
        marker.OnAppOpenAttributionFailure("offline");
        game.Await(start);

        Assert.False(ads.IsLocked(AdModule.Banner) || ads.IsLocked(AdModule.Interstitial));
        Assert.Equal((3, 30f, 3, 3), Values(overrides));
    }

    /// <summary>
    /// Does not use Start, because that writes the config which switches the overrides on.
    /// Initialize must then finish within the call, with no game time played.
    /// </summary>
    [Fact]
    public void SwitchedOffItLocksNothingAndStoresNothing()
    {
        using var game = Driver.Launch();
        var ads = new LockWatch();
        var overrides = new AdsDataOverride(new AdsData());
        var manager = new AdDataOverridesManager(new AppsFlyerMarker(), overrides, RemoteConfigService.Instance, ads);
        var start = manager.Initialize();

        Assert.True(start.IsCompleted);
        Assert.False(ads.IsLocked(AdModule.Banner) || ads.IsLocked(AdModule.Interstitial));
        Assert.Equal("", CustomPlayerPrefs.GetString(AdDataOverridesManager.AttributionDataKey, ""));
    }

    /// <summary>
    /// The order matters: the config file has to exist before it is bound, and the config must be
    /// enabled and the stored source in place before Initialize reads them. The task is returned
    /// unawaited, so a test can look at the locks while the decision is pending.
    /// </summary>
    private static (AdsDataOverride, LockWatch, AppsFlyerMarker, Task) Start(Driver game, string entry, string? stored)
    {
        // In this kind of string only double braces are filled in, so the single ones stay as
        // JSON. The document is then stored as a string inside another JSON object.
        var document = $$"""{"_mediaSourceConfigs":[{{entry}}],"Version":1}""";
        SafeFile.TryWrite(
            ServiceFiles.PathOf(LocalRemoteConfig.FileName),
            GeneralJson.Write(
                new Dictionary<string, string>
                {
                    ["IsMediaSourceAdConfigEnable"] = "true",
                    ["MediaSourcesAdConfig"] = document,
                }
            )
        );
        var remote = RemoteConfigHelper.Bound(Container.Project, new MediaSourcesAdConfig());
        game.WaitUntil(() => remote.IsEnabled);
        if (stored != null)
            CustomPlayerPrefs.SetString(AdDataOverridesManager.AttributionDataKey, stored);

        var (overrides, ads, marker) = (new AdsDataOverride(new AdsData()), new LockWatch(), new AppsFlyerMarker());
        var start = new AdDataOverridesManager(marker, overrides, RemoteConfigService.Instance, ads).Initialize();
        return (overrides, ads, marker, start);
    }

    /// <summary>
    /// The expected tuples depend on this order: interstitial level, seconds between interstitials,
    /// banner level, then the last level.
    /// </summary>
    private static (int, float, int, int) Values(AdsDataOverride overrides) =>
        (
            overrides.MinLevelForInterstitialShowing,
            overrides.DelayBetweenInterstitials,
            overrides.MinLevelForBannerShowing,
            overrides.MinLevelForGadsmeShowing
        );

    /// <summary>
    /// Deriving from the real manager gives the tests a view of lockAdReasons. A module counts as
    /// locked while at least one reason remains.
    /// </summary>
    private sealed class LockWatch()
        : AdvertisingManager(new InactivityTimer(), new ApplicationEvents(), new NetworkReachabilityHandler())
    {
        public bool IsLocked(AdModule module) => lockAdReasons[module].Count > 0;
    }
}
