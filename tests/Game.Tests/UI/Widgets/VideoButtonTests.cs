/*
 * Tests the watch button in its three situations: waiting for a video, having one ready, and
 * giving a free reward. Show spawns and constructs the button, ShowWithAVideo first waits until an
 * ad has loaded, and each test then calls Init with its own reward callback. After that, switching
 * IsOnline decides whether the loaded video can be reached.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Core.Networking;
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Web;
using Dolcetta.Flow.Config;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Tests.UI.Widgets;

/// <summary>The button over the game's own ad manager; going offline takes a loaded video out of reach.</summary>
public class VideoButtonTests
{
    private const string Placement = "lottery";

    [Fact]
    public void WithoutAVideoItCountsDownFromSevenAndAVideoInReachMakesItPressableAtOnce()
    {
        using var game = Driver.Launch();
        // The video has to load while the network is up; only then can going offline hide it and
        // coming back reveal it at once.
        var (button, _) = ShowWithAVideo(game);
        IsOnline = false;
        var watched = 0;
        button.Init(AdModule.RewardedVideo, Placement, () => watched++);
        game.Step();
        Assert.Equal((true, "7", false), (game.Shows("Spinner"), game.TextOf("Countdown"), game.Shows("video")));

        // The number is rounded up: 7 - 3.5 leaves 3.5 and reads "4".
        game.Play(3.5f);
        Assert.Equal("4", game.TextOf("Countdown"));
        // At 7.9 s the label still reads "0", because zero stays for a full second like the other
        // numbers. At 8.1 s the countdown is gone and the spinner turns alone.
        game.Play(4.4f);
        Assert.Equal("0", game.TextOf("Countdown"));
        game.Play(0.2f);
        Assert.Equal((false, true), (game.Shows("Countdown"), game.Shows("Spinner")));

        IsOnline = true;
        game.Step();
        Assert.Equal((false, true), (game.Shows("Spinner"), game.Shows("video")));
        game.Click("label_watch");
        Assert.Equal(1, watched);
    }

    [Fact]
    public void PressesWithoutAVideoAreReportedOnceUntilAPressFindsOneAndCarryTheGlobalParameters()
    {
        using var game = Driver.Launch();
        var (button, _) = ShowWithAVideo(game);
        button.Init(AdModule.RewardedVideo, Placement, () => { });
        // The first two presses find nothing and make one report between them. The online press
        // finds a video, which arms the report again, so the last offline press makes the second.
        IsOnline = false;
        button.OnButtonClick();
        button.OnButtonClick();
        IsOnline = true;
        button.OnButtonClick();
        game.Step();
        IsOnline = false;
        button.OnButtonClick();
        IsOnline = true;
        game.Play(1);

        var sent = game
            .GameEvents.Where(entry =>
                entry.Event == "video_ads_available" && (string?)entry.Parameters["placement"] == Placement
            )
            .Select(entry => entry.Parameters)
            .ToList();
        Assert.Equal(2, sent.Count);
        // The connection is 0 because the press was made offline, even though the network is back
        // by the time the events are read.
        Assert.Equal(
            ("not_available", "rewarded", 0),
            ((string?)sent[0]["result"], (string?)sent[0]["ad_type"], (int?)sent[0]["connection"])
        );
        Assert.NotNull(sent[0]["level_count"]);
    }

    [Fact]
    public void AFreeRewardNeedsNeitherAVideoNorTheNetwork()
    {
        using var game = Driver.Launch();
        IsOnline = false;
        var button = Show(game);
        var paid = 0;
        // Set before Init, and with Show used directly, so the button becomes pressable without an
        // ad ever having been waited for.
        button.IsFreeRewardAvailable = true;
        button.Init(AdModule.RewardedVideo, Placement, () => paid++);
        game.Step();

        game.Click("label_watch");
        Assert.Equal(1, paid);
        Assert.Equal(-69, button.Content.AnchoredPosition.X);
        Assert.False(game.Shows("video"));
    }

    /// <summary>
    /// Write-only: tests flip it while the button is live, and most then step the game so that the
    /// button can notice.
    /// </summary>
    private static bool IsOnline
    {
        set =>
            Network.Reachability = value
                ? NetworkReachability.ReachableViaLocalAreaNetwork
                : NetworkReachability.NotReachable;
    }

    // Waits until the game's ads have a video for the placement, so the network alone decides.
    private static (VideoButton, AdvertisingManagerDolcetta) ShowWithAVideo(Driver game)
    {
        // Waits for the launch to store this key before asking for the ads, then for the placement
        // itself.
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, Placement));
        return (Show(game), ads);
    }

    /// <summary>
    /// Leaves Init to the caller, since the network state or the free reward flag may have to be
    /// set before it.
    /// </summary>
    private static VideoButton Show(Driver game)
    {
        var canvas = Ui.Canvas("Offer", 100, VideoButtons.Create(out _, "label_watch")).Spawn();
        var button = canvas.GetComponentInChildren<VideoButton>()!;
        button.Construct(
            game.Resolve<AdvertisingManagerDolcetta>(),
            game.Resolve<BalanceDataProvider>(),
            game.Resolve<NetworkReachabilityHandler>()
        );
        return button;
    }
}
