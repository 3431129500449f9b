using Dolcetta.Flow.Config;
using Dolcetta.Flow.Levels;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.UI.Widgets.Start;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the level configuration: the levels and their order, the remote rewrite of levels, the finishing variants and the bonus levels' rules.</summary>
public sealed class LevelsInstaller : IInstaller
{
    public AssetReference<LevelsRemoteConfig> levelsDynamicConfig = new(nameof(LevelsRemoteConfig));
    public AssetReference<FinishShapesConfig> finishShapesConfig = new(nameof(FinishShapesConfig));
    public LevelsGraph.Constructor levelsGraph = new();

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<LevelsRemoteConfig>().FromMethod(CreateLevelsRemoteConfig).Single();
        bindings.Bind<FinishShapesConfig>().FromSettings(finishShapesConfig.Load());
        bindings.Bind<LevelsGraph.Constructor>().FromInstance(levelsGraph);
        // The level's scene binds its own, which make the level's objects in that scene.
        bindings.Bind<GameplayController.LevelFactory>().Single();
        bindings.Bind<LevelFinish.IFactory>().FromMethod(container => new LevelFinish.Factory(container)).Single();
        bindings.Bind<BonusLevelStartButton.SkippedLevelFactory>().Single();
        bindings
            .Bind<RewardedBonusLevelsConfig>()
            .FromMethod(RemoteConfigHelper.CreateAndBind<RewardedBonusLevelsConfig>)
            .Single();
    }

    /// <summary>A copy, so that remote values never reach the shipped asset.</summary>
    private LevelsRemoteConfig CreateLevelsRemoteConfig(Container container) =>
        RemoteConfigHelper.Bound(container, container.Inject(levelsDynamicConfig.Load().Copy()));
}
