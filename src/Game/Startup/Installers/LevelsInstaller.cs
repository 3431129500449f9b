using Dolcetta.Flow.Config;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the level configuration.</summary>
public sealed class LevelsInstaller : IInstaller
{
    public void InstallBindings(Bindings bindings) =>
        bindings
            .Bind<RewardedBonusLevelsConfig>()
            .FromMethod(RemoteConfigHelper.CreateAndBind<RewardedBonusLevelsConfig>)
            .Single();
}
