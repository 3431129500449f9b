/*
 * Keeps property values in one dictionary for each kind, keyed by name. Color, Gloss and Metal are
 * shortcuts to fixed names in the same dictionaries, so a value set either way is seen both ways.
 * A getter looks only among its own kind and gives a default instead of throwing when the name is
 * missing. A new kind of property needs its place in HasProperty and Copy too.
 */
namespace Dolcetta.Engine.Rendering;

/// <summary>A shader's name and the values of its properties.</summary>
public sealed class Material(string shader = Material.Lit) : Asset
{
    /// <summary>The standard surface: colour x vertex colour x texture, lit and shadowed.</summary>
    public const string Lit = "Lit";

    /// <summary>Colour x vertex colour x texture, as they are.</summary>
    public const string Unlit = "Unlit";

    public const string ColorProperty = "_Color";
    public const string TextureProperty = "_MainTex";

    /// <summary>From 0, matt, to 1, wet.</summary>
    public const string GlossProperty = "_Gloss";

    /// <summary>From 0 to 1: how far highlights take the surface's own colour.</summary>
    public const string MetalProperty = "_Metal";

    /// <summary>A colour that the surface gives off by itself.</summary>
    public const string EmissionProperty = "_Emission";

    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, float[]> _floatArrays = [];
    private readonly Dictionary<string, Vector4> _vectors = [];
    private readonly Dictionary<string, Matrix4x4> _matrices = [];
    private readonly Dictionary<string, Texture> _textures = [];

    public string Shader { get; set; } = shader;

    /// <summary>Blended by its alpha, after everything opaque.</summary>
    public bool IsTransparent { get; set; }

    public bool IsDoubleSided { get; set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public float Gloss
    {
        get => GetFloat(GlossProperty);
        set => SetFloat(GlossProperty, value);
    }

    public float Metal
    {
        get => GetFloat(MetalProperty);
        set => SetFloat(MetalProperty, value);
    }

    /// <summary>
    /// True for a value of whatever kind, so it does not tell which getter will find it: after
    /// SetFloat("_Color", 1) this is true, yet GetColor still gives white.
    /// </summary>
    public bool HasProperty(string name) =>
        _colors.ContainsKey(name)
        || _floats.ContainsKey(name)
        || _floatArrays.ContainsKey(name)
        || _vectors.ContainsKey(name)
        || _matrices.ContainsKey(name)
        || _textures.ContainsKey(name);

    /// <summary>White when it was never set.</summary>
    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.White);

    /// <summary>
    /// Tells a colour that was never set from one set to white, which GetColor cannot.
    /// </summary>
    public bool TryGetColor(string name, out Color color) => _colors.TryGetValue(name, out color);

    /// <summary>
    /// Zero when it was never set.
    /// </summary>
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    /// <summary>Identity when it was never set.</summary>
    public Matrix4x4 GetMatrix(string name) => _matrices.GetValueOrDefault(name, Matrix4x4.Identity);

    /// <summary>
    /// 0 when it was never set, so a new material is matt and not metallic.
    /// </summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>
    /// Empty when it was never set. The span shows the stored array itself, so a later
    /// SetFloatArray of the same length changes what it holds, while one of another length leaves
    /// it on the old array.
    /// </summary>
    public ReadOnlySpan<float> GetFloatArray(string name) => _floatArrays.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public void SetMatrix(string name, in Matrix4x4 value) => _matrices[name] = value;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>
    /// The values are copied, so the caller may reuse its buffer. An array of the same length is
    /// overwritten in place, which spares an allocation when a value is set again and again.
    /// </summary>
    public void SetFloatArray(string name, ReadOnlySpan<float> values)
    {
        if (_floatArrays.TryGetValue(name, out var stored) && stored.Length == values.Length)
            values.CopyTo(stored);
        else
            _floatArrays[name] = values.ToArray();
    }

    /// <summary>
    /// Null removes the entry, so that HasProperty turns false and the dictionary holds no nulls.
    /// </summary>
    public void SetTexture(string name, Texture? texture)
    {
        if (texture == null)
            _textures.Remove(name);
        else
            _textures[name] = texture;
    }

    /// <summary>
    /// Values set on the copy later do not reach this material, nor the other way round. Float
    /// arrays are duplicated too, because the copy has none yet and SetFloatArray then makes its
    /// own. Textures are shared, so painting on one shows in both materials.
    /// </summary>
    public Material Copy()
    {
        var copy = new Material(Shader)
        {
            Name = Name,
            IsTransparent = IsTransparent,
            IsDoubleSided = IsDoubleSided,
        };
        foreach (var (name, color) in _colors)
            copy.SetColor(name, color);
        foreach (var (name, value) in _floats)
            copy.SetFloat(name, value);
        foreach (var (name, values) in _floatArrays)
            copy.SetFloatArray(name, values);
        foreach (var (name, vector) in _vectors)
            copy.SetVector(name, vector);
        foreach (var (name, matrix) in _matrices)
            copy.SetMatrix(name, matrix);
        foreach (var (name, texture) in _textures)
            copy.SetTexture(name, texture);
        return copy;
    }
}
