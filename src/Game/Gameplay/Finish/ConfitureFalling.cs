namespace Dolcetta.Gameplay.Finish;

/// <summary>The stream of jam falling from the jar: fifty drops whose heights its shader follows as they fall.</summary>
public sealed class ConfitureFalling : Component
{
    public const int ItemsCount = 50;
    public const string HeightsProperty = "heights";
    private const float HalfLength = 0.55f;
    private const float HalfWidth = 0.2f;
    private const float LowestStart = -1;
    private const float HighestStart = 0.5f;
    private const float FallSpeed = 1.4f;

    /// <summary>Set to start the drops falling afresh at the next frame.</summary>
    [Authored]
    public bool Reset;

    private readonly float[] _heights = new float[ItemsCount];
    private Material? _material;

    public ReadOnlySpan<float> Heights => _heights;

    /// <summary>A stream one unit above the given object, standing on its own.</summary>
    public static ConfitureFalling Create(Transform offsetTransform, Layer layer, FinishingFlowConfig config)
    {
        var holder = SceneObject.Create(nameof(ConfitureFalling));
        holder.Layer = layer;
        holder.Transform.Position = offsetTransform.Position + Vector3.Up;
        var falling = holder.AddComponent(new ConfitureFalling());
        falling.Init(config);
        return falling;
    }

    public void Init(FinishingFlowConfig config)
    {
        var mesh = new JamMesh(JamMesh.BoxSize);
        for (var k = 0; k < ItemsCount; k++)
        {
            var along = Rng.Range(-HalfLength, HalfLength);
            var across = Rng.Range(-HalfWidth, HalfWidth);
            var color = JamMesh.CopyColor(config.ConfitureColors, k, ItemsCount);
            mesh.Add(across, along, Vector3.Zero, color, new Vector2(along, across));
        }
        _material = config.ConfitureFallingMaterial?.Copy();
        SceneObject.AddComponent(new MeshRenderer(mesh.Build(), _material ?? new Material()));
        DrawHeights();
    }

    protected override void OnUpdate()
    {
        if (Reset)
        {
            Reset = false;
            DrawHeights();
        }
        for (var i = 0; i < ItemsCount; i++)
            _heights[i] -= FallSpeed * Time.Delta;
        _material?.SetFloatArray(HeightsProperty, _heights);
    }

    private void DrawHeights()
    {
        for (var i = 0; i < ItemsCount; i++)
            _heights[i] = Rng.Range(LowestStart, HighestStart);
        _material?.SetFloatArray(HeightsProperty, _heights);
    }
}
