/*
 * Follows the coloured overlay from a request to its fade out, by reading the colour that its
 * background image really has. Requests form a stack: the oldest sets the colour, the newest is
 * told when the colour is reached, and touches stay blocked until the background object is gone.
 * The tests step or play frames between calls, because fades and callbacks happen over time and
 * not inside Set or Close.
 */
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Styling;

namespace Dolcetta.Tests.UI.Overlay;

public class OverlayTests
{
    private static readonly Color Berry = Palette.Berry;

    [Fact]
    public void ItBlocksTouchesFromThePushUntilItHasFadedAwayAndCallsBackOnceAFrameAfterItsColour()
    {
        using var game = Driver.Launch();
        var overlay = game.Resolve<UIOverlay>();
        var clicks = 0;
        ButtonUnderneath(game).Clicked += () => clicks++;
        // Keeps the frame number of each call, so one list proves both that the callback ran once
        // and that it ran a frame after the colour was reached. The second played before the check
        // leaves time for a wrong second call.
        var calls = new List<int>();

        var request = overlay.Set(this, Berry, _ => calls.Add(Time.Frame));
        Assert.False(game.CanClick("Under"));
        var reachedAt = StepUntil(game, () => Shown(game) == Berry);
        game.Play(1);
        Assert.Equal([reachedAt + 1], calls);
        // This is the frame number itself and not a difference, so frames stepped before Set count
        // too, such as the one in ButtonUnderneath. More steps ahead of the request would move the
        // value towards the upper bound.
        Assert.InRange(reachedAt, 18, 22); // a third of a second at three colour units a second

        request.Close();
        game.Step();
        // One frame into the fade the red part is unchanged and touches are still held back; the
        // click gets through only after the background object has gone.
        Assert.Equal(Berry.R, Shown(game).R);
        Assert.False(game.CanClick("Under"));
        game.WaitUntil(() => !game.Has<UIOverlayBackground>());
        game.Click("Under");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheColourOfTheFirstRequestHoldsWhileAnyRequestIsOpen()
    {
        using var game = Driver.Launch();
        var overlay = game.Resolve<UIOverlay>();
        var first = overlay.SetImmediately(this, Berry);
        var second = overlay.Set(this, Palette.Sky);
        first.Close();
        var third = overlay.Set(this, Palette.Mint);
        game.Play(1);

        // The second asked for Sky and the third for Mint, yet both carry Berry. The third came
        // after the first had closed, so the colour lives on through the second, which was still
        // open.
        Assert.Equal((Berry, Berry), (second.Color, third.Color));
        Assert.Equal(Berry, Shown(game));
    }

    [Fact]
    public void OnlyTheTopRequestIsToldAndTheOneBelowHearsOnceTheTopCloses()
    {
        using var game = Driver.Launch();
        var overlay = game.Resolve<UIOverlay>();
        List<string> told = [];
        overlay.Set(this, Berry, _ => told.Add("first"));
        // Three frames are too few to reach the colour, so the first request has not been told
        // anything when the second covers it.
        game.Step(3);
        var second = overlay.Set(this, Berry, _ => told.Add("second"));
        game.Play(1);
        Assert.Equal(["second"], told);

        second.Close();
        game.Step(2);
        Assert.Equal(["second", "first"], told);
    }

    [Fact]
    public void ClosingEverythingFadesOutOnceAndWhileTimeStandsStillNothingMoves()
    {
        using var game = Driver.Launch();
        var overlay = game.Resolve<UIOverlay>();
        var reached = 0;
        for (var i = 0; i < 3; i++)
            overlay.SetImmediately(this, Berry, _ => reached++);
        // Closing before any frame has passed means that none of the three callbacks may run,
        // although the requests asked for their colour at once.
        overlay.CloseAll();
        Time.Scale = 0;
        game.Play(1);
        // A whole second is played, yet the alpha is still 1: the fade follows the scaled time,
        // which stands still here.
        Assert.Equal((0, 1f), (reached, Shown(game).A));

        Time.Scale = 1;
        game.WaitUntil(() => !game.Has<UIOverlayBackground>(), seconds: 1);
        Assert.Null(overlay.CurrentActiveOverlay);
        Assert.Equal(0, reached);
    }

    [Fact]
    public void SetAsyncEndsOnceTheScreenIsCovered()
    {
        using var game = Driver.Launch();
        var covering = game.Resolve<UIOverlay>().SetAsync(this);
        game.Step(10);
        Assert.False(covering.IsCompleted);

        var request = game.Await(covering);
        Assert.Equal(1, Shown(game).A);
        request.Close();
    }

    private static Color Shown(Driver game) => game.Find<UIOverlayBackground>().OwnImage.Color;

    private static int StepUntil(Driver game, Func<bool> condition)
    {
        game.WaitUntil(condition);
        return Time.Frame;
    }

    /// <summary>
    /// The test counts clicks on the returned button, while the driver finds it by the name
    /// "Under". Keeping the canvas across scenes leaves it standing if the scene changes during a
    /// test.
    /// </summary>
    private static Button ButtonUnderneath(Driver game)
    {
        var canvas = Ui.Canvas("Shelf", 50, Ui.Image("Under", null).Size(300).Clickable(out var button)).Spawn();
        canvas.KeepAcrossScenes();
        game.Step();
        return button;
    }
}
