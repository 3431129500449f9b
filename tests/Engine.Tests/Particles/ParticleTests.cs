/*
 * Runs particle systems inside a test launch and checks them by their live particle counts or by
 * the vertices and meshes of a composed frame. Spawn puts a system beside a renderer on a fresh
 * object; the tests then advance time with launch.Step, where 60 steps make one second. Tests that
 * look at the picture also need a camera, which they place at z = -50.
 */
namespace Dolcetta.Engine.Tests.Particles;

public class ParticleTests
{
    private static ParticleSystem Spawn(ParticleSystem system) =>
        new SceneObject("Effect").With(new ParticleRenderer()).AddComponent(system).Instantiate();

    [Fact]
    public void EmitsItsBurstsAndItsRateThenDiesOutAndPlaysAgainWithItsChildren()
    {
        using var launch = new TestLaunch();
        var system = Spawn(
            new()
            {
                Bursts = [new(5), new(3, Time: 0.5f)],
                RateOverTime = 10.5f,
                StartLife = 2,
            }
        );
        var child = Spawn(
            new()
            {
                Bursts = [new(900)],
                MaxParticles = 7,
                PlaysOnEnable = false,
            }
        );
        child.Transform.SetParent(system.Transform);

        // After 90 steps (1.5 s) the bursts have given 5 + 3 and the rate 10, which is what 10.5 a
        // second yields in one second of emission. A life of 2 s means that none has died yet. The
        // child stays at 0 because it does not play on enable.
        launch.Step(90);
        Assert.Equal((18, 0), (system.Particles.Length, child.Particles.Length));
        // At 190 steps, about 3.2 s, even the particles from the end of the first second have
        // outlived their 2 s, so the system stops by itself.
        launch.Step(100);
        Assert.False(system.IsPlaying);

        // Restart reaches the child too, whose burst of 900 is cut to its limit of 7. One step is
        // too short for the rate to add a particle (10.5 / 60), so the parent shows its first
        // burst alone.
        system.Restart();
        launch.Step();
        Assert.Equal((5, 7), (system.Particles.Length, child.Particles.Length));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void ParticlesFallAndRideAlongOnlyInLocalSpace(bool inWorld, float x)
    {
        using var launch = new TestLaunch();
        SceneObject.Create("Camera").At(0, 0, -50).With(new Camera());
        var system = Spawn(
            new()
            {
                StartSpeed = 0,
                StartLife = 5,
                Gravity = 10,
                SimulatesInWorld = inWorld,
            }
        );
        // The particle must be emitted before the system moves: in local space it is carried along
        // to x = 3, in world space it stays at 0.
        system.Emit(1);
        system.Transform.Position = new Vector3(3, 0, 0);
        launch.Step(60);

        var corners = new FrameComposer().Compose().Vertices;
        // Corners 0 and 2 are opposite, so their midpoint is the particle's centre. With no start
        // speed it falls 10 / 2 * 1² = 5 in a second; the tolerance of 0.1 leaves room for
        // stepwise integration.
        var centre = (corners[0].Position + corners[2].Position) / 2;
        Assert.Equal(x, centre.X, 1e-3);
        Assert.Equal(-5, centre.Y, 0.1);
    }

    [Fact]
    public void StreaksLieAlongTheirFlightAndMeshesTakeTheParticlesColour()
    {
        using var launch = new TestLaunch();
        SceneObject.Create("Camera").At(0, 0, -50).With(new Camera());
        var streaks = Spawn(new() { Shape = EmitterShape.Box(Vector3.Zero, Vector3.Right) });
        streaks.RequireComponent<ParticleRenderer>().LengthScale = 6;
        var crumbs = Spawn(new() { StartColor = Color.Black });
        var renderer = crumbs.RequireComponent<ParticleRenderer>();
        (renderer.Meshes, renderer.Material) = ([Primitives.Quad()], new Material());
        streaks.Emit(1);
        crumbs.Emit(2);

        var list = new FrameComposer().Compose();
        // The diagonal of the streak's quad is 6 along x, its direction of flight, and 1 across.
        // The crumbs have meshes and go to list.Meshes, so they do not disturb these vertices.
        Assert.Equal(new Vector3(6, 1, 0), Vector3.Abs(list.Vertices[2].Position - list.Vertices[0].Position));
        Assert.Equal([Color.Black, Color.Black], list.Meshes.ToArray().Select(mesh => mesh.Tint));
    }

    [Fact]
    public void SteadyMotionAllocatesNothingAndLeavesTheGamesRandomNumbersAlone()
    {
        using var launch = new TestLaunch();
        var composer = new FrameComposer();
        SceneObject.Create("Camera").At(0, 0, -50).With(new Camera());
        var system = Spawn(
            new()
            {
                IsLooping = true,
                RateOverTime = 60,
                MaxParticles = 30,
            }
        );
        var sway = AnimationClip.Loop("Sway", 0.5f).Turn(z: [-5, 5, -5]).Event(0.2f, "Tick");
        system.SceneObject.With(new Animator { Controller = new AnimatorController().State(sway) });
        Tweens.Sequence().Append(system.Transform.ScaleTo(2, 0.2f)).AppendInterval(0.1f).Loop();
        // The first run lets buffers grow and the 30 particles fill up; the second, equally long,
        // is the one measured.
        Run();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Holds only if the launch seeds Rng with 1 and nothing in the 240 steps has drawn from
        // it, so particles need a random source of their own.
        Assert.Equal(new Random(1).NextSingle(), Rng.Value);

        void Run()
        {
            for (var i = 0; i < 120; i++)
            {
                launch.Step();
                composer.Compose();
            }
        }
    }
}
