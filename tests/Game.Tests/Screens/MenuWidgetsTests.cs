/*
 * Exercises two menu widgets on their own: the bubble that rewards a video and the start panel.
 * Each test places its widget in a menu, counts callbacks in local variables and drives it through
 * ads or touches.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Screens.Menu;
using Dolcetta.UI.Styling;
using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.Tests.Screens;

public sealed class MenuWidgetsTests
{
    [Fact]
    public void ASkippedBubbleVideoSaysSoAndComesBackWhileAWatchedOneRewardsOnce()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "meta_pers_bubble"));
        var bubble = game.ShowMenu(WatchVideoBubbles.Create()).GetComponentInChildren<WatchVideoBubble>(true)!;
        var (rewards, clicks, ends) = (0, 0, 0);
        bubble.ButtonClickAction = () => clicks++;
        bubble.AdCompletedAction = () => ends++;
        var icon = Kit.Sprite("cupcake");
        bubble.Show(0, 0, icon, "cupcake", () => rewards++);
        game.Play(0.5f);
        var placed = bubble.OwnTransform.LocalPosition;
        // The picture keeps the icon's proportions: at a width of 100, an icon of 50 by 25 needs a
        // height of 50.
        Assert.Equal(
            bubble.Image.RectTransform.Size.X * icon.Size.Y / icon.Size.X,
            bubble.Image.RectTransform.Size.Y,
            2
        );

        game.WatchVideo("Menu/VideoBubble", toTheEnd: false);
        game.Click("InfoBox");
        game.Play(0.5f);
        // A skipped video still counts as a click and as an ended ad, but gives no reward, and the
        // bubble stays on show for another try.
        Assert.Equal((0, 1, 1, true), (rewards, clicks, ends, bubble.IsShowing));
        Assert.Equal(placed, bubble.OwnTransform.LocalPosition);

        // The skipped video is used up, so the next one needs time to load before the bubble can
        // be pressed again.
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "meta_pers_bubble"), 120);
        game.WatchVideo("Menu/VideoBubble");
        Assert.Equal((1, false), (rewards, bubble.IsShowing));
        // The bubble is put back without calling Show, so no new reward is handed over; a second
        // watched video must leave the count at 1.
        bubble.IsShowing = true;
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "meta_pers_bubble"), 120);
        game.WatchVideo("Menu/VideoBubble");
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void TheStartPanelTellsOfAPressAsTheFingerGoesDown()
    {
        using var game = Driver.Launch();
        var start = Ui.HitArea("Start").With(new CustomButton()).Its(out CustomButton button);
        var panel = game.ShowMenu(start).With(new StartPanel { _startButton = button }).RequireComponent<StartPanel>();
        var started = 0;
        panel.StartClicked += () => started++;
        // The finger is held down and not lifted, so the count of 1 below comes from the press;
        // the release afterwards must not add another.
        game.Hold(game.PointOf("Menu/Start"));
        Assert.Equal(1, started);
        game.Release();
        Assert.Equal(1, started);
    }
}
