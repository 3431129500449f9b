using Dolcetta.Ads;
using Dolcetta.Core.Networking;
using Dolcetta.Engine.Web;
using Dolcetta.Flow.Config;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Tests.UI.Widgets;

public class VideoButtonTests
{
    private const string Placement = "lottery";

    [Fact]
    public void WithoutAVideoItCountsDownFromSevenAndAVideoThatLoadsMakesItPressableAtOnce()
    {
        using var game = Driver.Launch();
        var (button, ads, _) = Show(game);
        var watched = 0;
        button.Init(AdModule.RewardedVideo, Placement, () => watched++);
        game.Step();
        Assert.Equal((true, "7", false), (game.Shows("Spinner"), game.TextOf("Countdown"), game.Shows("video")));

        game.Play(3.5f);
        Assert.Equal("4", game.TextOf("Countdown"));
        game.Play(4.4f);
        Assert.Equal("0", game.TextOf("Countdown"));
        game.Play(0.2f);
        Assert.Equal((false, true), (game.Shows("Countdown"), game.Shows("Spinner")));

        ads.HasVideo = true;
        game.Step();
        Assert.Equal((false, true), (game.Shows("Spinner"), game.Shows("video")));
        game.Click("label_watch");
        Assert.Equal(1, watched);
    }

    [Fact]
    public void PressesWithoutAVideoAreReportedOnceUntilAPressFindsOne()
    {
        using var game = Driver.Launch();
        var (button, ads, analytics) = Show(game);
        button.Init(AdModule.RewardedVideo, Placement, () => { });
        button.OnButtonClick();
        button.OnButtonClick();
        Assert.Single(analytics.Events);
        Assert.Equal(
            ["video_ads_available", Placement, "not_available", "rewarded", 1],
            [
                analytics.Events[0].Name,
                .. new[] { "placement", "result", "ad_type", "connection" }.Select(key =>
                    analytics.Events[0].Parameters[key]
                ),
            ]
        );

        ads.HasVideo = true;
        button.OnButtonClick();
        game.Step();
        ads.HasVideo = false;
        button.OnButtonClick();
        Assert.Equal(2, analytics.Events.Count);
    }

    [Fact]
    public void AFreeRewardNeedsNeitherAVideoNorTheNetwork()
    {
        using var game = Driver.Launch();
        Network.Reachability = NetworkReachability.NotReachable;
        var (button, ads, _) = Show(game);
        var paid = 0;
        button.IsFreeRewardAvailable = true;
        button.Init(AdModule.RewardedVideo, Placement, () => paid++);
        game.Step();

        game.Click("label_watch");
        Assert.Equal(1, paid);
        Assert.Empty(ads.Asked);
        Assert.Equal(-69, button.Content.AnchoredPosition.X);
        Assert.False(game.Shows("video"));
    }

    private static (VideoButton, ScriptedAds, RecordedAnalytics) Show(Driver game)
    {
        var (ads, analytics) = (new ScriptedAds(), new RecordedAnalytics());
        var canvas = Ui.Canvas("Offer", 100, VideoButtons.Create(out _, "label_watch")).Spawn();
        var button = canvas.GetComponentInChildren<VideoButton>()!;
        var balance = game.Resolve<BalanceDataProvider>();
        button.Construct(ads, balance, game.Resolve<NetworkReachabilityHandler>(), analytics);
        return (button, ads, analytics);
    }
}
