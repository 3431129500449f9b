using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Gameplay.Hud;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Topping;

namespace Dolcetta.Startup.Installers;

/// <summary>
/// The level scene's installer: the scene's controller and topping emitter, the level's display, and the factories
/// through which the level's objects are made, so that each of them receives the scene's objects too.
/// </summary>
public sealed class GameplayInstaller : Component, IInstaller
{
    [Authored]
    public GameplayController gameplayController = null!;

    [Authored]
    public FroskCreator froskCreator = null!;

    private SceneObject? _uiPrefab;

    /// <summary>The display's template, loaded for the level by the flow before the scene.</summary>
    public void Construct(UIInstaller.GameplayUILoader uiLoader) => _uiPrefab = uiLoader.Template;

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<GameplayController>().FromInstance(gameplayController);
        bindings.Bind<FroskCreator>().FromInstance(froskCreator);
        bindings.Bind<ShapeGenerator.ShapeFactory>().FromMethod(container => new ShapeFactory(container));
        bindings.Bind<GameplayController.LevelFactory>().FromMethod(container => new LevelFactory(container));
        bindings.Bind<Valve.ValveAssetFactory>().FromMethod(container => new ValveAssetFactory(container));
        // The tape's generator reads the levels' configuration that the level order holds.
        bindings.Bind<LevelsConfiguration>().FromMethod(container => container.Resolve<LevelsGraph>().Configuration);
        if (_uiPrefab != null)
        {
            var prefab = _uiPrefab;
            bindings
                .Bind<GameplayRoomUI>()
                .FromMethod(container => container.Instantiate(prefab).RequireComponent<GameplayRoomUI>())
                .Single()
                .NonLazy();
        }
        bindings.Bind<LevelFinish.IFactory>().FromMethod(container => new LevelFinish.Factory(container)).Single();
    }

    /// <summary>Makes the tape's shapes in the level's scene.</summary>
    public sealed class ShapeFactory(Container container) : ShapeGenerator.ShapeFactory
    {
        public override Shape Create(Shape template, Vector3 position, Quaternion rotation) =>
            container.Instantiate(template, position, rotation);
    }

    /// <summary>Places the level under its spawn point, at the world's origin.</summary>
    public sealed class LevelFactory(Container container) : GameplayController.LevelFactory
    {
        public override LevelAsset Create(LevelAsset template, Transform parent) =>
            container.Instantiate(template, Vector3.Zero, Quaternion.Identity, parent);
    }

    /// <summary>Hangs a nozzle skin under its parent in the level's scene, where its template places it.</summary>
    public sealed class ValveAssetFactory(Container container) : Valve.ValveAssetFactory
    {
        public override ValveAsset Create(ValveAsset template, Transform parent) =>
            container.Instantiate(template, parent);
    }
}
