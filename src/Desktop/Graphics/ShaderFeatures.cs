namespace Dolcetta.Desktop.Graphics;

/// <summary>The variants of a shader. Each flag is defined, in capitals, for the source to test.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1,
    Shadowed = 2,

    /// <summary>Draws the shape of a mask.</summary>
    Mask = 4,

    /// <summary>Draws into the shadow map, with the vertex stage alone.</summary>
    Caster = 8,
}
