namespace Dolcetta.Engine.Rendering;

public enum BlendMode
{
    Alpha,
    Additive,
}

/// <summary>What quads must have in common to be drawn as one batch. No texture means white.</summary>
/// <param name="Shader">The name of a shader for quads, such as <see cref="SpriteShader"/> or <see cref="TextShader"/>.</param>
public readonly record struct QuadStyle(
    Texture? Texture,
    BlendMode Blend = BlendMode.Alpha,
    string Shader = QuadStyle.SpriteShader
)
{
    /// <summary>Texture times vertex colour.</summary>
    public const string SpriteShader = "Sprite";

    /// <summary>
    /// The texture's alpha is a distance field that grows towards the inside of a glyph. It is cut crisply at the
    /// vertex's <see cref="QuadVertex.Edge"/>, at any scale.
    /// </summary>
    public const string TextShader = "Text";

    /// <summary>Quads drawn with a material's shader and properties.</summary>
    public QuadStyle(Texture? texture, Material material)
        : this(texture, BlendMode.Alpha, material.Shader) => Material = material;

    public Material? Material { get; }
}
