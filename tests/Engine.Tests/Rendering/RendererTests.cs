/*
 * Checks what gets drawn, in which order, and what renderers report about being seen. Show creates
 * a quad whose material bears the object's name, and Drawn composes a frame and reads those names
 * back, so expectations can be written as lists of names. Visibility events are raised by
 * launch.Step, whereas composing a frame needs no step. Most tests put a default camera at the
 * origin, looking along positive z, so a negative z is out of sight.
 */
namespace Dolcetta.Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void ComingIntoViewAndLeavingItAreEachReportedOnce()
    {
        using var launch = new TestLaunch();
        SceneObject.Create("Camera").AddComponent<Camera>();
        var renderer = Show("Poster", z: -5);
        List<bool> reports = [];
        renderer.BecameVisible += () => reports.Add(true);
        renderer.BecameInvisible += () => reports.Add(false);

        // The places are, in turn, behind the camera, in view, still in view, off to the side and
        // in view again. Only the changes are reported, and starting out of view is not one of
        // them.
        foreach (var place in new Vector3[] { new(0, 0, -5), new(0, 0, 5), new(0, 0, 6), new(9, 0, 6), new(0, 0, 6) })
        {
            renderer.Transform.Position = place;
            launch.Step();
        }
        // No step follows, so hiding the object has to report the last disappearance at once.
        renderer.SceneObject.SetActive(false);

        Assert.Equal([true, false, true, false], reports);
    }

    [Fact]
    public void ListenedRenderersAreToldInTheOrderTheyWereEnabledWheneverTheyWereListenedTo()
    {
        using var launch = new TestLaunch();
        SceneObject.Create("Camera").AddComponent<Camera>();
        MeshRenderer[] renderers = [Show("first", z: -5), Show("second", z: -5), Show("third", z: -5)];
        var (first, second, third) = (renderers[0], renderers[1], renderers[2]);
        List<string> reports = [];
        void Listen(MeshRenderer renderer) => renderer.BecameVisible += () => reports.Add(renderer.Name);
        // The third renderer is listened to before the first, yet the first must be told first:
        // the order of enabling decides, not that of subscribing.
        Listen(third);
        Listen(first);
        Action stray = () => reports.Add("stray");
        second.BecameVisible += stray;
        // After the last listener has gone, the second renderer counts as not listened to and must
        // stay out of the reports.
        second.BecameVisible -= stray;

        foreach (var renderer in renderers)
            renderer.Transform.Position = new Vector3(0, 0, 5);
        launch.Step();
        Assert.Equal(["first", "third"], reports);

        second.Enabled = false;
        // Subscribing while the renderer is disabled reports nothing yet, but must be remembered
        // for when it is enabled again.
        Listen(second);
        launch.Step();
        second.Enabled = true;
        launch.Step();
        Assert.Equal(["first", "third", "second"], reports);
    }

    [Fact]
    public void ARendererWithinACanvasIsLeftToItForAsLongAsItIsThere()
    {
        using var launch = new TestLaunch();
        SceneObject.Create("Camera").AddComponent<Camera>();
        var badge = Show("Badge", z: 5);
        var panel = SceneObject.Create("Panel");
        badge.Transform.SetParent(panel.Transform);
        Assert.True(badge.IsVisible);

        // Adding a canvas above the badge, or moving the badge out of it and back, changes
        // IsVisible at once, without a step.
        var canvas = panel.AddComponent<Canvas>();
        Assert.False(badge.IsVisible);

        badge.Transform.SetParent(null);
        Assert.True(badge.IsVisible);

        badge.Transform.SetParent(panel.Transform);
        Assert.False(badge.IsVisible);

        // Unlike the changes above, destroying the canvas takes effect in a step, so the badge is
        // asked only after one.
        canvas.Destroy();
        launch.Step();
        Assert.True(badge.IsVisible);
    }

    [Fact]
    public void OwnMaterialsAreCopiedOnceAndLeaveOtherRenderersAlone()
    {
        using var launch = new TestLaunch();
        var first = Show("Cake", z: 0);
        var second = first.Instantiate();

        // The copy starts out sharing its material with the first renderer. Asking for Material
        // gives it one of its own, so the colour does not reach the other.
        second.Material.Color = Color.Black;

        // Asking a second time must return that same own material; a new copy of the shared one
        // would be white again.
        Assert.Equal(Color.Black, second.Material.Color);
        Assert.Equal(Color.White, first.SharedMaterial!.Color);
    }

    [Fact]
    public void SolidsComeFirstThenBlendedOnesByOrderAndFromFarToNear()
    {
        using var launch = new TestLaunch();
        SceneObject.Create("Camera").AddComponent(new Camera { CullingMask = Layer.Default });
        // A higher sorting order beats distance: at z = 9 this would be drawn first of the blended
        // ones, but order 1 puts it last.
        Show("far but on top", z: 9, isTransparent: true).SortingOrder = 1;
        Show("near", z: 2, isTransparent: true);
        Show("far", z: 8, isTransparent: true);
        Show("solid", z: 5);
        Show("behind the camera", z: -5);
        Show("on another layer", z: 5).SceneObject.Layer = Layer.UI;

        // The solid comes first although it lies between the blended ones. The other two quads are
        // missing, one for its place and one for its layer, which the camera's mask leaves out.
        Assert.Equal(["solid", "far", "near", "far but on top"], Drawn());
    }

    [Fact]
    public void CamerasDrawByDepthFromTheLastOneThatWipesTheScreen()
    {
        using var launch = new TestLaunch();
        // The cameras are created from highest to lowest depth, so the order of passes has to come
        // from Depth and not from creation.
        SceneObject.Create("Popup").AddComponent(new Camera { Depth = 150, Clear = CameraClear.Depth });
        SceneObject.Create("Screen").AddComponent(new Camera { Depth = 100, BackgroundColor = Color.White });
        SceneObject.Create("Room").AddComponent<Camera>();

        var passes = new FrameComposer().Compose().Passes.ToArray();

        // "Screen" fills the picture with its colour, so "Room" below it gets no pass at all.
        // "Popup" clears nothing but depth and therefore has no background.
        Assert.Equal([Color.White, null], passes.Select(pass => pass.Background));
    }

    [Fact]
    public void AnImmediateDrawLastsForOneStep()
    {
        using var launch = new TestLaunch();
        SceneObject.Create("Camera").AddComponent<Camera>();

        ImmediateDraw.Mesh(Primitives.Quad(), 0, new Material { Name = "ghost" }, Matrix4x4.Identity);
        Assert.Equal(["ghost"], Drawn());

        // A step drops the draw, so whoever wants it to stay on screen must ask for it again in
        // each step.
        launch.Step();
        Assert.Empty(Drawn());
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(0, 0, 0)]
    public void ASpriteShrunkToNothingAddsNothingToThePicture(float x, float y, float z)
    {
        using var launch = new TestLaunch();
        SceneObject.Create("Camera").AddComponent<Camera>();
        var texture = new Texture(1, 1);
        var sprite = new SceneObject("Flash").At(0, 0, 5).Spawn();
        sprite.AddComponent(new SpriteRenderer { Sprite = new Sprite(texture) });
        sprite.Transform.LocalScale = new Vector3(x, y, z);

        var quads = new FrameComposer().Compose().Vertices.Length / DrawList.CornersPerQuad;

        // A sprite is flat, so a z scale of 0 takes nothing away from it: (1, 1, 0) still gives
        // one quad, while a zero in x or y gives none.
        Assert.Equal(x * y == 0 ? 0 : 1, quads);
    }

    [Fact]
    public void TheBoxInTheWorldFollowsEveryChangeOfPlacementAndMesh()
    {
        using var launch = new TestLaunch();
        SceneObject.Create("Camera").AddComponent(new Camera { CullingMask = Layer.Default });
        var (tray, stand) = (SceneObject.Create("Tray"), SceneObject.Create("Stand"));
        var cake = Show("cake", z: 5);
        cake.Transform.SetParent(tray.Transform);
        // The changes build on one another and must stay in this order. Each but the last leaves
        // the cake in view for the check before the next one, and the mesh is first altered in
        // place and then replaced, as both have to refresh the box.
        var changes = new (string Change, Action Make)[]
        {
            ("the parent moves", () => tray.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0)),
            ("the parent turns", () => tray.Transform.LocalEulerAngles = new Vector3(0, -10, 0)),
            ("it grows", () => cake.Transform.LocalScale = new Vector3(2, 3, 1)),
            ("it moves under another parent", () => cake.Transform.SetParent(stand.Transform, false)),
            ("the new parent moves", () => stand.Transform.Position = new Vector3(-1, 0, 4)),
            (
                "the mesh changes",
                () => cake.Mesh!.SetVertices([new(0, 0, 0), new(3, 1, 0), new(0, 2, 1), new(1, 1, 1)])
            ),
            ("the mesh is swapped", () => cake.Mesh = Primitives.Quad(4, 2)),
            ("it is drawn out of sight", () => stand.Transform.Position = new Vector3(0, 0, -20)),
        };

        foreach (var (change, make) in changes)
        {
            // Drawing before each change makes the renderer work out its box, so that there is
            // something that could be stale afterwards.
            Assert.True(Drawn().Length == 1, $"The cake is out of sight before {change}.");
            make();
            Assert.True(
                cake.Bounds == cake.Mesh!.Bounds.Transformed(cake.Transform.LocalToWorld),
                $"The box is stale after {change}."
            );
        }
        // The last change put the cake behind the camera; culling with an old box would still draw
        // it.
        Assert.Empty(Drawn());
    }

    private static MeshRenderer Show(string name, float z, bool isTransparent = false) =>
        new SceneObject(name)
            .At(0, 0, z)
            .Spawn()
            .AddComponent(
                new MeshRenderer(Primitives.Quad(), new Material { Name = name, IsTransparent = isTransparent })
            );

    /// <summary>
    /// Each call uses a new composer, so nothing is carried over from an earlier frame.
    /// </summary>
    private static string[] Drawn() =>
        [.. new FrameComposer().Compose().Meshes.ToArray().Select(draw => draw.Material.Name)];
}
