using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Gameplay.Collisions;
using Dolcetta.Gameplay.Topping;
using Dolcetta.Gameplay.Topping.Meshes;
using Dolcetta.Testing.Topping;

namespace Dolcetta.Tests.Gameplay;

public sealed class ToppingMeshTests
{
    private const int RingPoints = 15;

    /// <summary>How far apart the vertices of a strand's end may lie: a small part of the rope's radius.</summary>
    private const float ClosedEnd = 0.05f;

    [Theory]
    [InlineData(typeof(FroskSkinMeshGenerator_Stars), 4 * RingPoints)]
    [InlineData(typeof(FroskSkinMeshGenerator_Cylinder), RingPoints)]
    [InlineData(typeof(FroskSkinMeshGenerator_Custom), RingPoints)]
    public void EachStrandIsAClosedTubeWithSoundNormals(Type generatorType, int segments)
    {
        using var game = Driver.Launch();
        var generator = (FroskSkinMeshGenerator)Activator.CreateInstance(generatorType)!;
        var bench = ToppingBench.Open(game, Skin(generator), "Waffle", "Cake");

        // Two presses make two strands.
        game.Step(95);
        bench.Holding = true;
        game.Step(100);
        bench.Holding = false;
        game.Step(60);
        bench.Holding = true;
        game.Step(60);

        var parts = bench.Emitter.AllParts;
        var mesh = bench.Mesh;
        var perRing = segments + 1;
        Assert.Equal(parts.Count * perRing, mesh.Vertices.Length);
        var strands = parts.Count(part => !part.HasConnectionToPrev);
        Assert.Equal(2, strands);
        Assert.Equal((parts.Count - strands) * 6 * segments, mesh.GetTriangles().Length);
        Assert.All(mesh.GetTriangles().ToArray(), index => Assert.InRange(index, 0, mesh.Vertices.Length - 1));
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.X + vertex.Y + vertex.Z)));
        Assert.All(mesh.Normals.ToArray(), normal => Assert.Equal(1, normal.Length(), 1e-3f));

        // Both ends of every strand close to a point, or nearly: a creased rope takes its centre from after the move.
        for (var k = 0; k < parts.Count; k++)
        {
            if (parts[k].HasConnectionToPrev && parts[k].HasConnectionToNext)
                continue;
            var ring = mesh.Vertices.Slice(k * perRing, perRing).ToArray();
            Assert.All(ring, vertex => Assert.True(Vector3.Distance(ring[0], vertex) < ClosedEnd));
        }

        bench.Holding = false;
        game.Step(900);
        Assert.Empty(parts);
    }

    [Fact]
    public void ARopeRidingOnLongAfterItSettledKeepsTheTrianglesAndNormalsThatItsRingsGive()
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, "Waffle", "Cake", "Waffle", "Cake");
        game.Step(95);
        bench.Holding = true;

        // While the rope lands and rides, once it is let go, and while its oldest rings leave at the end of the tape.
        foreach (var (holding, steps) in new[] { (true, 120), (true, 120), (false, 45), (false, 150), (false, 150) })
        {
            bench.Holding = holding;
            game.Step(steps);
            var parts = bench.Emitter.AllParts;
            if (parts.Count < 2)
                continue;
            Assert.Contains(parts, part => part.IsSettled);

            var expected = bench.Mesh.Copy();
            expected.RecalculateNormals();
            var (normals, perRing) = (expected.Normals.ToArray(), expected.Vertices.Length / parts.Count);
            for (var first = 0; first < normals.Length; first += perRing)
            {
                RopeNormals.DeepenRidges(normals.AsSpan(first, perRing), expected.Vertices.Slice(first, perRing));
                var seam = first + perRing - 1;
                normals[first] = normals[seam] = Vector3.Normalize(normals[first] + normals[seam]);
            }
            List<int> triangles = [];
            for (var k = 0; k + 1 < parts.Count; k++)
            {
                if (parts[k].HasConnectionToNext)
                    triangles.AddRange(FroskSkinMeshGenerator.GenerateIndices(k, perRing - 1));
            }
            Assert.Equal(triangles, bench.Mesh.GetTriangles().ToArray());

            var actual = bench.Mesh.Normals.ToArray();
            for (var i = 0; i < normals.Length; i++)
                Assert.True(
                    Vector3.Dot(normals[i], actual[i]) > 0.9999f,
                    $"Vertex {i} of {normals.Length} is shaded askew."
                );
        }
    }

    /// <summary>
    /// What is kept of settled rings from frame to frame, their drawn form and their normals, is what working them out
    /// anew gives: while the rope lands, rides, is let go and leaves at the end of the tape, and after a second strand.
    /// </summary>
    [Theory]
    [InlineData(typeof(FroskSkinMeshGenerator_Stars))]
    [InlineData(typeof(FroskSkinMeshGenerator_Cylinder))]
    public void TheRopeDrawnFromItsKeptRingsIsTheRopeDrawnAnew(Type generatorType)
    {
        using var game = Driver.Launch();
        var generator = (FroskSkinMeshGenerator)Activator.CreateInstance(generatorType)!;
        var bench = ToppingBench.Open(game, Skin(generator), "Waffle", "Cake", "Waffle", "Cake");
        game.Step(95);
        var phases = new[] { (true, 120), (true, 90), (false, 45), (true, 90), (false, 150), (false, 150) };
        foreach (var (holding, steps) in phases)
        {
            bench.Holding = holding;
            game.Step(steps);
            List<FroskParticle> parts = [.. bench.Emitter.AllParts];
            if (parts.Count < 2)
                continue;
            Assert.Contains(parts, part => part.IsSettled);

            var (kept, anew) = (bench.Mesh.Copy(), new Mesh());
            generator.Forget();
            generator.CreateFroskMesh(anew, parts);
            var (keptVertices, anewVertices) = (kept.Vertices.ToArray(), anew.Vertices.ToArray());
            var (keptNormals, anewNormals) = (kept.Normals.ToArray(), anew.Normals.ToArray());
            Assert.Equal(anewVertices.Length, keptVertices.Length);
            Assert.Equal(anew.Colors.ToArray(), kept.Colors.ToArray());
            for (var i = 0; i < anewVertices.Length; i++)
            {
                Assert.True(
                    Vector3.Distance(anewVertices[i], keptVertices[i]) < 1e-4f,
                    $"Vertex {i} of {anewVertices.Length} lies at {keptVertices[i]}, not {anewVertices[i]}."
                );
                Assert.True(
                    Vector3.Dot(anewNormals[i], keptNormals[i]) > 0.9999f,
                    $"Vertex {i} of {anewVertices.Length} is shaded askew."
                );
            }
        }
    }

    /// <summary>
    /// Every array of the rope's mesh, frame after frame, is to the bit what the rebuild has always made of the same
    /// rope, one ring at a time, while the rope lands, rides, is let go and leaves at the end of the tape, and after a
    /// second strand: the rebuild is worked in rows and batches for speed, and a drawn frame must not change by a bit.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(FroskSkinMeshGenerator_Stars),
        "409311FF4454C0D81D978617CC58A7A0FA5DD3E7499DEDF0E2AF11A988651924"
    )]
    [InlineData(
        typeof(FroskSkinMeshGenerator_Cylinder),
        "B4C3CB0BE4982243897C6C2C8083F7B59B50A13B5C7921CCB1AEEFDF12FF27F5"
    )]
    public void APlayedRopeIsDrawnToTheBitAsItAlwaysWas(Type generatorType, string expected)
    {
        using var game = Driver.Launch();
        var generator = (FroskSkinMeshGenerator)Activator.CreateInstance(generatorType)!;
        var bench = ToppingBench.Open(game, Skin(generator), "Waffle", "Cake", "Waffle", "Cake");
        game.Step(95);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var phases = new[] { (true, 120), (true, 90), (false, 45), (true, 90), (false, 150), (false, 150) };
        var frames = 0;
        foreach (var (holding, steps) in phases)
        {
            bench.Holding = holding;
            for (var step = 0; step < steps; step++)
            {
                game.Step(1);
                var mesh = bench.Mesh;
                hash.AppendData(MemoryMarshal.AsBytes(mesh.Vertices));
                hash.AppendData(MemoryMarshal.AsBytes(mesh.Normals));
                hash.AppendData(MemoryMarshal.AsBytes(mesh.Uvs));
                hash.AppendData(MemoryMarshal.AsBytes(mesh.Colors));
                hash.AppendData(MemoryMarshal.AsBytes(mesh.GetTriangles()));
                frames += mesh.Vertices.Length > 0 ? 1 : 0;
            }
        }
        Assert.True(frames > 400, $"Only {frames} frames drew a rope.");
        var actual = Convert.ToHexString(hash.GetHashAndReset());
        Assert.True(actual == expected, $"The rope's arrays hash to {actual}.");
    }

    /// <summary>
    /// The ridges are deepened many normals at a time: each comes out as it would on its own, on a ring whose vertices
    /// fill no whole number of rows, and a ring drawn as a point keeps its normals.
    /// </summary>
    [Fact]
    public void EachNormalLeansRoundItsRingAsItWouldOnItsOwn()
    {
        const int Around = 60;
        var random = new Random(7);
        var vertices = new Vector3[Around + 1];
        var normals = new Vector3[Around + 1];
        for (var i = 0; i <= Around; i++)
        {
            var angle = MathF.Tau * (i % Around) / Around;
            var radius = 0.2f + 0.05f * MathF.Cos(15 * angle);
            vertices[i] = new Vector3(
                0.01f * random.NextSingle(),
                radius * MathF.Cos(angle),
                radius * MathF.Sin(angle)
            );
            normals[i] = Vector3.Normalize(
                new Vector3(random.NextSingle() - 0.5f, MathF.Cos(angle), MathF.Sin(angle) + random.NextSingle() - 0.5f)
            );
        }

        var leant = normals.ToArray();
        RopeNormals.DeepenRidges(leant, vertices);
        for (var i = 0; i <= Around; i++)
        {
            var tangent = Vector3.Normalize(vertices[i < Around ? i + 1 : 1] - vertices[i > 0 ? i - 1 : Around - 1]);
            var expected = Vector3.Normalize(normals[i] + 1.6f * Vector3.Dot(normals[i], tangent) * tangent);
            Assert.True(
                Vector3.Distance(expected, leant[i]) < 1e-6f,
                $"Normal {i} leans to {leant[i]}, not {expected}."
            );
        }

        var point = Enumerable.Repeat(new Vector3(1, 2, 3), Around + 1).ToArray();
        var unturned = normals.ToArray();
        RopeNormals.DeepenRidges(unturned, point);
        Assert.Equal(normals, unturned);
    }

    [Fact]
    public void ARopeLyingOnADessertIsDrawnWithoutCreasesAcrossIt()
    {
        using var game = Driver.Launch();
        var bench = PipedOntoTheCake(game, heldSteps: 100);

        // The rings lie askew of each other where they landed; the rope drawn over them turns a little from ring to
        // ring, as a smooth rope does, even at the heap where it first landed.
        var parts = bench.Emitter.AllParts;
        var vertices = bench.Mesh.Vertices.ToArray();
        var perRing = vertices.Length / parts.Count;
        var (drawnTurns, ringTurns) = (new List<float>(), new List<float>());
        for (var k = 2; parts[k + 1].IsSettled; k++)
        {
            drawnTurns.Add(
                Vector3.Angle(
                    Facing(vertices.AsSpan(k * perRing, RingPoints)),
                    Facing(vertices.AsSpan((k + 1) * perRing, RingPoints))
                )
            );
            ringTurns.Add(Vector3.Angle(Facing(parts[k].PerimeterPoints), Facing(parts[k + 1].PerimeterPoints)));
        }
        Assert.True(drawnTurns.Count > 10, "Too little of the rope has settled.");
        Assert.True(ringTurns.Max() > 15, "The rings lie too well to show anything.");
        Assert.All(drawnTurns, turn => Assert.InRange(turn, 0, 6));
    }

    [Fact]
    public void AStrandOfARidgedSkinEndsInASmoothTip()
    {
        using var game = Driver.Launch();
        var generator = new FroskSkinMeshGenerator_Cylinder();
        var skin = Skin(generator);
        // Five ridges round the rope.
        skin.GetComponent<FroskSkinAsset>()!.AmplitudeCurve = AnimationCurve.Linear([
            .. Enumerable.Range(0, 11).Select(j => new Keyframe(j / 10f, j % 2 == 0 ? 1 : 0.7f)),
        ]);
        var bench = ToppingBench.Open(game, skin, "Waffle", "Cake");
        game.Step(95);
        bench.Holding = true;
        game.Step(100);

        // The rope's first rings, where it landed, lose their ridges toward the tip; along the rope they keep them.
        var parts = bench.Emitter.AllParts;
        var vertices = bench.Mesh.Vertices.ToArray();
        var perRing = vertices.Length / parts.Count;
        float Ridges(int k)
        {
            var ring = vertices.AsSpan(k * perRing, RingPoints);
            var centre = Centre(ring);
            var reaches = ring.ToArray().Select(point => Vector3.Distance(point, centre)).ToList();
            return (reaches.Max() - reaches.Min()) / reaches.Max();
        }
        Assert.True(parts[12].IsSettled && !parts[0].HasConnectionToPrev, "The rope has not landed.");
        var along = Ridges(12);
        Assert.True(along > 0.15f, $"The rope shows too little of its ridges ({along}).");
        Assert.InRange(Ridges(1), 0, 0.1f * along);
        Assert.InRange(Ridges(3), 0, 0.5f * along);
    }

    [Fact]
    public void ALetGoStrandDrapingOffADessertKeepsItsRidgesTurningAlongItsLength()
    {
        using var game = Driver.Launch();
        var bench = PipedOntoTheCake(game, heldSteps: 120);
        bench.Holding = false;
        game.Step(35);

        // The tail that hung from the nozzle falls over the dessert's end and stretches; the ridges drawn along its
        // end turn by as much for each length of rope as they do where it lies, not by as much for each ring.
        var parts = bench.Emitter.AllParts;
        var tail = parts.Count - 1 - SmoothedRings.Dependence;
        var vertices = bench.Mesh.Vertices.ToArray();
        var perRing = vertices.Length / parts.Count;
        var (turns, spacings, inTail) = (new List<float>(), new List<float>(), new List<bool>());
        for (var k = 0; k + 1 < parts.Count; k++)
        {
            var ring = vertices.AsSpan(k * perRing, RingPoints);
            var next = vertices.AsSpan((k + 1) * perRing, RingPoints);
            if (!parts[k].HasConnectionToNext || Radius(ring) < 0.1f || Radius(next) < 0.1f)
                continue;
            var facing = Vector3.Normalize(Facing(ring) + Facing(next));
            var (from, to) = (Across(ring, facing), Across(next, facing));
            turns.Add(MathF.Atan2(Vector3.Dot(facing, Vector3.Cross(from, to)), Vector3.Dot(from, to)));
            spacings.Add(Vector3.Distance(Centre(ring), Centre(next)));
            inTail.Add(k >= tail);
        }
        var rates = turns.Zip(spacings, (turn, spacing) => turn / spacing).ToList();
        var usual = rates.Order().ElementAt(rates.Count / 2);
        var tailSpacings = spacings.Where((_, i) => inTail[i]).ToList();
        Assert.True(tailSpacings.Max() > 2 * spacings.Min(), "The tail has not stretched.");
        Assert.All(rates.Where((_, i) => inTail[i]), rate => Assert.InRange(rate / usual, 0.6f, 1.6f));
    }

    [Fact]
    public void TheColumnHangingFromTheNozzleIsTwistedTighterThanTheRopeLyingOnTheDessert()
    {
        using var game = Driver.Launch();
        var bench = PipedOntoTheCake(game, heldSteps: 120);

        // The ridges' turn for each length of rope, between rings that both hang upright and between rings that both lie.
        var parts = bench.Emitter.AllParts;
        var vertices = bench.Mesh.Vertices.ToArray();
        var perRing = vertices.Length / parts.Count;
        var (hanging, lying) = (new List<float>(), new List<float>());
        for (var k = 1; k + 2 < parts.Count; k++)
        {
            var ring = vertices.AsSpan(k * perRing, RingPoints);
            var next = vertices.AsSpan((k + 1) * perRing, RingPoints);
            if (!parts[k].HasConnectionToNext || Radius(ring) < 0.1f || Radius(next) < 0.1f)
                continue;
            var facing = Vector3.Normalize(Facing(ring) + Facing(next));
            var (from, to) = (Across(ring, facing), Across(next, facing));
            var turn = MathF.Abs(MathF.Atan2(Vector3.Dot(facing, Vector3.Cross(from, to)), Vector3.Dot(from, to)));
            var rate = turn / Vector3.Distance(Centre(ring), Centre(next));
            if (parts[k].TouchedPlate == null && parts[k + 1].TouchedPlate == null && MathF.Abs(facing.Y) > 0.8f)
                hanging.Add(rate);
            else if (parts[k].TouchedPlate != null && parts[k + 1].TouchedPlate != null)
                lying.Add(rate);
        }
        Assert.True(hanging.Count >= 3 && lying.Count >= 10, $"{hanging.Count} rings hang and {lying.Count} lie.");
        var (hangs, lies) = (Median(hanging), Median(lying));
        Assert.True(
            hangs > 1.4f * lies,
            $"The hanging rope turns by {hangs} for each length, the lying rope by {lies}."
        );
    }

    private static float Median(List<float> values) => values.Order().ElementAt(values.Count / 2);

    [Fact]
    public void TheLastDessertsDecorationTwistsTighterThanTheTapesRopeFromTheSameRings()
    {
        using var game = Driver.Launch();
        var (tape, tapeCentres) = LyingTurns(game, decorating: false);
        var (decoration, decorationCentres) = LyingTurns(game, decorating: true);

        // Only the drawing changes: the rings lie where they lay.
        Assert.Equal(tapeCentres, decorationCentres);
        Assert.True(tape.Count >= 10, $"{tape.Count} rings lie.");
        var ratio = Median(decoration) / Median(tape);
        Assert.InRange(ratio, 0.85f * FroskCreator.DecorationTwist, 1.15f * FroskCreator.DecorationTwist);
    }

    /// <summary>A plain rope piped onto the cake for that many steps, from the moment the belt has brought it under the nozzle.</summary>
    private static ToppingBench PipedOntoTheCake(Driver game, int heldSteps, bool decorating = false)
    {
        var bench = ToppingBench.Open(game, Skin(new FroskSkinMeshGenerator_Cylinder()), "Waffle", "Cake");
        bench.Emitter.Decorating = decorating;
        game.Step(95);
        bench.Holding = true;
        game.Step(heldSteps);
        return bench;
    }

    /// <summary>The drawn ridges' turn from each lying ring to the next, and every ring's centre, after a long press.</summary>
    private static (List<float> Turns, Vector3[] Centres) LyingTurns(Driver game, bool decorating)
    {
        var bench = PipedOntoTheCake(game, heldSteps: 120, decorating);

        var parts = bench.Emitter.AllParts;
        var vertices = bench.Mesh.Vertices.ToArray();
        var perRing = vertices.Length / parts.Count;
        var turns = new List<float>();
        for (var k = 1; k + 2 < parts.Count; k++)
        {
            var ring = vertices.AsSpan(k * perRing, RingPoints);
            var next = vertices.AsSpan((k + 1) * perRing, RingPoints);
            if (parts[k].TouchedPlate == null || parts[k + 1].TouchedPlate == null || !parts[k].HasConnectionToNext)
                continue;
            var facing = Vector3.Normalize(Facing(ring) + Facing(next));
            var (from, to) = (Across(ring, facing), Across(next, facing));
            turns.Add(MathF.Abs(MathF.Atan2(Vector3.Dot(facing, Vector3.Cross(from, to)), Vector3.Dot(from, to))));
        }
        return (turns, [.. parts.Select(part => part.Position)]);
    }

    /// <summary>
    /// Where the rope bends more tightly than it is thick, as where it falls from the nozzle onto a cake, the sections
    /// on the inside of the bend would reach past one another: they are drawn in to where they meet instead, and the
    /// rope away from the bend keeps its round section.
    /// </summary>
    [Fact]
    public void ARopeBentTighterThanItIsThickCreasesOnTheInsideInsteadOfFoldingOverItself()
    {
        using var launch = new TestLaunch();
        // Lying along the cake, then round a bend of a fifth of its radius, then hanging straight up to the nozzle.
        const int lying = 24;
        var parts = BentRope(lying, bendRadius: 0.04f, hanging: 16, resting: lying + 3);
        var drawn = new SmoothedRings();
        drawn.Smooth(parts);

        var widths = new (float Least, float Most)[parts.Count];
        for (var k = 0; k < parts.Count; k++)
        {
            var reaches = drawn.PointsOf(k).ToArray().Select(point => Vector3.Distance(point, drawn.CentreOf(k)));
            widths[k] = (reaches.Min(), reaches.Max());
        }
        Assert.InRange(widths[lying].Least, 0, 0.8f * widths[lying].Most);
        foreach (var k in new[] { 10, lying - 10, lying + 10 })
            Assert.InRange(widths[k].Least, 0.99f * widths[k].Most, widths[k].Most);

        for (var k = 1; k + 1 < parts.Count; k++)
        {
            for (var j = k + 1; j <= Math.Min(k + RopeFolds.FoldReach, parts.Count - 2); j++)
            {
                var depth = MathF.Max(Crossing(drawn, k, j, forward: true), Crossing(drawn, j, k, forward: false));
                Assert.True(depth < 1e-3f, $"Ring {k} and ring {j} cross each other by {depth}.");
            }
        }
    }

    /// <summary>
    /// How far a drawn point of ring k reaches past the plane of ring j, within j's section: forward of it when j comes
    /// after k, back of it when j comes before.
    /// </summary>
    private static float Crossing(SmoothedRings drawn, int k, int j, bool forward)
    {
        var (ring, centre) = (drawn.PointsOf(j).ToArray(), drawn.CentreOf(j));
        // Along the strand, then toward the side of j that ring k must keep off.
        var facing = Facing(ring);
        if (Vector3.Dot(facing, drawn.CentreOf(j + 1) - drawn.CentreOf(j - 1)) < 0)
            facing = -facing;
        if (!forward)
            facing = -facing;
        var width = ring.Max(point => Vector3.Distance(point, centre));
        var deepest = 0f;
        foreach (var point in drawn.PointsOf(k))
        {
            var past = Vector3.Dot(point - centre, facing);
            if (past > 0 && Vector3.Distance(point - past * facing, centre) < width)
                deepest = MathF.Max(deepest, past);
        }
        return deepest;
    }

    /// <summary>
    /// One strand of rings a rope's spacing apart, grown to their size, each facing along the strand as the physics
    /// turns it: lying along x, bending up round a quarter circle, and hanging straight up; the first rings rest on a box.
    /// </summary>
    private static List<FroskParticle> BentRope(int lying, float bendRadius, int hanging, int resting)
    {
        const float spacing = 0.032f;
        var quarter = MathF.PI / 2 * bendRadius;
        Vector3 At(float along) =>
            along < 0 ? new(along, 0, 0)
            : along < quarter
                ? new(bendRadius * MathF.Sin(along / bendRadius), bendRadius * (1 - MathF.Cos(along / bendRadius)), 0)
            : new(bendRadius, bendRadius + along - quarter, 0);
        var count = lying + (int)(quarter / spacing) + hanging;

        var (creator, level) = (SceneObject.Create("Emitter").AddComponent(new FroskCreator()), new LevelSettings());
        var skin = new FroskSkinAsset { MeshTwistingAngle = 0.08f };
        var box = SceneObject.Create("Cake").AddComponent(new BoxCollider { Size = new(4, 0.2f, 1) });
        var proxy = CollisionDetector.GetAuto(box);
        List<FroskParticle> parts = [];
        for (var k = 0; k < count; k++)
        {
            var ring = SceneObject.Create("Part").AddComponent(new FroskParticle());
            ring.Init(creator, k, At((k - lying) * spacing), 0.2f, 0.5f, [], (_, _, _) => { }, skin, level);
            ring.SetFree();
            if (k > 0)
            {
                ring.SetConnectionToPrev(parts[^1]);
                parts[^1].SetConnectionToNext(ring);
            }
            parts.Add(ring);
        }
        for (var k = 1; k + 1 < count; k++)
        {
            var along = parts[k + 1].Position - parts[k - 1].Position;
            parts[k].Transform.Rotation = Quaternion.LookRotation(along, Vector3.Cross(Vector3.Forward, along));
            parts[k].CalculateDirs();
        }
        for (var k = 0; k < resting; k++)
            parts[k].TriggerEntered(box, proxy);
        for (var step = 0; step < 200; step++)
        {
            foreach (var part in parts)
                part.UpdateSize(float.NegativeInfinity, false, 1);
        }
        return parts;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void ALevelThatForcesItsOwnRingsGetsTheirPointsAndCrossSection(float scaleY)
    {
        using var game = Driver.Launch();
        var forced = new FroskConfiguration { segmentsCount = 8, startScaleY = scaleY };
        var bench = ToppingBench.Open(game, FroskSkins.Rose(), forced, "Waffle");
        game.Step(95);
        bench.Holding = true;
        game.Step(80);

        var parts = bench.Emitter.AllParts;
        Assert.All(parts, part => Assert.Equal(8, part.PointCount));
        Assert.Equal(parts.Count * (4 * 8 + 1), bench.Mesh.Vertices.Length);

        // A ring lying on the shape, which stands across the tape, is as high as the level's scale makes it.
        var ring = parts.First(part =>
            part.TouchedPlate != null && part.HasConnectionToPrev && part.HasConnectionToNext
        );
        var top = ring.PerimeterPoints.ToArray().Max(point => point.Y) - ring.Position.Y;
        Assert.InRange(top / ring.CommonPerimeter / scaleY, 0.35f, 0.65f);
    }

    [Fact]
    public void WithoutRingsAMeshIsEmptiedOnceAndTheStandAloneBuilderCreasesTheRope()
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, "Waffle");
        game.Step(95);
        bench.Holding = true;
        game.Step(30);

        List<FroskParticle> parts = [.. bench.Emitter.AllParts];
        FroskMesh.CreateFroskMesh(parts, out var creased);
        Assert.Equal(parts.Count * (4 * RingPoints + 1), creased.Vertices.Length);
        Assert.Equal((parts.Count - 1) * 6 * 4 * RingPoints, creased.GetTriangles().Length);

        var generator = bench.Emitter.GetCurrentSkin()!.SkinMeshGenerator!;
        var empty = new Mesh();
        generator.CreateFroskMesh(empty, []);
        Assert.Equal(0, empty.Version);

        generator.CreateFroskMesh(creased, []);
        Assert.Empty(creased.Vertices.ToArray());
        Assert.Empty(creased.GetTriangles().ToArray());
    }

    private static Vector3 Centre(ReadOnlySpan<Vector3> ring)
    {
        var centre = Vector3.Zero;
        foreach (var point in ring)
            centre += point / ring.Length;
        return centre;
    }

    private static float Radius(ReadOnlySpan<Vector3> ring) => Vector3.Distance(ring[0], Centre(ring));

    /// <summary>Where a ring's first point lies from its centre, across the way that it faces.</summary>
    private static Vector3 Across(ReadOnlySpan<Vector3> ring, Vector3 facing)
    {
        var offset = ring[0] - Centre(ring);
        return offset - Vector3.Dot(offset, facing) * facing;
    }

    /// <summary>The way a ring of points faces.</summary>
    private static Vector3 Facing(ReadOnlySpan<Vector3> ring)
    {
        var centre = Vector3.Zero;
        foreach (var point in ring)
            centre += point / ring.Length;
        var facing = Vector3.Zero;
        for (var i = 0; i < ring.Length; i++)
            facing += Vector3.Cross(ring[i] - centre, ring[(i + 1) % ring.Length] - centre);
        return Vector3.Normalize(facing);
    }

    private static SceneObject Skin(FroskSkinMeshGenerator generator) =>
        new SceneObject("Skin").With(
            generator,
            new FroskSkinAsset
            {
                Material = new Material(),
                SkinMeshGenerator = generator,
                MeshTwistingAngle = 0.08f,
            }
        );
}
