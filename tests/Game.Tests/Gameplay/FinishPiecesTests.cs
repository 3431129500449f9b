/*
 * Covers the pieces of the finishing scene: the jar, the points on a topping's surface, the jam
 * and its falling pieces, the closing box, the moving animations and the copy kept for the cafe.
 * Each test opens a launch, builds its objects, and steps frames by hand, so timings are exact
 * frame counts. Tests that need a surface share the strip built by Slope, whose heights are known.
 * The falling pieces use the full Driver, because they need loaded configuration and content.
 */
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Animations;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Testing;

namespace Dolcetta.Tests.Gameplay;

public sealed class FinishPiecesTests
{
    /// <summary>
    /// Step counts frames, so a curve that ends at 0.5 is over after 30 of them.
    /// </summary>
    private const int Second = 60;

    [Fact]
    public void TheJarSinksInDipsAtEachPressAndRisesOutOfViewOnceDone()
    {
        using var launch = new TestLaunch();
        var jar = SceneObject
            .Create("Jar")
            .AddComponent(new FinalJar { StressCurve = AnimationCurve.Linear((0, 0), (0.25f, 0.4f), (0.5f, 0)) });
        // The jar needs time to settle at height zero before a press can be measured against it.
        launch.Step(Second);
        Assert.InRange(jar.Height, -0.001f, 0.001f);

        var pressed = 0;
        jar.Press(() => pressed++);
        // Fifteen frames reach 0.25 on the stress curve, where the dip is deepest at 0.4. The
        // range leaves room for a frame either way.
        launch.Step(15);
        Assert.InRange(jar.Transform.LocalPosition.Y, -0.45f, -0.3f);
        // This runs past the curve's end at 0.5, which is when the callback is due.
        launch.Step(30);
        Assert.Equal(1, pressed);

        jar.GetOut();
        // A press after GetOut is dropped: the jar does not start pressing, and the count checked
        // below stays at 1.
        jar.Press(() => pressed++);
        Assert.False(jar.IsPressing);
        launch.Step(Second);

        // It rises slowly: most of the way after a second, still short of its rest after one more.
        Assert.InRange(jar.Height, 3.5f, 4.95f);
        Assert.Equal(1, pressed);
    }

    [Theory]
    [InlineData(0.333f, 50)]
    [InlineData(0.667f, 8)]
    [InlineData(2f, 50)]
    public void TheSurfaceGivesAsManyPointsAsAskedFromItsBand(float higherThan, int count)
    {
        // Slope tops out at 1, so a threshold of 2 leaves the band empty. The asked number must
        // still come, drawn from the upper part of the surface instead.
        using var launch = new TestLaunch();
        var points = new MeshSurfacePoints(Slope());

        var drawn = points.GetPoints(higherThan, 0.1f, 0.9f, count);

        Assert.Equal(count, drawn.Count);
        // Without a count the call returns the candidates themselves, which the drawn points are
        // then held against.
        var band = points.GetPoints(higherThan, 0.1f, 0.9f);
        if (band.Count > 0)
        {
            // Each candidate serves before any serves again.
            Assert.All(drawn, point => Assert.Contains(point, band));
            // A count larger than the band forces repeats. With 12 candidates, say, 50 draws must
            // use each four or five times, so the spread never passes one.
            var uses = drawn.GroupBy(point => point).Select(group => group.Count()).ToList();
            Assert.InRange(uses.Max() - uses.Min(), 0, 1);
        }
        else
            Assert.All(drawn, point => Assert.Equal(points.MaxY, point.Y, 0.5f));
    }

    [Fact]
    public void JamCopiesCarryTheirNumberAndTheirValuesRunDownEachFrame()
    {
        using var launch = new TestLaunch();
        var config = new FinishingFlowConfig
        {
            ConfitureMaterial = new Material("Jam"),
            ConfitureFallingMaterial = new Material("JamFalling"),
            ConfitureColors = [Color.Hex(0xFF6FA5), Color.Hex(0xFFC53D)],
        };
        var topping = SceneObject.Create("Topping");
        var layer = Confiture.Create(topping.Transform, Layer.Gameplay, config, new MeshSurfacePoints(Slope()));
        var stream = ConfitureFalling.Create(topping.Transform, Layer.Gameplay, config);

        var mesh = layer.RequireComponent<MeshRenderer>().Mesh!;
        // Fifty copies of eight vertices are merged into one mesh. Alpha tells them apart, running
        // from 0 on the first copy to 255 on the last.
        Assert.Equal(50 * 8, mesh.Vertices.Length);
        Assert.Equal(0, mesh.Colors[0].A);
        Assert.Equal(255, mesh.Colors[^1].A);
        Assert.Equal(Vector3.Up, stream.Transform.Position);
        Assert.All(layer.Values.ToArray(), scale => Assert.InRange(scale, 0.8f, 1.5f));

        // ToArray takes a snapshot, since the stream's values change as frames pass.
        var heights = stream.Values.ToArray();
        launch.Step(Second);
        var material = stream.RequireComponent<MeshRenderer>().Material;
        // The values fall 1.4 in a second, about 0.023 a frame, so the tolerance of 0.01 would
        // catch a single frame too many or too few. The check reads the material, which shows that
        // the values also reach the shader.
        Assert.Equal(heights[7] - 1.4f, material.GetFloatArray(ConfitureFalling.HeightsProperty)[7], 0.01f);
    }

    [Fact]
    public void PiecesDropOneAfterAnotherAndTheMainPieceLast()
    {
        using var launch = Driver.Launch();
        var config = Resources.Load<GameplayRoomConfig>("Rooms/GameplayRoomConfig").finishingFlowConfig;
        var inventory = LooseInventory.New();
        // The jam is chosen before Create, which receives this inventory.
        inventory.CurrentConfiture = "jam_cherry";
        var topping = SceneObject.Create("Topping");

        var made = ConfitureFallingPieces.Create(
            true,
            true,
            topping.Transform,
            Layer.Gameplay,
            config,
            topping,
            new MeshSurfacePoints(Slope()),
            launch.Resolve<ContentManager>(),
            inventory
        );
        // Creation is asynchronous, so the pieces can be looked up under the topping only once it
        // has completed.
        Assert.True(launch.Await(made));
        var pieces = topping.GetComponentInChildren<ConfitureFallingPieces>()!;
        Assert.Equal(8, pieces.Pieces!.Count);

        // The two checks bracket the staggered drop: after 62 frames the first piece is down while
        // the eighth and the main one are still falling, and after 122 frames all have landed.
        launch.Step(Second + 2);
        Assert.True(pieces.Pieces[0].HasLanded);
        Assert.False(pieces.Pieces[7].HasLanded);
        Assert.False(pieces.MainPiece!.HasLanded);
        launch.Step(Second);
        Assert.All(pieces.Pieces, small => Assert.True(small.HasLanded));
        Assert.True(pieces.MainPiece.HasLanded);
    }

    [Fact]
    public void TheBoxTakesARandomPairOfItsColoursOrKeepsItsOwn()
    {
        using var launch = new TestLaunch();
        var body = new SceneObject("Box").With(new MeshRenderer(Primitives.Quad(), new Material()));
        var tape = new SceneObject("Tape").With(new MeshRenderer(Primitives.Quad(), new Material()));
        var box = SceneObject
            .Create("Closing")
            .AddComponent(new FinalAnimatedBox { BoxObjects = [body], TapeObjects = [tape] });
        // With no pairs to draw from, the result is null rather than an error.
        Assert.Null(box.ApplyRandomColors());

        // A single pair makes the random draw certain, so exact colours can be expected below.
        box.FinalBoxColors.Add(new(Color.Hex(0xFF6FA5), Color.Hex(0xFFF6EA)));
        var pair = box.ApplyRandomColors();

        Assert.Equal(Color.Hex(0xFF6FA5), pair!.Box);
        Assert.Equal(pair.Box, body.RequireComponent<MeshRenderer>().Material.GetColor(FinalAnimatedBox.ColorProperty));
        Assert.Equal(
            pair.Tape,
            tape.RequireComponent<MeshRenderer>().Material.GetColor(FinalAnimatedBox.ColorProperty)
        );
    }

    [Fact]
    public void AMoveEndsAtItsPointAndCallsBackOnce()
    {
        using var launch = new TestLaunch();
        var moved = SceneObject.Create("Moved");
        var done = 0;
        MovingAnimation.AddTo(moved, AnimationCurve.Linear((0, 0), (0.5f, 1)), new Vector3(0, -10, 0), () => done++);

        // Twice the length of the move, so a callback that repeated or a component that stayed
        // behind would show.
        launch.Step(Second);

        Assert.Equal(new Vector3(0, -10, 0), moved.Transform.Position);
        Assert.Equal(1, done);
        // The animation takes itself off the object when it ends.
        Assert.Null(moved.GetComponent<MovingAnimation>());
    }

    [Fact]
    public void ASinkingShapeKeepsRidingTheTape()
    {
        using var launch = new TestLaunch();
        var shape = SceneObject.Create("Shape");
        // Unlike AddTo, this adds an offset to wherever the object is, so something else may move
        // it meanwhile.
        MovingAnimation.AddOffsetTo(shape, AnimationCurve.Linear((0, 0), (0.5f, 1)), new Vector3(0, -10, 0));

        for (var frame = 0; frame < Second; frame++)
        {
            // Stands in for the tape: 60 frames of 0.05 make the -3 expected on x. An animation
            // that wrote absolute positions would wipe this out.
            shape.Transform.Position -= Vector3.UnitX * 0.05f;
            launch.Step(1);
        }

        Assert.Equal(-3, shape.Transform.Position.X, 0.001f);
        Assert.Equal(-10, shape.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void TheFinishedDessertIsKeptForTheCafeWithoutTheJar()
    {
        using var launch = new TestLaunch();
        var mesh = Primitives.Quad();
        var final = new SceneObject("Final")
            .With(new Shape { LengthSize = 2.4f })
            .Containing(
                new SceneObject("Plate").With(new MeshRenderer(mesh, new Material())),
                new SceneObject("Jar").With(new FinalJar(), new MeshRenderer(Primitives.Quad(), new Material()))
            )
            .At(3, 0, 0)
            .Spawn()
            .RequireComponent<Shape>();
        var topping = SceneObject.Create("Frosk");
        topping.AddComponent(new MeshRenderer(Primitives.Quad(), new Material()));

        // Save builds a separate, inactive object at the dessert's place. It copies the renderers
        // of the dessert and of the topping, but leaves out the one on the jar.
        var box = FinalBoxSaver.Save(final, topping);

        Assert.False(box.ActiveSelf);
        Assert.Equal(new Vector3(3, 0, 0), box.Transform.Position);
        // The saved box is inactive, so its renderers have to be asked for with includeInactive.
        var copies = box.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal(["Plate", "Frosk"], copies.Select(copy => copy.SceneObject.Name));
        // The copy shares the mesh instead of duplicating it, so that mesh has to outlive the
        // original dessert.
        Assert.Same(mesh, copies[0].Mesh);
        // Loading another scene must not destroy the box, or the cafe would have nothing to show.
        SceneManager.Load(new Scene("Cafe"));
        launch.Step();
        Assert.True(box.IsAlive());
    }

    /// <summary>A strip of twenty triangles rising along x from y = 0 to y = 1.</summary>
    private static Mesh Slope()
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = 0; i <= 10; i++)
        {
            vertices.Add(new(i * 0.1f, i * 0.1f, -0.2f));
            vertices.Add(new(i * 0.1f, i * 0.1f, 0.2f));
            // The first pair of vertices has no earlier pair to join, so triangles start with the
            // second.
            if (i == 0)
                continue;
            // Index of the previous pair's first vertex. At i = 1 there are four vertices, so at =
            // 0 and the triangles are 0, 1, 2 and 1, 3, 2, both wound the same way.
            var at = vertices.Count - 4;
            triangles.AddRange([at, at + 1, at + 2, at + 1, at + 3, at + 2]);
        }
        var mesh = new Mesh();
        mesh.SetVertices([.. vertices]);
        mesh.SetTriangles([.. triangles]);
        return mesh;
    }
}
