/*
 * Draws small scenes with the real renderer into a hidden window and checks single pixels of the
 * result, or the number of copies that the renderer keeps on the graphics card. Most tests run
 * inside Looking, which sets up window, renderer, launch and camera in that order and then hands
 * over the renderer. They fill the scene, draw it through Shoot and read colours with At, both of
 * which rely on the fixed picture size. Tests that need another launch build these parts
 * themselves. Game time moves only when a test steps the host, so ageing can be tested without
 * waiting.
 */
using System.Runtime.CompilerServices;
using Dolcetta.Desktop.Graphics;
using Dolcetta.Desktop.Platform;
using Dolcetta.Engine.Assets.Content;
using Dolcetta.TestScene;

namespace Dolcetta.Desktop.Tests.Graphics;

/// <summary>The only tests that open a window in this process, which SDL allows one thread at a time.</summary>
public sealed class GlRendererTests : IClassFixture<VirtualScreen>
{
    // With this size and the camera of Looking(), a unit of the world is ten pixels.
    private const int Width = 90;
    private const int Height = 160;

    private static readonly Color32 Black = Color.Black;
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    /// <summary>
    /// Runs before each test opens its window, since the display must be known to the native
    /// libraries by then. The screen itself is shared by the whole class.
    /// </summary>
    public GlRendererTests(VirtualScreen screen) => Native.SetVariable("DISPLAY", screen.Display);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void ShadowsAreDarkerAndLilacAtTheLevelsThatHaveThem(int quality, bool hasShadows) =>
        Looking(renderer =>
        {
            Application.QualityLevel = quality;
            // The light moves one unit right for each unit it goes into the scene. The card at x
            // -3 stands three units in front of the wall, so its shadow falls around x 0, where
            // the card itself does not hide it.
            SceneObject
                .Create("Light")
                .AddComponent(new SceneLight { Lighting = new() { Direction = new Vector3(1, 0, 1) } });
            new SceneObject("Wall").With(new MeshRenderer(Primitives.Quad(9, 16), new Material())).Spawn();
            new SceneObject("Card").With(new MeshRenderer(Primitives.Quad(2, 2), new Material())).At(-3, 0, -3).Spawn();

            var picture = Shoot(renderer);

            // The shadow covers x and y from -1 to 1, so the first point lies inside it and the
            // second, four units up, outside.
            var (behindCard, open) = (At(picture, 0, 0), At(picture, 0, 4));
            Assert.Equal(hasShadows, behindCard.G < open.G - 30);
            // Without shadows this must be false too, so the plain wall may not be bluer than it
            // is red.
            Assert.Equal(hasShadows, behindCard.B > behindCard.R);
        });

    [Fact]
    public void ARewrittenMeshShowsItsNewShapeAndItsExactColourAlsoWhenMirrored() =>
        Looking(renderer =>
        {
            var (mesh, berry) = (Primitives.Quad(), Color.Hex(0xFF6FA5));
            // The negative scale reverses the winding of the triangles, so the card would vanish
            // if mirrored faces were taken for back faces.
            new SceneObject("Card")
                .With(new MeshRenderer(mesh, new Material(Material.Unlit) { Color = berry }))
                .Scaled(-1, 1, 1)
                .Spawn();
            Assert.Equal(Black, At(Shoot(renderer), 2, 2));

            // The mesh object stays the same and only its vertices change, so the renderer has to
            // notice that the copy it made for the first picture is out of date. The new square
            // reaches from -3 to 3 and so covers the point that was black.
            mesh.SetVertices(Primitives.Quad(6, 6).Vertices);

            // The tolerance is about two and a half steps of 255, over all four channels together.
            Assert.True(Vector4.Distance(berry.ToVector4(), ((Color)At(Shoot(renderer), 2, 2)).ToVector4()) < 0.01f);
        });

    [Fact]
    public void MasksAndClipsNestAndEndWhereTheyArePopped() =>
        Looking(renderer =>
        {
            var sketch = new Sketch(list =>
            {
                // What is filled between BeginMask and EndMask becomes the mask, which then holds
                // until its PopMask. This outer one lets through x -4 to 4 and y 0 to 6.
                list.BeginMask();
                Fill(list, new Rect(-4, 0, 8, 6), Color.White);
                list.EndMask();
                list.PushClip(new Rect(-4, -8, 6, 16), Matrix4x4.Identity);
                list.BeginMask();
                Fill(list, new Rect(-2, -6, 6, 12), Color.White);
                list.EndMask();
                // Larger than all three limits, so what shows is their overlap: x -2 to 2 from the
                // inner mask and the clip, y 0 to 6 from the outer mask.
                Fill(list, new Rect(-5, -8, 10, 16), Red);
                list.PopMask();
                list.PopClip();
                // Only the outer mask is left here, so of y 4 to 8 the part up to 6 shows, across
                // the full width of the mask and over the red.
                Fill(list, new Rect(-5, 4, 10, 4), Blue);
                list.PopMask();
                // Lies wholly outside the outer mask and shows only if that was really popped.
                Fill(list, new Rect(-5, -8, 10, 2), Blue);
            });
            SceneObject.Create("Sketch").AddComponent(sketch);

            var picture = Shoot(renderer);

            // At x -3 the inner mask cuts the red off, at x 3 the clip does.
            Assert.Equal([Black, Red, Black], [At(picture, -3, 2), At(picture, 0, 2), At(picture, 3, 2)]);
            Assert.Equal([Blue, Blue, Blue], [At(picture, -3, 5), At(picture, 0, 5), At(picture, 3, 5)]);
            Assert.Equal([Black, Black, Blue], [At(picture, 0, 7), At(picture, 0, -2), At(picture, 0, -7)]);
        });

    [Fact]
    public void AGraphicClippedToATurnedMaskShowsOnlyWithinIt() =>
        Looking(renderer =>
        {
            var material = new Material(MaskClip.Shader);
            Ui.WorldCanvas(
                    "Canvas",
                    scale: 1,
                    Ui.Fill("Picture", (Color)Red).Set<Image>(image => image.Material = material),
                    Ui.Box("Mask").At(1, 2).Size(4).Turned(45).Its(out RectTransform mask)
                )
                .Spawn();
            // Before the clip is applied the picture must reach this far, or the black points
            // below would prove nothing.
            Assert.Equal(Red, At(Shoot(renderer), -3, -6));

            Assert.True(MaskClip.Apply(material, Camera.All[0], mask));
            var picture = Shoot(renderer);

            // The corner of the upright square around the mask lies outside the turned one.
            Assert.Equal([Red, Red, Red], [At(picture, 1, 2), At(picture, 3, 2), At(picture, 1, 4)]);
            // The turned square reaches 2.83 units from its centre at (1, 2) along each axis. The
            // point (3, 4) is 2 off both ways, which sums to 4 and so lies beyond the slanted
            // edge.
            Assert.Equal([Black, Black, Black], [At(picture, 3, 4), At(picture, -3, 2), At(picture, 1, -3)]);
        });

    [Theory]
    [InlineData(160, 160)]
    [InlineData(161, 97)]
    public void APictureShownFarBelowItsSizeShowsTheAverageOfItsPixels(int width, int height) =>
        Looking(renderer =>
        {
            // Adding the row to the column shifts each row by one. Otherwise an even width would
            // give stripes instead of checks.
            var checks = new Texture(width, height);
            for (var i = 0; i < checks.Pixels.Length; i++)
                checks.Pixels[i] = (i % width + i / width) % 2 == 0 ? Red : Blue;
            // Twenty pixels across, an eighth of the picture's own size or less.
            Show(checks, new Rect(-1, -1, 2, 2));

            var shown = At(Shoot(renderer), 0, 0);

            // Half the pixels have 255 and half 0, so the mean is 127.5. Picking single pixels
            // would give nearly pure red or blue, and averaging in linear light about 188.
            Assert.InRange(shown.R, 120, 136);
            Assert.InRange(shown.B, 120, 136);
            Assert.Equal(0, shown.G);
        });

    /// <param name="side">
    /// Odd, so that most pixels are worked out in fours and the last, at the bottom right, alone; and large, so that the
    /// work is shared out between cores, in bands of rows that must all end up on the screen.
    /// </param>
    [Theory]
    [InlineData(5, false)]
    [InlineData(1021, true)]
    public void EveryPixelOfASeeThroughPictureShowsItsColourTimesItsAlphaOverBlack(int side, bool hasMipmaps) =>
        Looking(renderer =>
        {
            var glass = new Texture(side, side) { HasMipmaps = hasMipmaps };
            Array.Fill(glass.Pixels, new Color32(255, 170, 85, 204));
            Show(glass, new Rect(-4, -4, 8, 8));

            var picture = Shoot(renderer);

            // The alpha of 204 is four fifths of 255, so 255, 170 and 85 become 204, 136 and 68.
            Color32 shown = new(204, 136, 68);
            // The points run from the top left to the bottom right, so that a band of rows missing
            // at either end or in the middle is noticed.
            Assert.Equal([shown, shown, shown], [At(picture, -3, 3), At(picture, 0, 0), At(picture, 3, -3)]);
        });

    [Fact]
    public void SheetsReadAheadReachTheGraphicsCardOneAFlatPictureOnceTheLaunchRuns()
    {
        // A launch of its own, which unlike the test scene has not yet loaded any sheet.
        using var window = new Window(isHidden: true);
        using var renderer = new GlRenderer(window.Gl);
        using var launch = new TestLaunch();
        var content = ContentLoader.Current;
        content.ReadAheadSheets();
        Assert.True(SpinWait.SpinUntil(() => content.AreSheetsRead, TimeSpan.FromSeconds(30)));
        var sheets = content.SheetsRead.Count();
        // With a single sheet, copying one at a time could not be told from copying all at once.
        Assert.InRange(sheets, 2, int.MaxValue);
        var camera = new Camera { IsOrthographic = true, OrthographicSize = Height / 20f };
        SceneManager.Load(new Scene("Test", new SceneObject("Camera").With(camera).At(0, 0, -10)));
        SceneObject.Create("Sketch").AddComponent(new Sketch(list => Fill(list, new Rect(-2, -2, 4, 4), Red)));

        // Drawn before the first step, like a start's first picture; its quad takes the white texture.
        renderer.Draw(Width, Height);
        renderer.Draw(Width, Height);
        // Two pictures have been drawn and the sheets are already read, yet none of them is copied
        // before the launch has made a step.
        Assert.Equal(1, renderer.CopyCount);

        launch.Host.Step();
        // One picture for the multisampled target, and one for each sheet.
        renderer.Draw(Width, Height);
        renderer.Draw(Width, Height);
        Assert.Equal(2, renderer.CopyCount);
        // Starts at 1 because one sheet is already copied. With three sheets, two more pictures
        // bring the count from 2 to 4.
        for (var i = 1; i < sheets; i++)
            renderer.Draw(Width, Height);

        Assert.Equal(1 + sheets, renderer.CopyCount);
    }

    [Fact]
    public void EveryShaderCompilesAndABrokenOneIsNamed() =>
        Looking(renderer =>
        {
            SceneObject.Create("Light").AddComponent<SceneLight>();
            var card = SceneObject.Create("Card").AddComponent(new MeshRenderer(Primitives.Quad()));
            foreach (var address in Resources.AddressesIn("Shaders"))
            {
                // A file that is only there to be included cannot be drawn with.
                card.SharedMaterial = new Material(Path.GetFileName(address));
                // The shader is compiled when it is first drawn with, not when the material is
                // made, so the failure is expected from Shoot.
                if (Resources.Load<string>(address).Contains("void main("))
                    Shoot(renderer);
                else
                    Assert.Contains(address, Assert.Throws<InvalidDataException>(() => Shoot(renderer)).Message);
            }
        });

    [Fact]
    public void MeshesThatAreNoLongerDrawnLeaveTheGraphicsCardAfterTenSecondsHoweverFewFramesWereDrawn() =>
        Looking(renderer =>
        {
            var card = SceneObject.Create("Card").AddComponent(new MeshRenderer(Primitives.Quad(), new Material()));
            renderer.Draw(Width, Height);
            Assert.Equal(1, renderer.CopyCount);

            card.Enabled = false;
            PlaySeconds(9);
            // Old copies are dropped while drawing, so each check of the count needs a picture
            // first. This one comes nine seconds after the mesh was last drawn, the next one
            // eleven.
            renderer.Draw(9, 16);
            Assert.Equal(1, renderer.CopyCount);

            PlaySeconds(2);
            renderer.Draw(9, 16);
            Assert.Equal(0, renderer.CopyCount);
        });

    [Fact]
    public void FreeingWhatIsUndrawnKeepsOnlyTheLastPicturesCopies() =>
        Looking(renderer =>
        {
            var shown = SceneObject.Create("Shown").AddComponent(new MeshRenderer(Primitives.Quad(), new Material()));
            var hidden = SceneObject
                .Create("Hidden")
                .AddComponent(new MeshRenderer(Primitives.Quad(2, 2), new Material()));
            renderer.Draw(Width, Height);
            Assert.Equal(2, renderer.CopyCount);

            hidden.Enabled = false;
            // Far less than the ten seconds after which copies leave by themselves, so only
            // FreeUndrawn can have removed the hidden mesh.
            PlaySeconds(1);
            renderer.Draw(Width, Height);
            renderer.FreeUndrawn();
            Assert.Equal(1, renderer.CopyCount);
            Assert.Contains(shown.Mesh!, renderer.CopiedAssets);
        });

    [Fact]
    public void AMeshThatIsGoneLeavesTheGraphicsCardAtTheFrameAfterItIsCollected() =>
        Looking(renderer =>
        {
            Reshape(renderer);
            Assert.Equal(2, renderer.CopyCount);

            // No game time passes here, so the copy can only go because its mesh was collected.
            // That also requires that the renderer does not keep the mesh alive.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            renderer.Draw(Width, Height);

            Assert.Equal(1, renderer.CopyCount);
        });

    [Fact]
    public void SteadyFramesOfTheTestSceneAllocateNothing()
    {
        using var window = new Window(isHidden: true);
        using var renderer = new GlRenderer(window.Gl);
        using var launch = new ShowcaseLaunch();
        // Lets one-time work such as compiling methods and filling caches happen before the
        // measuring starts.
        Play(frames: 200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames: 60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing because nothing was drawn.
        Assert.True(renderer.TriangleCount > 0);

        // Called directly and never turned into a delegate, so the variables it captures cost no
        // allocation of their own.
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                launch.Step();
                renderer.Draw(Width, Height);
            }
        }
    }

    /// <summary>Draws a card, then gives it a new mesh and draws it again; apart, so that no stack holds the first.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Reshape(GlRenderer renderer)
    {
        var card = SceneObject.Create("Card").AddComponent(new MeshRenderer(Primitives.Quad(), new Material()));
        renderer.Draw(Width, Height);
        card.Mesh = Primitives.Quad(2, 2);
        renderer.Draw(Width, Height);
    }

    private static void Looking(Action<GlRenderer> test)
    {
        // Disposal runs in reverse, so the renderer goes while the window that owns its graphics
        // context is still open.
        using var window = new Window(isHidden: true);
        using var renderer = new GlRenderer(window.Gl);
        using var launch = new ShowcaseLaunch();
        // Half the height is 160 / 20 = 8 units, so 16 units fill 160 pixels, and the width of 90
        // shows x from -4.5 to 4.5.
        var camera = new Camera { IsOrthographic = true, OrthographicSize = Height / 20f };
        SceneManager.Load(new Scene("Test", new SceneObject("Camera").With(camera).At(0, 0, -10)));
        test(renderer);
    }

    /// <summary>Runs the launch's clock on without drawing.</summary>
    private static void PlaySeconds(int seconds)
    {
        for (var step = 0; step < seconds * GameHost.StepsPerSecond; step++)
            GameHost.Current.Step();
    }

    private static Texture Shoot(GlRenderer renderer)
    {
        renderer.Draw(Width, Height);
        return renderer.ReadPixels();
    }

    /// <summary>
    /// Rows count from the top while y points up: (0, 7) is row 10, column 45. Whole units from -4
    /// to 4 across and from -7 to 8 up stay inside the picture.
    /// </summary>
    private static Color32 At(Texture picture, int x, int y) =>
        picture.Pixels[(Height / 2 - y * 10) * Width + Width / 2 + x * 10];

    /// <summary>The whole picture, stretched over an area given in units of the world.</summary>
    private static void Show(Texture picture, Rect area) =>
        SceneObject
            .Create("Picture")
            .AddComponent(
                new Sketch(list =>
                    list.AddRect(new QuadStyle(picture), area, new Rect(0, 0, 1, 1), Color.White, Matrix4x4.Identity)
                )
            );

    private static void Fill(DrawList list, Rect rect, Color32 color) =>
        list.AddRect(new QuadStyle(null), rect, default, color, Matrix4x4.Identity);

    private sealed class Sketch(Action<DrawList> draw) : Drawable
    {
        protected override void Draw(DrawList list) => draw(list);
    }
}
