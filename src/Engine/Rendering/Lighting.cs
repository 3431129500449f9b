namespace Dolcetta.Engine.Rendering;

/// <summary>One warm key light and a coloured ambient, which keeps shadows from turning grey.</summary>
public readonly record struct Lighting()
{
    /// <summary>Where the key light shines to.</summary>
    public Vector3 Direction { get; init; } = new Vector3(-0.25f, -0.8f, 0.54f).Normalized;

    public Color Key { get; init; } = Color.Hex(0xFFFAD9);
    public float KeyIntensity { get; init; } = 0.64f;

    /// <summary>The ambient light on surfaces that face up.</summary>
    public Color Sky { get; init; } = Color.Hex(0xC0BFDC);

    /// <summary>The ambient light on surfaces that face down.</summary>
    public Color Ground { get; init; } = Color.Hex(0xC6B0C2);
}
