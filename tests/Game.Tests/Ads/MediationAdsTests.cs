/*
 * Runs ads through the whole game, from the advertising manager over the mediation adapter to the
 * cards a player closes. Start waits for the launch and hands back the manager and the sound.
 * Tests then use Switches to take away fill, display or connection, request an ad and click its
 * card. They check the single outcome, the sound, the pauses and level limits of the shipped
 * values, and which ad units are loaded.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Managers;
using Dolcetta.Ads.Mediation;
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Flow.Player;
using Dolcetta.Services;
using Dolcetta.Services.Ads;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Services.Testers;
using static Dolcetta.Ads.AdActionResultType;

namespace Dolcetta.Tests.Ads;

/// <summary>Ads as the game gets them: through the mediation adapter, over the house cards a player closes.</summary>
public sealed class MediationAdsTests
{
    /// <summary>
    /// A small margin on top of an ad's length, so the close button is clicked just after the time
    /// is up.
    /// </summary>
    private const float Moment = 0.2f;

    /// <summary>
    /// The ways a rewarded request can go; each is brought about by a switch or by how long the
    /// card is left open.
    /// </summary>
    public enum Case
    {
        Watched,
        ClosedEarly,
        /// <summary>
        /// No ad ever loads, so this is set at launch.
        /// </summary>
        NoFill,
        /// <summary>
        /// The ad loads first and fails only when it's to be shown.
        /// </summary>
        DisplayFails,
        /// <summary>
        /// The connection goes after the ad has loaded, which gives NoInternet and not
        /// NotAvailable.
        /// </summary>
        Offline,
    }

    [Theory]
    [InlineData(Case.Watched, Success)]
    [InlineData(Case.ClosedEarly, Skip)]
    [InlineData(Case.NoFill, NotAvailable)]
    [InlineData(Case.DisplayFails, Error)]
    [InlineData(Case.Offline, NoInternet)]
    public void ARewardedRequestGetsOneOutcomeAndTheSoundComesBack(Case ending, AdActionResultType outcome)
    {
        using var game = Driver.Launch(
            new Setup { Given = game => game.Switch(new Switches { AdFill = ending != Case.NoFill }) }
        );
        var (ads, sound) = Start(game);
        // Without fill there is no loaded ad to wait for, so a fixed time passes instead.
        if (ending == Case.NoFill)
            game.Play(5);
        else
            game.WaitUntil(() => ads.IsVideoAvailable(AdModule.RewardedVideo));
        game.Switch(new Switches { AdDisplayFails = ending == Case.DisplayFails, Offline = ending == Case.Offline });
        game.Play(1);

        List<AdActionResultType> outcomes = [];
        ads.TryShowAdByModule(AdModule.RewardedVideo, "shop", outcomes.Add);
        if (ending is Case.Watched or Case.ClosedEarly)
        {
            game.WaitFor("AdCard/Close");
            game.Play(Moment);
            // The sound is off while the card is open, and the check at the end shows it comes
            // back.
            Assert.False(sound.IsSoundsEnabled);
            // Together with the moment already played this passes the full length, while a single
            // second falls short of it.
            game.Play(ending == Case.Watched ? LocalAdMediation.RewardedSeconds : 1);
            game.Click("AdCard/Close");
        }
        // Leaves time for a second outcome, which would break the comparison with one item.
        game.Play(1);

        Assert.Equal([outcome], outcomes);
        Assert.True(sound.IsSoundsEnabled);
        Assert.False(ads.IsFullScreenAdShowing());
    }

    /// <summary>
    /// Nothing is requested here: once the connection is back, both formats have to load again by
    /// themselves, within 130 seconds of play each.
    /// </summary>
    [Fact]
    public void AdsReturnOnceThePlayerIsOnlineAgain()
    {
        using var game = Driver.Launch(new Setup { Given = game => game.Switch(new Switches { Offline = true }) });
        var (ads, _) = Start(game);
        game.Play(10);
        Assert.False(ads.IsVideoAvailable(AdModule.RewardedVideo));

        game.Switch(new Switches());
        game.WaitUntil(() => ads.IsVideoAvailable(AdModule.RewardedVideo), seconds: 130);
        game.WaitUntil(() => ads.IsVideoAvailable(AdModule.Interstitial), seconds: 130);
    }

    /// <summary>
    /// An interstitial closed after its full length still answers Skip, and the sound returns.
    /// </summary>
    [Fact]
    public void AWatchedVideoPaysOnceAndAClosedInterstitialIsASkip()
    {
        using var game = Driver.Launch();
        var (ads, sound) = Start(game);
        // Index 5 is the sixth level, past the limit that holds interstitials back.
        game.Resolve<Inventory>().CurrentLevelIndex = 5;
        game.WaitUntil(() => ads.IsVideoAvailable(AdModule.Interstitial));

        List<AdActionResultType> outcomes = [];
        ads.TryShowAdByModule(AdModule.Interstitial, "BeforeResult", outcomes.Add);
        game.WaitFor("AdCard/Learn");
        game.Play(LocalAdMediation.InterstitialSeconds + Moment);
        game.Click("AdCard/Close");
        game.Play(1);

        Assert.Equal([Skip], outcomes);
        Assert.True(sound.IsSoundsEnabled);
    }

    [Fact]
    public void WithTheShippedValuesNoInterstitialComesWithinHalfAMinuteOfAFullScreenAd()
    {
        using var game = Driver.Launch();
        var (ads, _) = Start(game);
        game.Resolve<Inventory>().CurrentLevelIndex = 5;
        game.WaitUntil(() => ads.IsVideoAvailable(AdModule.RewardedVideo));
        ads.TryShowAdByModule(AdModule.RewardedVideo, "shop", null);
        game.WaitFor("AdCard/Close");
        game.Play(LocalAdMediation.RewardedSeconds + Moment);
        game.Click("AdCard/Close");
        game.Play(1);

        // With the second before it, 28 seconds have passed since the ad closed; three more make
        // 31 and cross the half minute.
        game.Play(27);
        // An ad is loaded, so the refusal on the next line comes from the pause alone.
        Assert.True(ads.IsVideoAvailable(AdModule.Interstitial));
        Assert.False(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));
        game.Play(3);
        Assert.True(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));
    }

    /// <summary>
    /// The inventory counts levels from zero, hence the minus one. Level 3 is still refused and
    /// level 4 is the first to get both formats.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TheBannerAndInterstitialsWaitForTheLevelAfterTheirLimit(int level, bool shown)
    {
        using var game = Driver.Launch();
        var (ads, _) = Start(game);
        game.Resolve<Inventory>().CurrentLevelIndex = level - 1;
        game.WaitUntil(() => ads.IsVideoAvailable(AdModule.Interstitial));

        ads.TryShowAdByModule(AdModule.Banner, "Default", null);
        game.Play(1);

        Assert.Equal(shown, ads.IsBannerShowing);
        Assert.Equal(shown, ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));
    }

    [Fact]
    public void AHiddenBannerIsAnnouncedAsEnded()
    {
        using var game = Driver.Launch();
        var (ads, _) = Start(game);
        game.Resolve<Inventory>().CurrentLevelIndex = 5;
        ads.TryShowAdByModule(AdModule.Banner, "Default", null);
        game.WaitUntil(() => ads.IsBannerShowing);
        List<(AdModule, AdActionResultType)> ended = [];
        // Subscribed once the banner is up, so the list holds only what the lock causes. The end
        // is announced within the call, with no step in between.
        ads.OnAdHide += (module, result) => ended.Add((module, result));

        ads.LockAd(AdModule.Banner, "no_ads_screen");

        Assert.False(ads.IsBannerShowing);
        Assert.Equal([(AdModule.Banner, Success)], ended);
    }

    /// <summary>
    /// The first unit of a given list is loaded. With the list missing or empty, even if bidding
    /// floors are switched on, the named default unit is used, so both formats still get an ad.
    /// </summary>
    [Theory]
    [InlineData("{}", "dolcetta-interstitial", "dolcetta-rewarded")]
    [InlineData("""{"android":{"useInterstitialsBiddingFloor":true}}""", "dolcetta-interstitial", "dolcetta-rewarded")]
    [InlineData(
        """{"android":{"useInterstitialsBiddingFloor":true,"interstitialAdUnits":[],"useRewardedBiddingFloor":true,"rewardedAdUnits":[]}}""",
        "dolcetta-interstitial",
        "dolcetta-rewarded"
    )]
    [InlineData(
        """{"android":{"useInterstitialsBiddingFloor":true,"interstitialAdUnits":["i1","i2"],"useRewardedBiddingFloor":true,"rewardedAdUnits":["r1"]}}""",
        "i1",
        "r1"
    )]
    public void AMissingOrShortWaterfallStillLoadsBothFormats(string waterfalls, string interstitial, string rewarded)
    {
        using var game = Driver.Launch(
            new Setup
            {
                Given = game =>
                    SafeFile.TryWrite(
                        Path.Combine(game.Folder, ServiceFiles.Folder, LocalRemoteConfig.FileName),
                        GeneralJson.Write(new Dictionary<string, string> { ["BiddingFloorConfig"] = waterfalls })
                    ),
            }
        );
        var (ads, _) = Start(game);

        game.WaitUntil(() =>
            ads.IsVideoAvailable(AdModule.Interstitial) && ads.IsVideoAvailable(AdModule.RewardedVideo)
        );
        // The log is where the test can see which unit the load was started with.
        Assert.True(game.Log.Contains($"[MaxInterstitialModuleImplementor - StartLoad] {interstitial}"));
        Assert.True(game.Log.Contains($"[MaxRewardedAdModuleImplementor - StartLoad] {rewarded}"));
    }

    /// <summary>
    /// The ad is loaded and shown straight on the mediation, past the manager, so the uninitialized
    /// format hears of a close it has no unit for. It must let that pass, and the card must still
    /// go away.
    /// </summary>
    [Fact]
    public void AFullScreenAdThatClosesBeforeItsFormatHasStartedIsLeftAlone()
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        // A format that hears the mediation's answers but has no units yet, as before the ads' start.
        _ = new MaxRewardedAdModuleImplementor(game.Resolve<IAdvertisingService[]>()[0]);
        var ads = Outside.AdMediation.Value;
        ads.LoadRewardedAd("rewarded");
        game.Play(0.1f);
        ads.ShowRewardedAd("rewarded", "test");
        game.WaitFor("AdCard/Close");
        game.Play(1);

        game.Click("AdCard/Close");
        game.Play(0.1f);

        Assert.False(game.CanClick("AdCard/Close"));
    }

    /// <summary>
    /// By default a double this small is written with an exponent, 0.00002 as 2E-05, so these rows
    /// demand plain digits. Larger values keep their short form, as 3 does.
    /// </summary>
    [Theory]
    [InlineData(0.00002, "0.00002")]
    [InlineData(1.25e-9, "0.00000000125")]
    [InlineData(0.004, "0.004")]
    [InlineData(3, "3")]
    public void TheRevenueRecordWritesThePaymentAsAPlainDecimal(double revenue, string written)
    {
        using var game = Driver.Launch();
        var record = MaxUtils.GetRevenueInfo(
            AdModule.Banner,
            new AdInfo("banner", "house", "creative", revenue, "level")
        );

        Assert.Equal(written, GeneralJson.Read<Dictionary<string, string>>(record)!["revenue"]);
    }

    /// <summary>
    /// Waits for the launch key before touching the services, then turns the sound on. If it were
    /// off from the start, the tests couldn't tell that an ad mutes it and gives it back.
    /// </summary>
    private static (AdvertisingManager, SoundManager) Start(Driver game)
    {
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var sound = game.Resolve<SoundHelper>();
        sound.Initialize();
        sound.IsSoundEnabled = true;
        return (game.Resolve<AdvertisingManager>(), game.Resolve<SoundManager>());
    }
}
