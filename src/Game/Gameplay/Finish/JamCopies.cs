namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// Jam made of many small copies in one mesh, each moved by its shader from its own entry in a per-copy array of the
/// material; the entries are drawn afresh on a reset and run down steadily each frame.
/// </summary>
public abstract class JamCopies(string property, float min, float max, float fallPerSecond) : Component
{
    public const int ItemsCount = 50;

    /// <summary>Set to draw the copies afresh at the next frame.</summary>
    [Authored]
    public bool Reset;

    private readonly float[] _values = new float[ItemsCount];
    private Material? _material;

    /// <summary>The copies' entries, as last sent to the material.</summary>
    public ReadOnlySpan<float> Values => _values;

    /// <summary>Gives the object the mesh of copies, drawn with its own copy of the material.</summary>
    protected void Show(Mesh mesh, Material? material, bool castsShadows)
    {
        _material = material?.Copy();
        SceneObject.AddComponent(new MeshRenderer(mesh, _material ?? new Material()) { CastsShadows = castsShadows });
        Draw();
    }

    protected override void OnUpdate()
    {
        if (Reset)
        {
            Reset = false;
            Draw();
        }
        for (var i = 0; i < ItemsCount; i++)
            _values[i] -= fallPerSecond * Time.Delta;
        _material?.SetFloatArray(property, _values);
    }

    private void Draw()
    {
        for (var i = 0; i < ItemsCount; i++)
            _values[i] = Rng.Range(min, max);
        _material?.SetFloatArray(property, _values);
    }
}
