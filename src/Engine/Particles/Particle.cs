namespace Dolcetta.Engine.Particles;

/// <summary>One live particle, in the space that its system simulates in.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, Color Color, float Life)
{
    public float Age { get; set; }

    /// <summary>In degrees.</summary>
    public float Angle { get; set; }

    /// <summary>In degrees per second.</summary>
    public float Spin { get; init; }

    /// <summary>What a mesh tumbles about; a sprite turns in the plane of the screen.</summary>
    public Vector3 SpinAxis { get; init; }

    /// <summary>A random number from 0 to 1 that picks its sprite or mesh.</summary>
    public float Variant { get; init; }
}
