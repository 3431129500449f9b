/*
 * Holds the written form of a material until ToMaterial builds the real one. It is not an Asset
 * itself, so DocumentReader's converter does not claim it and the serializer fills it like a plain
 * object.
 */
namespace Dolcetta.Engine.Assets.Documents;

/// <summary>A material as content writes it.</summary>
internal sealed class MaterialDocument
{
    /// <summary>
    /// Needs a default of its own, since the constructor of Material takes it.
    /// </summary>
    public string Shader { get; init; } = Material.Lit;
    public bool IsTransparent { get; init; }
    public bool IsDoubleSided { get; init; }
    /// <summary>
    /// Null means that content did not write it, and ToMaterial then leaves the new material's own
    /// value alone; a written 0 for Gloss or Metal still counts.
    /// </summary>
    public Color? Color { get; init; }
    public float? Gloss { get; init; }
    public float? Metal { get; init; }
    public Dictionary<string, Color> Colors { get; init; } = [];
    public Dictionary<string, float> Floats { get; init; } = [];
    public Dictionary<string, float[]> FloatArrays { get; init; } = [];
    public Dictionary<string, Texture> Textures { get; init; } = [];

    public Material ToMaterial()
    {
        var material = new Material(Shader) { IsTransparent = IsTransparent, IsDoubleSided = IsDoubleSided };
        if (Color is { } tint)
            material.Color = tint;
        if (Gloss is { } gloss)
            material.Gloss = gloss;
        if (Metal is { } metal)
            material.Metal = metal;
        foreach (var (name, color) in Colors)
            material.SetColor(name, color);
        foreach (var (name, value) in Floats)
            material.SetFloat(name, value);
        foreach (var (name, values) in FloatArrays)
            material.SetFloatArray(name, values);
        foreach (var (name, texture) in Textures)
            material.SetTexture(name, texture);
        return material;
    }
}
