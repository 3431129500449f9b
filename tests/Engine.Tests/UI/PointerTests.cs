/*
 * Checks which UI object a point hits and which pointer events that object then hears. Each test
 * opens a TestLaunch, spawns canvases built with Ui, and then either drives the pointer through
 * the launch or asks what lies under a point. Boxes and images given no size reach about 50 units
 * to each side of their middle, and many coordinates here rely on that: 40 is inside, 60 is
 * outside. Points are picked to fall just inside or outside an edge, so a change to the default
 * size moves the expected results.
 */
namespace Dolcetta.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// The event named by the row happens while the pointer is held, between Down and Up. Hiding
    /// the button by alpha or resizing the window leaves the click intact; the rows expecting 0
    /// must lose it. In all rows the button must end up no longer pressed, so a cancelled press may
    /// not leave it stuck.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("faded out", 1)]
    [InlineData("small window", 1)]
    [InlineData("released outside", 0)]
    [InlineData("button off", 0)]
    [InlineData("group off", 0)]
    [InlineData("group takes no hits", 0)]
    [InlineData("canvas off", 0)]
    [InlineData("shrunk away", 0)]
    [InlineData("destroyed", 0)]
    [InlineData("events off", 0)]
    [InlineData("focus lost", 0)]
    [InlineData("sheet opened", 0)]
    public void APressIsAClickUnlessSomethingComesBetween(string between, int expected)
    {
        using var launch = new TestLaunch();
        var button = Ui.Box("Button", Ui.Image("Face", null)).At(300, -400).Clickable(out var control);
        Ui.Canvas("Screen", 0, button).Grouped(out var group).Its(out Canvas canvas).Spawn();
        var clicks = 0;
        control.Clicked += () => clicks++;

        launch.Down(340, -400);
        // The rows "nothing" and "released outside" fall to the empty default; the latter differs
        // only in where the pointer is let go. The button spans about 250 to 350, so 340 is on it
        // and 360 is off it.
        Action happen = between switch
        {
            "faded out" => () => group.Alpha = 0,
            "small window" => () => Screen.Size = new Vector2(360, 640),
            "button off" => () => control.Interactable = false,
            "group off" => () => group.Interactable = false,
            "group takes no hits" => () => group.TakesHits = false,
            "canvas off" => () => canvas.Enabled = false,
            "shrunk away" => () => button.Transform.LocalScale = Vector3.Zero,
            "destroyed" => button.Destroy,
            "events off" => () => EventSystem.Current.Enabled = false,
            "focus lost" => () => launch.Host.SetFocus(false),
            "sheet opened" => () => Ui.SystemSheet("Ad", 2000).Spawn(),
            _ => () => { },
        };
        happen();
        // One step passes before the release, so the change is in force while the pointer is still
        // down.
        launch.Step();
        launch.Up(between == "released outside" ? 360 : 340, -400);

        Assert.Equal(expected, clicks);
        Assert.False(control.IsPressed);
    }

    /// <summary>
    /// The samples run along y = 0 at x = 25, 75, 125, 175 and 225, and each one leaves the reach
    /// of one more image. Popup reaches 50 and wins by its depth of 150, even over the sorting
    /// order 1 of Lifted on a canvas of depth 100. Lifted reaches 100, Late 150 and Early 200.
    /// Where Late and Early overlap, the later sibling wins. At 225 nothing is left.
    /// </summary>
    [Fact]
    public void HitsGoByCameraDepthThenSortingOrderThenHierarchy()
    {
        using var launch = new TestLaunch();
        var lifted = Ui.Image("Lifted", null).Size(200).With(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Ui.Canvas("Popup", 150, Ui.Image("Popup", null).Size(100)).Spawn();
        Ui.Canvas("Screen", 100, lifted, Ui.Image("Early", null).Size(400), Ui.Image("Late", null).Size(300)).Spawn();

        Assert.Equal(
            ["Popup", "Lifted", "Late", "Early", null],
            Enumerable.Range(0, 5).Select(i => Hand.NameAt(i * 50 + 25, 0))
        );
    }

    /// <summary>
    /// Wide reaches 400 units from the middle and has its own sorting canvas, but the mask on
    /// Window still cuts it at about 50. So 40 hits and 60 does not.
    /// </summary>
    [Fact]
    public void MasksLimitHitsEvenOfALiftedCanvas()
    {
        using var launch = new TestLaunch();
        var wide = Ui.Image("Wide", null).Size(800).With(new Canvas { OverrideSorting = true });
        Ui.Canvas("Screen", 0, Ui.Box("Window", wide).With(new RectMask())).Spawn();

        Assert.Equal("Wide", Hand.NameAt(40, 0));
        Assert.Null(Hand.NameAt(60, 0));
    }

    [Fact]
    public void HitsFollowTheTreeAsItChangesAndWeighEveryGraphicOfAnObject()
    {
        using var launch = new TestLaunch();
        var card = Ui.Box("Card").Size(200);
        var lifted = Ui.Image("Lifted", null).Size(100).With(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Ui.Canvas("Back", 100, card, lifted).Spawn();
        var front = Ui.Canvas("Front", 150, Ui.Image("Cover", null).Size(400).At(0, 400)).Spawn();
        // Card reaches 100 but has no graphic yet, so 80 hits nothing, while Lifted, which reaches
        // 50, answers at 0. Cover spans y from 200 to 600 and stays clear of both points.
        Assert.Null(Hand.NameAt(80, 0));
        Assert.Equal("Lifted", Hand.NameAt(0, 0));

        var first = card.AddComponent(new HitArea());
        Assert.Equal("Card", Hand.NameAt(80, 0));
        // With two hit areas on one object, a disabled first one must not hide the enabled second
        // one.
        first.Enabled = false;
        card.AddComponent(new HitArea());
        Assert.Equal("Card", Hand.NameAt(80, 0));
        card.AddComponent(new CanvasGroup { TakesHits = false });
        Assert.Null(Hand.NameAt(80, 0));

        // Moved under the front screen, the lifted canvas answers to that screen's group.
        lifted.Transform.SetParent(front.Transform);
        Assert.Equal("Lifted", Hand.NameAt(0, 0));
        // Card lies under the same point, but its own group already refuses hits, so the result is
        // null and not Card.
        front.AddComponent(new CanvasGroup { TakesHits = false });
        Assert.Null(Hand.NameAt(0, 0));
    }

    /// <summary>
    /// The canvas is scaled, moved and turned and the camera is tilted, so a hit is right only if
    /// the whole projection is undone. Bubble's edge lies at 50 in its own units, and 48 and 52
    /// test both sides of it closely.
    /// </summary>
    [Fact]
    public void AWorldCanvasIsHitThroughTheRoomCamera()
    {
        using var launch = new TestLaunch();
        new SceneObject("Camera").At(0, 3, -10).Turned(15, 0, 0).With(new Camera(), out var camera).Spawn();
        var bubble = Ui.Image("Bubble", null);
        Ui.WorldCanvas("World", 0.01f, bubble).At(1, 1, 0).Turned(0, 40, 0).Spawn();

        Assert.Equal("Bubble", HitAt(48)?.Name);
        Assert.Null(HitAt(52));

        // Takes x in Bubble's own units, carries it to world space and then to the camera's screen
        // point, which is what HitTest expects.
        Graphic? HitAt(float x) =>
            EventSystem.Current.HitTest(
                camera.WorldToScreenPoint(bubble.Transform.TransformPoint(new Vector3(x, 0, 0))).XY
            );
    }

    /// <summary>
    /// Turning the event system off stops ordinary buttons but not a system sheet. The touch that
    /// presses Close stays hidden from Touches until it has ended, even though the release itself
    /// closes the sheet; otherwise the game underneath would react to the same tap. Only the next
    /// press reaches the game.
    /// </summary>
    [Fact]
    public void ASheetWorksWithEventsOffAndKeepsItsClosingTapFromTheGame()
    {
        using var launch = new TestLaunch();
        var sheet = Ui.SystemSheet("Ad", 2000, Ui.Image("Close", null).Clickable(out var close)).Spawn();
        close.Clicked += () => sheet.SetActive(false);
        EventSystem.Current.Enabled = false;

        launch.Down(0, 0);
        Assert.Null(Touches.First);
        launch.Up(0, 0);
        Assert.False(sheet.ActiveSelf);
        Assert.Null(Touches.First);

        launch.Down(0, 0);
        Assert.True(Touches.WentDown);
    }

    /// <summary>
    /// The press starts on Left and ends on Right. Both are children of Pad, so Pad hears a single
    /// enter and a click, with no exit in between, although no single child was both pressed and
    /// released.
    /// </summary>
    [Fact]
    public void AHandlerHearsItsChildrensEventsInOrder()
    {
        using var launch = new TestLaunch();
        var pad = Ui.Box("Pad", Ui.Image("Left", null).At(-50, 0), Ui.Image("Right", null).At(50, 0));
        Ui.Canvas("Screen", 0, pad.With(new Recorder(), out var recorder)).Spawn();

        launch.Down(-20, 0);
        launch.Up(20, 0);
        launch.Move(500, 0);

        Assert.Equal(["enter", "down", "up", "click", "exit"], recorder.Heard);
    }

    [Fact]
    public void AToggleFlipsAndShowsItsState()
    {
        using var launch = new TestLaunch();
        var box = Ui.Image("Switch", null).Containing(Ui.Box("Tick").As(out var tick));
        Ui.Canvas("Screen", 0, box.With(new Toggle { OnLook = tick }, out var toggle)).Spawn();
        List<(bool Value, bool Shown)> changes = [];
        // Reads the tick inside the handler, which proves that the look is switched before
        // ValueChanged is raised.
        toggle.ValueChanged += value => changes.Add((value, tick.ActiveSelf));

        launch.Tap(0, 0);
        launch.Tap(0, 0);

        Assert.Equal([(true, true), (false, false)], changes);
    }

    /// <summary>
    /// Writes down the pointer events in the order they arrive, so a test can compare the whole
    /// sequence, including repeats.
    /// </summary>
    private sealed class Recorder
        : Component,
            IPointerEnterHandler,
            IPointerExitHandler,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerEnter(PointerEvent pointer) => Heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
    }
}
