/*
 * Checks the local ad mediation that answers in place of an ad network: which callbacks come, in
 * what order and on which step. Start puts a ScriptedAdScreens in place, creates the
 * LocalAdMediation and writes each rewarded and interstitial callback into one list as a short
 * word. A test then loads, steps, shows, steps and closes the card itself, because answers arrive
 * on a later step and not inside the call. Switches set through StandInRig choose the fill, the
 * failures, the latency and the country. A second class checks the billboards in the same way.
 */
using Dolcetta.Services;
using Dolcetta.Services.Ads;
using Dolcetta.Services.Testers;

namespace Dolcetta.Tests.Services;

public sealed class AdMediationStandInTests
{
    /// <summary>
    /// Two kinds of outcome share this enum. Watched and ClosedEarly are decided when the card
    /// closes, while the other three are set through the switches before anything is loaded.
    /// </summary>
    public enum Ending
    {
        Watched,
        ClosedEarly,
        DisplayFails,
        NoFill,
        Offline,
    }

    /// <summary>
    /// Each row spells out the full sequence, so a missing, extra or misplaced callback fails. The
    /// third row is a watched interstitial: it differs from the watched rewarded ad only in having
    /// no reward.
    /// </summary>
    [Theory]
    [InlineData(Ending.Watched, true, "loaded displayed revenue reward hidden")]
    [InlineData(Ending.ClosedEarly, true, "loaded displayed revenue hidden")]
    [InlineData(Ending.Watched, false, "loaded displayed revenue hidden")]
    [InlineData(Ending.DisplayFails, true, "loaded display-failed")]
    [InlineData(Ending.NoFill, true, "load-failed:204 display-failed")]
    [InlineData(Ending.Offline, false, "load-failed:-1009 display-failed")]
    public void AShowAnswersInTheOrderOfAPhoneAd(Ending ending, bool isRewarded, string expected)
    {
        using var game = new TestLaunch();
        // The switches are set before Start, so the mediation is created with them already in
        // force.
        StandInRig.Switch(
            game,
            new Switches
            {
                AdFill = ending != Ending.NoFill,
                AdDisplayFails = ending == Ending.DisplayFails,
                Offline = ending == Ending.Offline,
            }
        );
        var (sdk, screens, heard) = Start(game);

        if (isRewarded)
            sdk.LoadRewardedAd("rewarded");
        else
            sdk.LoadInterstitial("interstitial");
        // Gives the load time to answer. Showing at once would meet an ad that is not there yet.
        game.Step(2);
        if (isRewarded)
            sdk.ShowRewardedAd("rewarded", "shop_coins");
        else
            sdk.ShowInterstitial("interstitial", "level_end");
        game.Step(2);
        // When the show fails no card is put up, so there is nothing to close in the last three
        // rows.
        if (screens.Cards.Count > 0)
            screens.Cards[0].Closed(ending == Ending.ClosedEarly ? AdCardEnding.ClosedEarly : AdCardEnding.Watched);
        game.Step(2);

        Assert.Equal(expected, string.Join(' ', heard));
        // The hold on time has to be gone after each ending, including those where no card
        // appeared.
        Assert.False(Time.IsHeld);
    }

    [Fact]
    public void ALatencyTurnedBackDownHoldsNoLongerTheAnswersAlreadyWaiting()
    {
        using var game = new TestLaunch();
        // 3,600,000 milliseconds is one hour, far beyond the steps taken here, so the answer can
        // only come through the change of switches.
        StandInRig.Switch(game, new Switches { LatencyMs = 3_600_000 });
        var (sdk, screens, heard) = Start(game);
        sdk.LoadRewardedAd("rewarded");
        game.Step(2);
        Assert.Empty(heard);

        StandInRig.Switch(game, new Switches());
        // The switches are looked at only every so many steps. Waiting one whole interval makes
        // sure of a look, and two more steps leave room for the answer.
        game.Step(WatchedFile<Switches>.StepsBetweenLooks + 2);
        // There is no second load: this show works only if the one that was waiting has been
        // answered.
        sdk.ShowRewardedAd("rewarded", "shop_coins");
        game.Step(2);
        Assert.Single(screens.Cards).Closed(AdCardEnding.Watched);
        game.Step(2);

        Assert.Equal("loaded displayed revenue reward hidden", string.Join(' ', heard));
    }

    [Fact]
    public void EachLoadGetsOneAnswerOnALaterStepEvenWithTimeStopped()
    {
        using var game = new TestLaunch();
        var (sdk, _, heard) = Start(game);
        // With the time scale at zero, the answers can only come from counting steps, not from
        // game time.
        Time.Scale = 0;

        sdk.LoadRewardedAd("rewarded");
        sdk.LoadRewardedAd("rewarded");
        sdk.LoadInterstitial("interstitial");
        // Nothing may be reported inside the calls themselves, so callers can rely on their own
        // code finishing first.
        Assert.Empty(heard);
        game.Step(10);

        Assert.Equal(["loaded", "loaded", "loaded"], heard);
        // Sixty more steps would reveal an answer given twice. The two loads of the same unit
        // count separately, which makes three in all.
        game.Step(60);
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void TheCardHoldsTheGameStillWithoutAFocusChangeAndEchoesThePlacement()
    {
        using var game = new TestLaunch();
        var (sdk, screens, _) = Start(game);
        var focusChanges = 0;
        game.Host.FocusChanged += _ => focusChanges++;
        AdInfo? displayed = null;
        AdInfo? rewarded = null;
        sdk.Rewarded.Displayed += (_, ad) => displayed = ad;
        sdk.Rewarded.RewardReceived += (_, _, ad) => rewarded = ad;

        sdk.LoadRewardedAd("rewarded");
        game.Step(2);
        sdk.ShowRewardedAd("rewarded", "cafe_upgrade");
        // Read straight after the show call. The exact equality below therefore means that time
        // stands still from the call onwards, not from a later step.
        var before = Time.SinceStart;
        game.Step(60);

        var card = Assert.Single(screens.Cards);
        Assert.True(card.IsRewarded);
        Assert.Equal(LocalAdMediation.RewardedSeconds, card.Seconds);
        Assert.Equal(before, Time.SinceStart);
        Assert.Equal("cafe_upgrade", displayed?.Placement);
        // The ad on the card and the one passed to the callback must name the same creative.
        Assert.Equal(card.Ad.Creative, displayed?.CreativeIdentifier);

        card.Closed(AdCardEnding.Watched);
        game.Step(2);
        Assert.True(Time.SinceStart > before);
        Assert.Equal("cafe_upgrade", rewarded?.Placement);
        Assert.Equal(0, focusChanges);
    }

    [Fact]
    public void AShownAdIsSpentAndAnotherShowFailsUntilTheNextLoad()
    {
        using var game = new TestLaunch();
        var (sdk, screens, heard) = Start(game);
        sdk.LoadRewardedAd("rewarded");
        game.Step(2);
        sdk.ShowRewardedAd("rewarded", "a");
        game.Step(2);
        screens.Cards[0].Closed(AdCardEnding.Watched);
        game.Step(2);
        // Clears the first round, so that the list afterwards holds only what the second show
        // caused.
        heard.Clear();

        sdk.ShowRewardedAd("rewarded", "b");
        game.Step(2);

        Assert.Equal(["display-failed"], heard);
        // The list of cards is not cleared, so the single one is still the first card: the failed
        // show added none.
        Assert.Single(screens.Cards);
    }

    [Fact]
    public void TheBannerIsCreatedHiddenAndReportsEachRefreshWhetherShownOrNot()
    {
        using var game = new TestLaunch();
        var (sdk, screens, _) = Start(game);
        // A separate list is needed because Start listens to rewarded and interstitial ads only.
        List<string> heard = [];
        sdk.Banner.Loaded += (_, _) => heard.Add("loaded");
        sdk.Banner.LoadFailed += (_, _) => heard.Add("failed");

        // The refresh time is set before the banner is created, so it already applies to the first
        // interval of ten seconds.
        sdk.SetBannerExtraParameter("banner", "ad_refresh_seconds", "10");
        sdk.CreateBanner("banner", BannerPosition.BottomCenter);
        var strip = Assert.Single(screens.Banners);
        Assert.False(strip.IsShown);
        Assert.Equal(BannerPosition.BottomCenter, strip.Position);
        game.Step(2);
        Assert.Equal(["loaded"], heard);

        // One interval passes while the strip is hidden and brings the second load. The next one,
        // after ShowBanner, brings the third.
        game.Step(10 * GameHost.StepsPerSecond);
        Assert.Equal(["loaded", "loaded"], heard);
        Assert.False(strip.IsShown);

        sdk.ShowBanner("banner");
        game.Step(10 * GameHost.StepsPerSecond);
        Assert.Equal(3, heard.Count);
        Assert.True(strip.IsShown);
        Assert.Equal(3, strip.Fills.Count);

        sdk.DestroyBanner("banner");
        // Eleven seconds is longer than one interval, so a refresh that survived the destruction
        // would show up as a fourth entry.
        game.Step(11 * GameHost.StepsPerSecond);
        Assert.Equal(3, heard.Count);
        Assert.True(strip.IsDestroyed);
    }

    [Fact]
    public void TheServiceStartsOfflineToo()
    {
        using var game = new TestLaunch();
        StandInRig.Switch(game, new Switches { Offline = true, Country = "it" });
        var sdk = new LocalAdMediation();
        AdSdkConfiguration? started = null;
        sdk.Initialized += configuration => started = configuration;

        sdk.InitializeSdk(["a", "b"]);
        // The handler was added before the call, so null here proves that the start is also
        // reported on a later step.
        Assert.Null(started);
        game.Step(2);

        // The switch holds the country in small letters and the configuration gives it in
        // capitals: it becomes IT.
        Assert.Equal("IT", started?.CountryCode);
    }

    private static (LocalAdMediation Sdk, ScriptedAdScreens Screens, List<string> Heard) Start(TestLaunch game)
    {
        var screens = new ScriptedAdScreens();
        // The screens are in place before the mediation is created, so its cards and banners land
        // where the test can reach them.
        AdScreens.Current.Value = screens;
        var sdk = new LocalAdMediation();
        List<string> heard = [];
        foreach (var callbacks in new[] { sdk.Rewarded, sdk.Interstitial })
        {
            callbacks.Loaded += (_, _) => heard.Add("loaded");
            callbacks.LoadFailed += (_, error) => heard.Add($"load-failed:{error.Code}");
            callbacks.Displayed += (_, _) => heard.Add("displayed");
            callbacks.DisplayFailed += (_, _, _) => heard.Add("display-failed");
            callbacks.RevenuePaid += (_, _) => heard.Add("revenue");
            callbacks.RewardReceived += (_, _, _) => heard.Add("reward");
            callbacks.Hidden += (_, _) => heard.Add("hidden");
        }
        return (sdk, screens, heard);
    }
}

/// <summary>
/// A billboard request is answered once whether or not there is a poster; the absence of one is
/// reported as null.
/// </summary>
public sealed class BillboardStandInTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void ABillboardGetsAPosterInItsShapeWhenTheHouseHasOne(bool fill, bool offline, bool hasPoster)
    {
        using var game = new TestLaunch();
        StandInRig.Switch(game, new Switches { AdFill = fill, Offline = offline });
        var billboards = new Dolcetta.Services.Billboards.LocalBillboards("Test");
        var answers = 0;
        Dolcetta.Services.Billboards.BillboardAd? poster = null;

        // The callback counts as well as stores, because a null poster alone could not be told
        // from no answer at all.
        billboards.Load("billboard", 16, 9, ad => (poster, answers) = (ad, answers + 1));
        Assert.Equal(0, answers);
        game.Step(2);

        Assert.Equal(1, answers);
        // The pattern is false for null, so one comparison covers both cases. With a poster, it
        // also demands the requested 16 by 9 shape and the same unit id.
        Assert.Equal(hasPoster, poster is { AspectX: 16, AspectY: 9, AdUnitId: "billboard" });
    }
}
