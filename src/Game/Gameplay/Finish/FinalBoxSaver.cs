using Dolcetta.Cafe;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Topping;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// Keeps a copy of the finished dessert when a level is completed: an inactive "FinalBox" that outlives the level's
/// scene, handed to the cafe through the meta-room context. Meshes and materials are shared with the level's, not
/// copied.
/// </summary>
public sealed class FinalBoxSaver : Component
{
    public const string FinalBoxName = "FinalBox";

    private GameplayController? _gameplayController;
    private MetagameRoomContext? _metaContext;
    private CafeRemoteConfig? _cafeRemoteConfig;
    private FroskCreator? _froskCreator;
    private bool _isSubscribed;

    public void Construct(
        GameplayController gameplayController,
        MetagameRoomContext metaContext,
        CafeRemoteConfig cafeRemoteConfig,
        FroskCreator froskCreator
    )
    {
        _gameplayController = gameplayController;
        _metaContext = metaContext;
        _cafeRemoteConfig = cafeRemoteConfig;
        _froskCreator = froskCreator;
        if (IsActiveAndEnabled)
            Subscribe();
    }

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled()
    {
        if (_isSubscribed && _gameplayController != null)
            _gameplayController.CompleteLevel -= OnLevelComplete;
        _isSubscribed = false;
    }

    /// <summary>Stores the copy of the level's finished dessert for the cafe; nothing while the cafe is switched off.</summary>
    public void OnLevelComplete()
    {
        if (_cafeRemoteConfig?.IsCafeEnabled != true || _gameplayController?.FinalShapeInstance is not { } shape)
            return;
        _metaContext?.FinalBox = Save(shape, _froskCreator?.FroskMeshObject);
    }

    /// <summary>The copy of the shape that carries the product and of the topping piped in the finishing pass.</summary>
    public static SceneObject Save(Shape finalShape, SceneObject? toppingMesh)
    {
        var box = new SceneObject(FinalBoxName);
        box.SetActive(false);
        box.KeepAcrossScenes();
        box.Transform.Position = finalShape.Transform.Position;

        var renderers = finalShape.SceneObject.GetComponentsInChildren<MeshRenderer>();
        if (toppingMesh?.GetComponent<MeshRenderer>() is { } topping && !renderers.Contains(topping))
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

    private void Subscribe()
    {
        if (_isSubscribed || _gameplayController == null)
            return;
        _gameplayController.CompleteLevel += OnLevelComplete;
        _isSubscribed = true;
    }
}
