using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Collisions;
using Dolcetta.Gameplay.Topping;

namespace Dolcetta.Tests.Gameplay;

/// <summary>One ring of topping at a time, driven step by step as the emitter drives it, over a box or two.</summary>
public sealed class ToppingRingTests
{
    private const float Radius = 0.1f;

    /// <summary>Far beyond the rings, so that none of them freezes unless a test asks it to.</summary>
    private const float NoLimit = -100;

    [Fact]
    public void ARingRestsOnTheFirstBoxItMeetsAndReportsThatContactOnly()
    {
        using var launch = new TestLaunch();
        var fixture = new Rings();
        var below = fixture.Box("Below", new(0, -0.15f, 0), new(1, 0.2f, 1));
        var far = fixture.Box("Far", new(3, -0.15f, 0), new(1, 0.2f, 1));
        var ring = fixture.Ring(Vector3.Zero);
        ring.SetFree();

        // Brought under the ring after it was made: the ring only ever looks at the boxes it had near it then.
        far.Transform.Position = new(0.3f, -0.15f, 0);
        fixture.Refresh();
        for (var step = 0; step < 200; step++)
            fixture.Step(ring);

        var contact = Assert.Single(fixture.Contacts);
        Assert.Same(below, contact.Collider);
        Assert.Same(ring, contact.Ring);
        Assert.Equal(below.Transform, ring.TouchedPlate);
        Assert.True(ring.IsTouchGround());
        // It grew toward its target, the first ring of a strand keeping all its points at its centre.
        Assert.InRange(ring.CommonPerimeter, 0.9f * Radius, Radius);
        Assert.All(ring.PerimeterPoints.ToArray(), point => Assert.Equal(ring.Position, point));
    }

    [Fact]
    public void ARingWithNoBoxWithinReachAheadAtItsMakingNeverLands()
    {
        using var launch = new TestLaunch();
        var fixture = new Rings();
        var ahead = fixture.Box("Ahead", new(1.8f, -0.15f, 0), new(0.4f, 0.2f, 1));
        var ring = fixture.Ring(Vector3.Zero);
        ring.SetFree();
        ahead.Transform.Position = new(0, -0.15f, 0);
        fixture.Refresh();

        for (var step = 0; step < 120; step++)
            fixture.Step(ring);

        Assert.Empty(fixture.Contacts);
        Assert.False(ring.IsTouchGround());
        Assert.True(ring.Position.Y < -1, "A ring that lands on nothing falls on.");
    }

    [Theory]
    // Each ring back takes half the step, until the step is under 0.0125.
    [InlineData(0.2f, new[] { 0.2f, 0.15f, 0.125f })]
    [InlineData(0.11f, new[] { 0.1f, 0.1f, 0.1f })]
    [InlineData(0.13f, new[] { 0.13f, 0.115f, 0.1f })]
    public void ANewTargetFadesBackAlongTheStrand(float target, float[] reached)
    {
        using var launch = new TestLaunch();
        var fixture = new Rings();
        var strand = new[] { fixture.Ring(new(0.2f, 0, 0)), fixture.Ring(new(0.1f, 0, 0)), fixture.Ring(Vector3.Zero) };
        for (var i = 0; i < strand.Length - 1; i++)
        {
            strand[i].SetConnectionToPrev(strand[i + 1]);
            strand[i + 1].SetConnectionToNext(strand[i]);
        }

        strand[0].SetTargetScaleWithFade(target);
        // Held rings only grow, so that every ring settles at its target.
        for (var step = 0; step < 1500; step++)
        {
            foreach (var ring in strand)
                ring.UpdateSize(NoLimit, false, 1);
        }

        Assert.Equal(reached, strand.Select(ring => MathF.Round(ring.CommonPerimeter, 4)));
    }

    [Fact]
    public void ARestingRingFadingOutStopsAtOnceAndFreezesOnlyPastTheLimit()
    {
        using var launch = new TestLaunch();
        var fixture = new Rings();
        fixture.Box("Below", new(0, -0.15f, 0), new(1, 0.2f, 1));
        var ring = fixture.Ring(Vector3.Zero);
        ring.SetFree();
        fixture.StepUntil(ring, () => ring.IsTouchGround());
        var radius = ring.CommonPerimeter;
        Assert.InRange(radius, 0.01f, 0.99f * Radius);

        // Shrinking counts as growth too small to go on.
        ring.SetTargetScaleWithFade(0);
        ring.UpdateSize(NoLimit, true, 1);
        var stopped = ring.CommonPerimeter;
        Assert.True(stopped < radius);
        for (var step = 0; step < 30; step++)
            ring.UpdateSize(NoLimit, true, 1);
        Assert.Equal(stopped, ring.CommonPerimeter);

        // Right at the limit it goes on; just past it, it freezes for good.
        var x = ring.Position.X;
        ring.UpdateSize(x, true, 1);
        Assert.False(ring.IsFreezed);
        Assert.False(ring.CanBeDestroyed());
        ring.UpdateSize(x + 0.001f, true, 1);
        Assert.True(ring.IsFreezed);
        ring.UpdateSize(NoLimit, true, 1);
        Assert.True(ring.IsFreezed && ring.CanBeDestroyed());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARingThatMovesAloneTakesItsSubstepsAtOnceAsItWouldOneByOne(bool resting)
    {
        using var launch = new TestLaunch();
        var fixture = new Rings();
        fixture.Box("Below", new(0, -0.15f, 0), new(1, 0.2f, 1));
        var (stepped, batched) = (fixture.Ring(Vector3.Zero), fixture.Ring(Vector3.Zero));
        foreach (var ring in new[] { stepped, batched })
        {
            ring.SetFree();
            if (resting)
                fixture.StepUntil(ring, () => ring.IsTouchGround());
            else
                ring.UpdateSize(1, true, 1);
            Assert.False(ring.FollowsLinks);
        }
        Assert.Equal(resting, stepped.IsTouchGround());
        Assert.Equal(!resting, stepped.IsFreezed);

        // Eighteen of these steps taken one by one round otherwise than one step eighteen times as long.
        var (tape, gravityScale) = (new Vector3(0.01f, 0, 0), 0.7f);
        for (var substep = 0; substep < 18; substep++)
        {
            stepped.Precalculate(gravityScale, tape);
            stepped.ApplyPrecalculations();
        }
        batched.StepAlone(18, gravityScale, tape);

        Assert.NotEqual(Vector3.Zero, stepped.Position);
        Assert.Equal(stepped.Position, batched.Position);
    }

    /// <summary>An emitter, a skin and the tape's proxies, with the contacts the rings report.</summary>
    private sealed class Rings
    {
        private readonly FroskCreator _creator = SceneObject.Create("Emitter").AddComponent(new FroskCreator());
        private readonly FroskSkinAsset _skin = new();
        private readonly LevelSettings _level = new();

        public Dictionary<int, CollisionDetector> Proxies { get; } = [];
        public List<(Collider Collider, FroskParticle Ring)> Contacts { get; } = [];

        public BoxCollider Box(string name, Vector3 at, Vector3 size)
        {
            var box = SceneObject.Create(name).AddComponent(new BoxCollider { Size = size });
            box.Transform.Position = at;
            Proxies[box.InstanceId] = CollisionDetector.GetAuto(box);
            return box;
        }

        public FroskParticle Ring(Vector3 at)
        {
            var ring = SceneObject.Create("Part").AddComponent(new FroskParticle());
            ring.Init(
                _creator,
                0,
                at,
                Radius,
                0.5f,
                Proxies,
                (collider, part, _) => Contacts.Add((collider, part)),
                _skin,
                _level
            );
            return ring;
        }

        public void Refresh()
        {
            foreach (var proxy in Proxies.Values)
                proxy.UpdateValues();
        }

        /// <summary>One frame of a lone ring, as the emitter runs it: growth and contacts, then the move.</summary>
        public void Step(FroskParticle ring)
        {
            ring.UpdateSize(NoLimit, true, 1);
            ring.Precalculate(0.1f, Vector3.Zero);
            ring.ApplyPrecalculations();
            ring.ApplyPositionAndRotation();
        }

        public void StepUntil(FroskParticle ring, Func<bool> condition)
        {
            for (var step = 0; !condition(); step++)
            {
                Assert.True(step < 300, "The ring never got there.");
                Step(ring);
            }
        }
    }
}
