/*
 * Checks what the frame composer turns the interface into: quad positions, colours and order,
 * glyph pixels, allocations and repainting. A test spawns a canvas in a launch, composes a frame
 * and reads the vertices or commands that come out. The later tests compare whole frames, so that
 * a graphic which keeps quads from an earlier frame is caught when a property they depend on
 * changes.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Tests.UI;

public class DrawingTests
{
    [Theory]
    [InlineData(FillDirection.Rightward, -50, -50, 25, 100)]
    [InlineData(FillDirection.Downward, -50, 25, 100, 25)]
    [InlineData(FillDirection.Clockwise, 0, 0, 50, 50)]
    [InlineData(FillDirection.Anticlockwise, -50, 0, 50, 50)]
    public void AQuarterFilledImageCoversItsQuarter(
        FillDirection direction,
        float x,
        float y,
        float width,
        float height
    )
    {
        using var launch = new TestLaunch();
        Ui.Canvas("Screen", 0, Ui.Image("Bar", null, out var image)).Spawn();
        (image.FillDirection, image.FillAmount) = (direction, 0.25f);

        // Rounding removes float noise from the corners before the box around them is compared
        // exactly.
        var covered = Bounds.Around([.. Draw().Select(vertex => Vector3.Round(vertex.Position))]);

        // The image is 100 by 100 around the centre with y pointing up. A quarter filled downward
        // is therefore the strip from y 25 to 50, and a clockwise quarter is the upper right one.
        Assert.Equal(new Rect(x, y, width, height), new Rect(covered.Min.XY, covered.Size.XY));
    }

    [Theory]
    [InlineData(200, new[] { -100f, -90, 70, 100 })]
    [InlineData(20, new[] { -10f, -5, 10 })]
    public void ASlicedImageKeepsItsBordersWhileTheyFit(float width, float[] cuts)
    {
        using var launch = new TestLaunch();
        // The border is 10 on the left and 30 on the right. At width 200 that cuts at -90 and 70.
        // At width 20 the two are halved to 5 and 15, which meet at -5 and leave no middle, hence
        // three cuts.
        var sprite = new Sprite(new Texture(64, 64)) { Border = new Vector4(10, 20, 30, 20) };
        Ui.Canvas("Screen", 0, Ui.Image("Panel", sprite).Size(width, 200)).Spawn();

        Assert.Equal(cuts, Draw().Select(vertex => vertex.Position.X).Distinct().Order());
    }

    [Fact]
    public void GroupsFadeALiftedCanvasWhichIsDrawnOnceAndLast()
    {
        using var launch = new TestLaunch();
        var lifted = Ui.Fill("Lifted", Color.Black).With(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        var faded = Ui.Box("Faded", lifted.Grouped(out _, alpha: 0.5f)).Grouped(out _, alpha: 0.4f);
        Ui.Canvas("Screen", 0, faded, Ui.Fill("Later", Color.White)).Spawn();

        var quads = Draw().Chunk(DrawList.CornersPerQuad).Select(corners => corners[0].Color);

        // The nested alphas multiply, 0.5 * 0.4 = 0.2, and 0.2 * 255 = 51. The lifted canvas has
        // the higher sorting order, so it follows the white fill although it comes earlier in the
        // tree. Two quads in all show that it is not drawn a second time in its parent's place.
        Assert.Equal([new Color32(255, 255, 255), new Color32(0, 0, 0, 51)], quads);
    }

    [Fact]
    public void EveryGraphicOfAnObjectIsDrawnInTheOrderOfItsComponentsAsTheyChange()
    {
        using var launch = new TestLaunch();
        var card = Ui.Fill("Card", Color.Black);
        var first = card.GetComponent<Image>()!;
        Ui.Canvas("Screen", 0, card).Spawn();
        var (black, white) = (new Color32(0, 0, 0), new Color32(255, 255, 255));
        Assert.Equal([black], Colors());

        card.AddComponent(new Image { Color = Color.White });
        Assert.Equal([black, white], Colors());

        first.Enabled = false;
        // Disabling the first image takes out its quad alone, and the second one stays.
        Assert.Equal([white], Colors());

        static IEnumerable<Color32> Colors() =>
            Draw().Chunk(DrawList.CornersPerQuad).Select(corners => corners[0].Color);
    }

    [Fact]
    public void AGlyphsFieldIsSolidInItsStrokeAndEmptyInItsCounter()
    {
        using var launch = new TestLaunch();
        Ui.Canvas("Screen", 0, Ui.Text("Label", "O", 100)).Spawn();
        var list = new FrameComposer().Compose();
        var atlas = list.Commands[0].Style.Texture!;
        // Corners 0 and 2 lie opposite each other, so they span the glyph's area in the atlas.
        var (from, to) = (list.Vertices[0].Uv * atlas.Width, list.Vertices[2].Uv * atlas.Width);

        var row = atlas.Pixels[((int)((from.Y + to.Y) / 2) * atlas.Width)..][(int)from.X..(int)to.X];
        // Alpha above 127 counts as inside the stroke. A row through the middle of an O goes in,
        // out into the counter, in and out again, which makes four crossings.
        var crossings = row.Zip(row[1..]).Count(pair => pair.First.A > 127 != pair.Second.A > 127);

        Assert.Equal(4, crossings);
        Assert.Equal((0, 0), (row[0].A, row[^1].A));
    }

    [Fact]
    public void ABusyScreenStepsAndDrawsWithoutAllocating()
    {
        using var launch = new TestLaunch();
        var cells = Enumerable.Range(0, 9).Select(_ => Ui.Image("Cell", null).With(new Mask()).Clickable(out var _));
        var list = Ui.Scroll("List", Axis.Vertical, Ui.Column("Cells", 10, cells).Fitted(), out _).Size(400);
        Ui.Canvas("Screen", 0, list, Ui.Text("Score", "", 60, out var score).Fitted()).Spawn();
        Ui.Canvas("Popup", 1, Ui.Text("Title", "<u>Hello</u>", 60)).Spawn();
        score.Outline = TextOutline.Heavy(Color.Black);
        var composer = new FrameComposer();
        // The pointer stays pressed from here on, so the moves in the loop act as a drag on the
        // list.
        launch.Down(0, 0);

        // The first run lets buffers grow and one-time work happen. The second repeats the same
        // values, so whatever it allocates is a cost of each frame.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Run()
        {
            for (var i = 0; i < 100; i++)
            {
                score.SetNumber(i * 111, "+");
                InputQueue.Current.PointerMove(Screen.Size / 2 + new Vector2(0, i * 3));
                launch.Step();
                composer.Compose();
            }
        }
    }

    [Fact]
    public void AGraphicIsPaintedAnewForEveryChangeThatItsQuadsComeFrom()
    {
        using var launch = new TestLaunch();
        var (sliced, plain) = (
            new Sprite(new Texture(64, 64)) { Border = new Vector4(10, 20, 30, 20) },
            new Sprite(new Texture(32, 32))
        );
        var panel = Ui.Image("Panel", sliced, out var image).Size(200, 100);
        var label = Ui.Text("Label", "Score", 50, out var text).Size(300, 80);
        var picture = Ui.Box("Picture").With(new RawImage(), out var raw).Size(50);
        var group = Ui.Box("Group", panel, label, picture).Grouped(out var fade);
        var canvas = Ui.Canvas("Screen", 0, group).Spawn();
        text.Outline = TextOutline.Heavy(Color.Black);

        // Each changes what is drawn, and what a graphic painted before must not show through.
        (string Name, Action Change)[] changes =
        [
            ("border scale", () => image.BorderScale = 0.5f),
            ("tint", () => image.Tint = new Color(1, 0, 0)),
            ("colour", () => image.Color = new Color(0.5f, 0.5f, 0.5f)),
            ("sprite", () => image.Sprite = plain),
            ("aspect", () => image.PreserveAspect = true),
            ("fill amount", () => image.FillAmount = 0.5f),
            ("fill direction", () => image.FillDirection = FillDirection.Clockwise),
            ("pivot", () => panel.Pivot(Anchor.TopLeft)),
            ("size", () => panel.Size(200, 150)),
            ("place", () => panel.At(10, 20)),
            ("blend", () => image.Blend = BlendMode.Additive),
            ("material", () => image.Material = new Material()),
            ("text", () => text.Value = "<b>Best</b> score"),
            ("tags", () => text.HasTags = false),
            ("font", () => text.Font = Font.SemiBold),
            ("font size", () => text.FontSize = 40),
            ("outline", () => text.Outline = text.Outline with { Width = 0.2f }),
            ("thickening", () => text.Thickening = 0.05f),
            ("uppercase", () => text.IsUppercase = true),
            ("alignment", () => text.Alignment = Anchor.TopLeft),
            ("wrapping", () => text.Wraps = true),
            ("line height", () => text.LineHeight = 2),
            ("auto size", () => (text.AutoSize, text.MinFontSize) = (true, 10)),
            ("largest size", () => text.MaxFontSize = 30),
            ("texture", () => raw.Texture = new Texture(8, 8)),
            ("uvs", () => raw.UvRect = new Rect(0, 0, 2, 1)),
            ("fade", () => fade.Alpha = 0.5f),
            ("scale", () => canvas.Transform.LocalScale = new Vector3(2, 2, 1)),
        ];
        // The changes build on each other, so their order matters: the fill direction shows only
        // once the image is partly filled, switching tags off only while the text holds some, and
        // the largest size only once auto size is on.
        var before = Drawn();
        foreach (var (name, change) in changes)
        {
            change();
            var kept = Drawn();
            // A change with no visible effect would make the next check pass without proving
            // anything.
            Assert.False(kept == before, $"The {name} changed nothing.");
            Assert.True(kept == DrawnByACopy(), $"A change of {name} left the quads painted before it.");
            before = kept;
        }

        // A copy has painted nothing yet; the original stands aside while it is drawn. A tint is not copied.
        string DrawnByACopy()
        {
            var copy = group.Instantiate(canvas.Transform);
            copy.GetComponentInChildren<Image>()!.Tint = image.Tint;
            group.SetActive(false);
            var drawn = Drawn();
            copy.SetActive(false);
            // The original returns and the copy stays inactive, so the next frame again shows only
            // the original.
            group.SetActive(true);
            return drawn;
        }

        static string Drawn()
        {
            var list = new FrameComposer().Compose();
            var corners = MemoryMarshal.AsBytes(list.Vertices);
            var styles = list
                .Commands.ToArray()
                .Select(command => (command, RuntimeHelpers.GetHashCode(command.Style.Texture)));
            return string.Join(' ', styles) + Convert.ToHexString(corners);
        }
    }

    /// <summary>
    /// The vertices are copied into an array so that they can be queried with LINQ, which does not
    /// take spans.
    /// </summary>
    private static QuadVertex[] Draw() => new FrameComposer().Compose().Vertices.ToArray();
}
