using Dolcetta.Flow.Config;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the level configuration: the remote rewrite of levels and the bonus levels' rules.</summary>
public sealed class LevelsInstaller : IInstaller
{
    public AssetReference<LevelsRemoteConfig> LevelsDynamicConfig = new(nameof(LevelsRemoteConfig));

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<LevelsRemoteConfig>().FromMethod(CreateLevelsRemoteConfig).Single();
        bindings
            .Bind<RewardedBonusLevelsConfig>()
            .FromMethod(RemoteConfigHelper.CreateAndBind<RewardedBonusLevelsConfig>)
            .Single();
    }

    /// <summary>A copy, so that remote values never reach the shipped asset.</summary>
    private LevelsRemoteConfig CreateLevelsRemoteConfig(Container container) =>
        RemoteConfigHelper.Bound(container, container.Inject(LevelsDynamicConfig.Load().Copy()));
}
