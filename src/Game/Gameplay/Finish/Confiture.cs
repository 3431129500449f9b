namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// The layer of jam blobs on the finished topping: fifty small pieces over its upper surface, each of which its
/// shader swells into a blob as its entry in "scales" runs down.
/// </summary>
public sealed class Confiture() : JamCopies(ScalesProperty, MinScale, MaxScale, 1)
{
    public const string ScalesProperty = "scales";
    private const float MinScale = 0.8f;
    private const float MaxScale = 1.5f;

    /// <summary>Puts a jam layer on the topping mesh's object.</summary>
    public static Confiture Create(Transform parent, Layer layer, FinishingFlowConfig config, MeshSurfacePoints points)
    {
        var holder = SceneObject.Create(nameof(Confiture), parent);
        holder.Layer = layer;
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
        Show(mesh.Build(), config.ConfitureMaterial, castsShadows: false);
    }
}
