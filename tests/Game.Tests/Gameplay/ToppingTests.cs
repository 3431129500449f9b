using Dolcetta.Core.Sound;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Topping;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Testing.Topping;

namespace Dolcetta.Tests.Gameplay;

public sealed class ToppingTests
{
    /// <summary>Steps from the start until the first dessert's leading end reaches the nozzle.</summary>
    private const int ShapeArrives = 95;

    /// <summary>Steps that the first dessert takes to pass under the nozzle, less the topping's fall.</summary>
    private const int ShapePasses = 120;

    /// <summary>How far past the end of the rope a ring may ride while the ring after it has yet to get there.</summary>
    private const float RingSpacing = 0.3f;

    [Fact]
    public void HoldingPipesOneUnbrokenRopeThatCoversTheShapeBelow()
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, "Waffle", "Cake");
        game.Step(ShapeArrives);

        bench.Holding = true;
        for (var step = 0; step < ShapePasses; step++)
        {
            game.Step();
            AssertOneStrand(bench.Emitter.AllParts);
        }
        bench.Holding = false;
        game.Step(60);

        Assert.InRange(bench.CoverageOf(bench.Shapes[0]), 0.9f, 1);
        Assert.Equal(0, bench.CoverageOf(bench.Shapes[1]));
    }

    [Fact]
    public void LettingGoStopsTheToppingAndItsSquishOnceTheStrandIsLongEnough()
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, "Waffle");
        var sounds = game.Resolve<SoundManager>();
        bool Squishing() =>
            sounds.ActiveSounds.Exists(sound =>
                sound.SoundConfig?.SoundKey == AudioKeys.Gameplay.FroskLoop && sound.IsPlayingNow
            );
        game.Step(ShapeArrives);

        // A tap shorter than the press lets nothing out.
        bench.Holding = true;
        game.Step(3);
        bench.Holding = false;
        game.Step(30);
        Assert.Empty(bench.Emitter.AllParts);

        // With rings this far apart the strand is still short a while after the press.
        bench.Emitter.newLayerPeriod = 0.2f;
        bench.Holding = true;
        game.Step(8);
        Assert.True(bench.Emitter.IsTurnedOn);
        Assert.True(Squishing());
        Assert.InRange(bench.Emitter.AllParts.Count, 1, 5);

        bench.Holding = false;
        game.Step();
        Assert.True(bench.Emitter.IsTurnedOn);
        Assert.True(bench.Valve.IsSupplying);

        game.Step(70);
        Assert.False(bench.Emitter.IsTurnedOn);
        Assert.False(bench.Valve.IsSupplying);
        Assert.False(Squishing());
        var piped = bench.Emitter.AllParts.Count;
        game.Step(60);
        Assert.True(bench.Emitter.AllParts.Count <= piped, "Rings came out after the nozzle had stopped.");
        Assert.All(bench.Emitter.AllParts, part => Assert.True(part.IsFree));
    }

    [Fact]
    public void TheRopeRidesAwayWithTheTapeAndIsTrimmedAtItsEnd()
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, "Waffle");
        game.Step(ShapeArrives);
        bench.Holding = true;
        game.Step(ShapePasses);
        bench.Holding = false;
        game.Step(60);

        var shape = bench.Shapes[0].Transform;
        var resting = bench.Emitter.AllParts.Where(part => part.TouchedPlate != null).ToArray();
        Assert.NotEmpty(resting);
        var offsets = resting.Select(part => part.Position - shape.Position).ToArray();
        game.Step(30);
        for (var i = 0; i < resting.Length; i++)
            Assert.True(Vector3.Distance(offsets[i], resting[i].Position - shape.Position) < 1e-3f);

        var end = bench.Emitter.minFroskXPosition;
        for (var step = 0; step < 300; step++)
        {
            game.Step();
            Assert.All(
                bench.Emitter.AllParts,
                part => Assert.True(part.Position.X > end - RingSpacing, $"{part.Position}")
            );
        }
        Assert.True(shape.Position.X < end - ToppingBench.ShapeLength);
        Assert.Empty(bench.Emitter.AllParts);
    }

    [Fact]
    public void ToppingThatMissesTheShapesCoversNone()
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, "Waffle", "Cake");

        // Into the gap between the two desserts, just after the first has gone by.
        game.Step(240);
        bench.Holding = true;
        game.Step(16);
        bench.Holding = false;
        game.Step(90);

        Assert.True(bench.Misses > 0);
        Assert.All(bench.Shapes, shape => Assert.Equal(0, bench.CoverageOf(shape)));
        Assert.NotEmpty(bench.Emitter.AllParts);
    }

    [Fact]
    public void TheToppingPipedSoFarCanBeTakenAwayWhole()
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, "Waffle");
        game.Step(ShapeArrives);
        bench.Holding = true;
        game.Step(ShapePasses);
        var piped = bench.Mesh.Vertices.Length;

        var finished = bench.Emitter.DetachFroskMesh();
        var kept = finished.RequireComponent<MeshRenderer>();
        Assert.NotSame(bench.Mesh, kept.Mesh);
        Assert.True(kept.Mesh!.Vertices.Length >= piped);
        Assert.Empty(bench.Mesh.Vertices.ToArray());
        Assert.True(bench.Emitter.IsTurnedOn);

        // Piping on builds a new rope and leaves the taken one as it was.
        var taken = kept.Mesh.Vertices.ToArray();
        game.Step(30);
        Assert.NotEmpty(bench.Mesh.Vertices.ToArray());
        Assert.Equal(taken, kept.Mesh.Vertices.ToArray());
    }

    [Theory]
    [InlineData(FroskCreator.FroskForm.Straight, 1)]
    [InlineData(FroskCreator.FroskForm.Sine, 2)]
    public void TheSineFormPipesRingsTwiceAsOftenAndIsRemembered(FroskCreator.FroskForm form, int rate)
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, "Waffle");
        bench.Emitter.CurrentFroskForm = form;
        game.Step(ShapeArrives);
        bench.Holding = true;
        // Past the press and the burst that lets the topping out at once.
        game.Step(10);
        var start = bench.Emitter.AllParts.Count;
        game.Step(48);

        // A period of 0.04 s of tape time makes 25 rings a second; the burst leaves some time over for the sine's.
        Assert.InRange(bench.Emitter.AllParts.Count - start, 19 * rate, 22 * rate);
        Assert.Equal(form.ToString(), new GameplayRules().FroskForm.Value);
    }

    /// <summary>Every ring but the first hangs from the ring before it.</summary>
    private static void AssertOneStrand(IReadOnlyList<FroskParticle> parts)
    {
        if (parts.Count == 0)
            return;

        Assert.False(parts[0].HasConnectionToPrev);
        for (var i = 1; i < parts.Count - 1; i++)
            Assert.Equal([parts[i + 1], parts[i - 1]], parts[i].GetConnections());
        if (parts.Count > 1)
            Assert.Equal([parts[^2]], parts[^1].GetConnections());
    }
}
