namespace Dolcetta.Engine.Rendering;

/// <summary>One camera's share of a <see cref="DrawList"/>.</summary>
public readonly record struct CameraPass
{
    public Matrix4x4 WorldToClip { get; init; }

    /// <summary>The camera's position with w = 1, or for an orthographic one the direction towards it with w = 0.</summary>
    public Vector4 Eye { get; init; }

    /// <summary>Null when it draws over the passes before it.</summary>
    public Color? Background { get; init; }

    public Lighting Lighting { get; init; }

    /// <summary>Null when there are no shadows.</summary>
    public Matrix4x4? WorldToShadow { get; init; }

    /// <summary>The commands that draw what casts shadows.</summary>
    public Range Casters { get; init; }

    public Range Commands { get; init; }
}
