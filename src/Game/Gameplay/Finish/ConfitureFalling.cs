namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// The stream of jam falling from the jar: fifty drops over a small area, which its shader lets fall as their entries
/// in "heights" run down.
/// </summary>
public sealed class ConfitureFalling() : JamCopies(HeightsProperty, LowestStart, HighestStart, FallSpeed)
{
    public const string HeightsProperty = "heights";
    private const float HalfLength = 0.55f;
    private const float HalfWidth = 0.2f;
    private const float LowestStart = -1;
    private const float HighestStart = 0.5f;
    private const float FallSpeed = 1.4f;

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
        Show(mesh.Build(), config.ConfitureFallingMaterial, castsShadows: true);
    }
}
