/*
 * Feeds taps, holds and drags to a touch pad on a canvas and records the events its pointers
 * raise. The pad announces each new pointer, and the tests subscribe to that pointer at that
 * moment, so the recorded list shows both which gesture was recognised and when the pointer ended.
 */
using Dolcetta.UI.Widgets.Touch;

namespace Dolcetta.Tests.UI.Widgets;

public class TouchPadTests
{
    [Fact]
    public void ATapClicksAPressHoldsAndAMoveDrags()
    {
        using var game = Driver.Launch();
        var pad = Pad();
        List<string> heard = [];
        pad.PointerAdded += (_, pointer) =>
        {
            pointer.Clicked += _ => heard.Add("click");
            pointer.Hold += _ => heard.Add("hold");
            pointer.DragStarted += _ => heard.Add("drag");
            pointer.Disposed += _ => heard.Add("end");
        };
        game.Step();

        game.Tap(new Vector2(0, 200));
        game.Step();
        game.Hold(Vector2.Zero);
        // Resting in place for half a second turns the press into a hold, and the release that
        // follows must not add a click.
        game.Play(0.5f);
        game.Release();
        game.Step();
        game.Drag(new Vector2(0, -200), new Vector2(300, 0));
        game.Step();

        Assert.Equal(["click", "end", "hold", "end", "drag", "end"], heard);
        Assert.Equal(0, pad.PointersCount);
    }

    [Fact]
    public void APadPutAwayEndsThePointersOnIt()
    {
        using var game = Driver.Launch();
        var pad = Pad();
        List<string> heard = [];
        pad.PointerAdded += (_, pointer) => pointer.Disposed += _ => heard.Add("end");
        game.Step();

        game.Hold(Vector2.Zero);
        game.Play(0.5f);
        // Disabling the pad must end its pointer at once, before any step. The later release finds
        // no pointer left, so "end" is heard only once.
        pad.Enabled = false;
        Assert.Equal(["end"], heard);
        Assert.Equal(0, pad.PointersCount);
        game.Release();
        game.Step();
        Assert.Equal(["end"], heard);
    }

    private static TouchPad Pad() =>
        Ui.Canvas("Cafe", 10, Ui.HitArea("Pad").With(new TouchPad())).Spawn().GetComponentInChildren<TouchPad>()!;
}
