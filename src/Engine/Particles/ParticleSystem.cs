using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Particles;

/// <summary>
/// Emits and moves particles, which a <see cref="ParticleRenderer"/> on the same object draws. Lengths are in the
/// object's own units, so in a canvas they are design units. Deactivating it clears and stops it.
/// </summary>
public sealed class ParticleSystem() : SteppedComponent(StepPhase.Particles)
{
    // Its own generator: whether effects are shown must not change what the game draws from Rng.
    private static readonly PerLaunch<Random> Chance = new(() => new Random(1));

    /// <summary>The length of one run, in seconds.</summary>
    [Authored]
    public float Duration = 1;

    [Authored]
    public bool IsLooping;

    [Authored]
    public bool PlaysOnEnable = true;

    /// <summary>Particles per second throughout a run.</summary>
    [Authored]
    public float RateOverTime;

    [Authored]
    public Burst[] Bursts = [];

    [Authored]
    public int MaxParticles = 256;

    [Authored]
    public EmitterShape Shape = EmitterShape.Sphere();

    /// <summary>Particles stay behind when the object moves, instead of riding along.</summary>
    [Authored]
    public bool SimulatesInWorld;

    /// <summary>In seconds.</summary>
    [Authored]
    public MinMax StartLife = 1;

    [Authored]
    public MinMax StartSpeed = 1;

    /// <summary>A sprite's width, or a mesh's scale.</summary>
    [Authored]
    public MinMax StartSize = 1;

    /// <summary>In degrees.</summary>
    [Authored]
    public MinMax StartAngle;

    /// <summary>In degrees per second.</summary>
    [Authored]
    public MinMax Spin;

    [Authored]
    public Color StartColor = Color.White;

    /// <summary>Each particle's start colour is multiplied by a random point of this.</summary>
    [Authored]
    public Gradient? RandomColors;

    /// <summary>The acceleration towards the world's down.</summary>
    [Authored]
    public float Gravity;

    /// <summary>How fast the air slows a particle: the speed falls to about a third in 1 / drag seconds.</summary>
    [Authored]
    public float Drag;

    /// <summary>Multiplies the colour, from birth at 0 to death at 1.</summary>
    [Authored]
    public Gradient? ColorOverLife;

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    [Authored]
    public AnimationCurve? SizeOverLife;

    /// <summary>Multiplies the spin, from birth at 0 to death at 1.</summary>
    [Authored]
    public AnimationCurve? SpinOverLife;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsPlaying => IsEmitting || _particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Starts a run of this system and of those below it.</summary>
    public void Play() => ForAll(Transform, static system => system.Begin());

    /// <summary>Ends the emission here and below; the particles live out their time.</summary>
    public void Stop() => ForAll(Transform, static system => system.IsEmitting = false);

    /// <summary>Removes the particles here and below.</summary>
    public void Clear() => ForAll(Transform, static system => system._particles.Clear());

    /// <summary>Clears, then plays.</summary>
    public void Restart()
    {
        Clear();
        Play();
    }

    /// <summary>Adds particles now, whether it is playing or not.</summary>
    public void Emit(int count)
    {
        var random = Chance.Value;
        _particles.EnsureCapacity(MaxParticles);
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
            _particles.Add(Create(random));
    }

    internal static float ScaleOf(in Matrix4x4 matrix) => new Vector3(matrix.M11, matrix.M12, matrix.M13).Length();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisabled()
    {
        IsEmitting = false;
        _particles.Clear();
    }

    private protected override void Step(float seconds)
    {
        if (_particles.Count > 0)
            Move(seconds);
        if (IsEmitting)
            Run(seconds);
    }

    private static void ForAll(Transform transform, Action<ParticleSystem> action)
    {
        if (transform.GetComponent<ParticleSystem>() is { } system)
            action(system);
        foreach (var child in transform.Children)
            ForAll(child, action);
    }

    private void Begin() => (IsEmitting, _time, _owed) = (true, 0, 0);

    private void Run(float seconds)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time >= _time && burst.Time < _time + seconds)
                Emit(burst.Count);
        }

        _owed += RateOverTime * seconds;
        Emit((int)_owed);
        _owed %= 1;

        _time += seconds;
        if (_time >= Duration)
            (IsEmitting, _time) = (IsLooping, 0);
    }

    private Particle Create(Random random)
    {
        var (position, direction) = Shape.Draw(random);
        var toSpace = SimulatesInWorld ? Transform.LocalToWorld : Matrix4x4.Identity;
        return new Particle(
            Vector3.Transform(position, toSpace),
            Vector3.TransformNormal(direction * StartSpeed.Draw(random), toSpace),
            StartSize.Draw(random) * ScaleOf(toSpace),
            StartColor * (RandomColors?.Evaluate(random.NextSingle()) ?? Color.White),
            StartLife.Draw(random)
        )
        {
            Angle = StartAngle.Draw(random),
            Spin = Spin.Draw(random),
            SpinAxis = EmitterShape.Spread(random, 180),
            Variant = random.NextSingle(),
        };
    }

    private void Move(float seconds)
    {
        var down = SimulatesInWorld
            ? Vector3.Down * ScaleOf(Transform.LocalToWorld)
            : Quaternion.Conjugate(Transform.Rotation) * Vector3.Down;
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + down * (Gravity * seconds)) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * (SpinOverLife?.Evaluate(particle.Age / particle.Life) ?? 1) * seconds;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }
}
