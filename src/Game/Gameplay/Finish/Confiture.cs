namespace Dolcetta.Gameplay.Finish;

/// <summary>The layer of jam blobs on the finished topping: fifty small pieces that its shader swells and shrinks.</summary>
public sealed class Confiture : Component
{
    public const int ItemsCount = 50;
    public const string ScalesProperty = "scales";
    private const float MinScale = 0.8f;
    private const float MaxScale = 1.5f;

    /// <summary>Set to grow the blobs afresh at the next frame.</summary>
    [Authored]
    public bool Reset;

    private readonly float[] _scales = new float[ItemsCount];
    private Material? _material;

    public ReadOnlySpan<float> Scales => _scales;

    /// <summary>Puts a jam layer on the topping mesh's object.</summary>
    public static Confiture Create(Transform parent, Layer layer, FinishingFlowConfig config, MeshSurfacePoints points)
    {
        var holder = SceneObject.Create(nameof(Confiture), parent);
        holder.Layer = layer;
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalRotation = Quaternion.Identity;
        holder.Transform.LocalScale = Vector3.One;
        var confiture = holder.AddComponent(new Confiture());
        confiture.Init(config, points);
        return confiture;
    }

    public void Init(FinishingFlowConfig config, MeshSurfacePoints points)
    {
        var mesh = new JamMesh(JamMesh.BoxSize);
        var places = points.GetPoints(0.333f, 0.1f, 0.9f, ItemsCount);
        for (var i = 0; i < ItemsCount; i++)
        {
            var p = places[i];
            mesh.Add(p.Z, p.X, p, JamMesh.CopyColor(config.ConfitureColors, i, ItemsCount), Vector2.Zero);
        }
        _material = config.ConfitureMaterial?.Copy();
        SceneObject.AddComponent(new MeshRenderer(mesh.Build(), _material ?? new Material()) { CastsShadows = false });
        DrawScales();
    }

    protected override void OnUpdate()
    {
        if (Reset)
        {
            Reset = false;
            DrawScales();
        }
        for (var i = 0; i < ItemsCount; i++)
            _scales[i] -= Time.Delta;
        _material?.SetFloatArray(ScalesProperty, _scales);
    }

    private void DrawScales()
    {
        for (var i = 0; i < ItemsCount; i++)
            _scales[i] = Rng.Range(MinScale, MaxScale);
        _material?.SetFloatArray(ScalesProperty, _scales);
    }
}
