using Dolcetta.Cafe;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// Keeps a copy of the finished dessert when a level is completed: an inactive "FinalBox" that outlives the level's
/// scene, for the cafe to show. Meshes and materials are shared with the level's, not copied.
/// </summary>
public sealed class FinalBoxSaver : Component
{
    public const string FinalBoxName = "FinalBox";

    private CafeRemoteConfig? _cafeRemoteConfig;

    public void Construct(CafeRemoteConfig cafeRemoteConfig) => _cafeRemoteConfig = cafeRemoteConfig;

    /// <summary>
    /// The copy of the shape that carries the product and of the topping piped in the finishing pass, or none while
    /// the cafe is switched off.
    /// </summary>
    public SceneObject? OnLevelComplete(Shape finalShape, SceneObject? toppingMesh)
    {
        if (_cafeRemoteConfig?.IsCafeEnabled != true)
            return null;

        var box = new SceneObject(FinalBoxName);
        box.SetActive(false);
        box.KeepAcrossScenes();
        box.Transform.Position = finalShape.Transform.Position;

        var renderers = finalShape.SceneObject.GetComponentsInChildren<MeshRenderer>();
        if (toppingMesh?.GetComponent<MeshRenderer>() is { } topping)
            renderers.Add(topping);
        foreach (var renderer in renderers)
        {
            if (
                renderer.GetComponentInParent<SceneVisual>() != null
                || renderer.GetComponentInParent<FinalJar>() != null
            )
                continue;
            var source = renderer.Transform;
            var copy = new SceneObject(renderer.SceneObject.Name).With(
                new MeshRenderer(renderer.Mesh, renderer.SharedMaterials) { Tint = renderer.Tint }
            );
            copy.Transform.Position = source.Position;
            copy.Transform.Rotation = source.Rotation;
            copy.Transform.LocalScale = source.WorldScale;
            copy.Spawn();
            copy.Transform.SetParent(box.Transform, keepWorldPlacement: true);
        }
        return box;
    }
}
