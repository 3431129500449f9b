/*
 * Checks what the advertising manager answers to a request for an ad, and when it lets one on
 * screen, by loading, connection, pauses, player level, locks and the state of the service. Each
 * test builds its own AdsRig, so the manager runs over a scripted service on a clock moved by
 * hand. Request returns a list that the manager's callback goes on filling, so a full-screen ad
 * has to be ended through the service before its outcome can be read. A banner answers at once and
 * is then followed through its Visible flag.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Reporting;
using Dolcetta.Core.Lifecycle;
using Dolcetta.Core.Persistence;
using static Dolcetta.Ads.AdActionResultType;
using static Dolcetta.Ads.AdModule;

namespace Dolcetta.Tests.Ads;

public sealed class AdRequestTests
{
    /// <summary>
    /// A null ending stands for a request that must be refused, so no ad is there to end. When the
    /// ad is neither loaded nor online, the answer is NotAvailable, which shows that loading
    /// decides before the connection does. A watched interstitial gives Skip where a watched video
    /// gives Success, since only the video earns something.
    /// </summary>
    [Theory]
    [InlineData(RewardedVideo, AdEnding.Watched, true, true, Success)]
    [InlineData(RewardedVideo, AdEnding.ClosedEarly, true, true, Skip)]
    [InlineData(RewardedVideo, AdEnding.PaidThenClosed, true, true, Success)]
    [InlineData(RewardedVideo, AdEnding.FailedToShow, true, true, Error)]
    [InlineData(RewardedVideo, null, false, true, NotAvailable)]
    [InlineData(RewardedVideo, null, true, false, NoInternet)]
    [InlineData(RewardedVideo, null, false, false, NotAvailable)]
    [InlineData(Interstitial, AdEnding.Watched, true, true, Skip)]
    [InlineData(Interstitial, AdEnding.FailedToShow, true, true, Error)]
    [InlineData(Interstitial, null, false, true, NotAvailable)]
    [InlineData(Interstitial, null, true, false, NoInternet)]
    public void EveryRequestGetsExactlyOneOutcome(
        AdModule module,
        AdEnding? ending,
        bool loaded,
        bool online,
        AdActionResultType outcome
    )
    {
        using var ads = new AdsRig();
        (ads.Service.Rewarded.Loaded, ads.Service.Interstitial.Loaded) = (loaded, loaded);
        ads.IsOnline = online;

        var outcomes = ads.Request(module);
        if (ending is { } end)
        {
            Assert.True(ads.Manager.IsFullScreenAdShowing());
            if (module == RewardedVideo)
                ads.Service.Rewarded.End(end);
            else
                ads.Service.Interstitial.End(end);
        }
        // A second of steps gives a late second outcome time to arrive, which the comparison with
        // a one-item list would then catch.
        ads.Wait(1);
        // Reachability is static and not part of the rig, so it is put back before the asserts,
        // where a failing one can't leave it offline.
        ads.IsOnline = true;

        Assert.Equal([outcome], outcomes);
        Assert.False(ads.Manager.IsFullScreenAdShowing());
        // An ad that failed to show answers its request with Error but is not announced as hidden;
        // a refused one never started, so it isn't either.
        Assert.Equal(ending is AdEnding.FailedToShow or null ? 0 : 1, ads.Hidden.Count);
    }

    [Fact]
    public void ARequestForNoFormatIsNotAvailable()
    {
        using var ads = new AdsRig();
        Assert.Equal([NotAvailable], ads.Request(None));
        ads.Launch.TakeErrors();
    }

    [Fact]
    public void WhileAFullScreenAdShowsEverythingElseIsRefusedAndTheBannerWaits()
    {
        using var ads = new AdsRig();
        ads.Request(Banner);
        Assert.True(ads.Service.Banner.Visible);

        // This list stays empty until the video is ended below, as the outcome belongs to the end
        // of the ad and not to its start.
        var watching = ads.Request(RewardedVideo, "Chest");
        Assert.False(ads.Service.Banner.Visible);
        Assert.All(
            [RewardedVideo, Interstitial, Banner],
            module => Assert.False(ads.Manager.IsAdModuleByPlacementAvailable(module, "Default"))
        );
        Assert.Equal([NotAvailable], ads.Request(RewardedVideo));
        Assert.Equal([NotAvailable], ads.Request(Interstitial, "Inactivity"));
        Assert.Equal([NotAvailable], ads.Request(Banner));

        ads.Service.Rewarded.End(AdEnding.Watched);
        Assert.Equal([Success], watching);
        // The banner comes back on the strength of its first request; the one made during the
        // video was refused and isn't needed for it.
        Assert.True(ads.Service.Banner.Visible);
    }

    /// <summary>
    /// Two pauses are at work: 30 seconds between ordinary interstitials, from the rig, and 5 for
    /// those shown to an idle player. The second kind may come inside the first pause, and its end
    /// starts that pause anew.
    /// </summary>
    [Fact]
    public void NoInterstitialComesWithinThePauseAfterAFullScreenAdUnlessTheGameWasLeftIdle()
    {
        using var ads = new AdsRig(pacing =>
        {
            pacing.IsNeedShowInactivityInterstitial = true;
            pacing.DelayBetweenInactivityInterstitials = 5;
        });
        ads.Request(RewardedVideo);
        ads.Service.Rewarded.End(AdEnding.ClosedEarly);

        ads.Wait(29);
        Assert.Equal([NotAvailable], ads.Request(Interstitial, "BeforeResult"));
        // The idle timer put this ad up during the 29 seconds, so the request for BeforeResult was
        // refused without replacing it.
        Assert.Equal("Inactivity", ads.Service.Interstitial.Showing);
        ads.Service.Interstitial.End(AdEnding.Watched);
        // No step runs between the end of the ad and this check, so the end itself sets the idle
        // time to zero.
        Assert.Equal(0, ads.Manager.InactivityTime);
        // Left on, the idle interstitial would come up during the next wait and take the place of
        // the one under test.
        ads.Pacing.IsNeedShowInactivityInterstitial = false;

        // The two waits lie on either side of the 30 seconds: 29.9 is still refused, 30.1 is let
        // through.
        ads.Wait(29.9f);
        Assert.Equal([NotAvailable], ads.Request(Interstitial));
        ads.Wait(0.2f);
        var outcomes = ads.Request(Interstitial);
        Assert.Equal("shop", ads.Service.Interstitial.Showing);
        ads.Service.Interstitial.End(AdEnding.Watched);
        Assert.Equal([Skip], outcomes);
    }

    /// <summary>
    /// The cooldown of 60 outlasts the usual pause of 30, so the refusal after the first wait can
    /// only come from the cooldown. The stored flag is what marks it as spent once an interstitial
    /// has been shown.
    /// </summary>
    [Fact]
    public void AFreshInstallWaitsOutTheFirstCooldownOnce()
    {
        using var ads = new AdsRig(pacing => pacing.FirstInterstitialCooldown = 60);
        ads.Wait(30);
        Assert.Equal([NotAvailable], ads.Request(Interstitial));
        ads.Wait(30);
        ads.Request(Interstitial);
        Assert.NotNull(ads.Service.Interstitial.Showing);
        Assert.True(CustomPlayerPrefs.GetBool("FirstInterstitialShown"));
    }

    /// <summary>
    /// The limit itself is still refused: with a limit of 3, level 3 gets nothing and level 4 is
    /// the first to be served, under either placement.
    /// </summary>
    [Theory]
    [InlineData(Interstitial, 3, false)]
    [InlineData(Interstitial, 4, true)]
    [InlineData(Banner, 3, false)]
    [InlineData(Banner, 4, true)]
    public void LevelLimitsAdmitOnlyTheLevelsAfterThem(AdModule module, int level, bool admitted)
    {
        using var ads = new AdsRig(pacing =>
            (pacing.MinLevelForInterstitialShowing, pacing.MinLevelForBannerShowing) = (3, 3)
        );
        ads.Player.CurrentPlayerLevel = level;
        Assert.Equal(admitted, ads.Manager.IsAdModuleByPlacementAvailable(module, "Default"));
        Assert.Equal(admitted, ads.Manager.IsAdModuleByPlacementAvailable(module, "CafeExit"));
    }

    /// <summary>
    /// Level and placement both have to agree. Level 4 opens Default and BeforeResult, while
    /// Inactivity stays shut even at level 40.
    /// </summary>
    [Theory]
    [InlineData(3, "Default", false)]
    [InlineData(4, "Default", true)]
    [InlineData(4, "BeforeResult", true)]
    [InlineData(4, "AfterResult", false)]
    [InlineData(4, "Background", false)]
    [InlineData(4, "9ChestInterstitial", false)]
    [InlineData(40, "Inactivity", false)]
    public void TheShippedPacingShowsInterstitialsFromTheFourthLevelAndOnlyBeforeTheResult(
        int level,
        string placement,
        bool admitted
    )
    {
        using var ads = new AdsRig(shipped: true) { Player = { CurrentPlayerLevel = level } };
        // After a minute no pause stands in the way, as the admitted rows show, so a refusal here
        // comes from the level or the placement.
        ads.Wait(60);
        Assert.Equal(admitted, ads.Manager.IsAdModuleByPlacementAvailable(Interstitial, placement));
        // The banner goes by the level alone, whichever placement is asked for.
        Assert.Equal(level > 3, ads.Manager.IsAdModuleByPlacementAvailable(Banner, placement));

        ads.Request(Interstitial, placement);
        Assert.Equal(admitted, ads.Service.Interstitial.Showing == placement);
    }

    [Fact]
    public void TheModuleShowsTheBannerOnceThePlayerReachesItsLevelAndHidesItForNoAds()
    {
        using var ads = new AdsRig(pacing => pacing.MinLevelForBannerShowing = 3);
        ads.Player.CurrentPlayerLevel = 3;
        ads.Request(Banner);
        Assert.False(ads.Service.Banner.Visible);

        // No second request is made: reaching the level is enough to bring up the banner that was
        // refused at level 3.
        ads.Player.ReachLevel(4);
        Assert.True(ads.Service.Banner.Visible);
        ads.Player.Buy();
        Assert.False(ads.Service.Banner.Visible);
    }

    [Fact]
    public void EachLockNeedsItsOwnUnlock()
    {
        using var ads = new AdsRig();
        Assert.Equal([Success], ads.Request(Banner));
        Assert.Equal([Success], ads.Request(Banner));
        // Locks are counted even under the same key, so two locks leave the banner hidden after
        // the first unlock and only the second brings it back.
        ads.Manager.LockAd(Banner, "no_ads_screen");
        ads.Manager.LockAd(Banner, "no_ads_screen");
        Assert.False(ads.Service.Banner.Visible);
        ads.Manager.UnlockAd(Banner, "no_ads_screen");
        Assert.False(ads.Service.Banner.Visible);
        ads.Manager.UnlockAd(Banner, "no_ads_screen");
        Assert.True(ads.Service.Banner.Visible);

        ads.Manager.LockAd(Interstitial, "RateUs");
        Assert.Equal([NotAvailable], ads.Request(Interstitial));
        Assert.Null(ads.Service.Interstitial.Showing);
        ads.Manager.UnlockAd(Interstitial, "RateUs");
        Assert.True(ads.Manager.IsAdModuleByPlacementAvailable(Interstitial, "AfterLevel"));

        // A banner hidden on request is no longer wanted, so a lock and its unlock must not bring
        // it back, unlike the banner above that was only locked away.
        ads.Manager.TryHideAdByModule(Banner, null);
        ads.Manager.LockAd(Banner, "Subscription");
        ads.Manager.UnlockAd(Banner, "Subscription");
        Assert.False(ads.Service.Banner.Visible);
    }

    [Fact]
    public void AServiceThatFailsToStartShowsNothingAndIsNotOffered()
    {
        using var ads = new AdsRig(start: InitializationStatus.Failed);
        ads.Wait(0.1f);
        ads.Launch.TakeErrors();

        Assert.Equal([NotAvailable], ads.Request(RewardedVideo));
        Assert.Equal([NotAvailable], ads.Request(Interstitial));
        Assert.Null(ads.Manager.GetService<ScriptedAdService>());
        Assert.False(ads.Manager.IsVideoAvailable(RewardedVideo));
    }

    /// <summary>
    /// The lookup goes by the concrete type of the service, so asking for the interface finds
    /// nothing even though a service has started.
    /// </summary>
    [Fact]
    public void AStartedServiceIsFoundByItsOwnTypeOnly()
    {
        using var ads = new AdsRig();
        ads.Wait(0.1f);
        Assert.Same(ads.Service, ads.Manager.GetService<ScriptedAdService>());
        Assert.Null(ads.Manager.GetService<IAdvertisingService>());
    }

    [Fact]
    public void ReturningToTheGameAsksForTheBackgroundInterstitialAFrameLater()
    {
        using var ads = new AdsRig(pacing => pacing.IsNeedShowInterstitialAfterBackground = true);
        ads.Launch.Host.SetFocus(false);
        ads.Launch.Host.SetFocus(true);
        // Regaining focus only schedules the ad; the steps that follow put it on screen.
        Assert.Null(ads.Service.Interstitial.Showing);
        ads.Wait(0.1f);
        Assert.Equal("Background", ads.Service.Interstitial.Showing);
    }

    /// <summary>
    /// The minute is shared by all formats and placements: the video's check is reported, the
    /// interstitial's right after it is dropped, and the same interstitial check is reported after
    /// 60.5 seconds. Three requests thus leave two entries.
    /// </summary>
    [Fact]
    public void OfflineChecksAreReportedAtMostOnceAMinute()
    {
        using var ads = new AdsRig();
        List<(AdModule, string, bool)> checks = [];
        CommonEvents.AvailabilityCheck += (module, placement, available) => checks.Add((module, placement, available));
        ads.IsOnline = false;

        ads.Request(RewardedVideo, "Chest");
        ads.Request(Interstitial, "BeforeResult");
        ads.Wait(60.5f);
        ads.Request(Interstitial, "BeforeResult");
        ads.IsOnline = true;

        Assert.Equal([(RewardedVideo, "Chest", false), (Interstitial, "BeforeResult", false)], checks);
    }
}
