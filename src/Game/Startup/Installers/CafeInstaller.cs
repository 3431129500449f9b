using Dolcetta.Cafe;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the cafe's project-wide services.</summary>
public sealed class CafeInstaller : IInstaller
{
    public void InstallBindings(Bindings bindings) =>
        bindings.Bind<CafeRemoteConfig>().FromMethod(RemoteConfigHelper.CreateAndBind<CafeRemoteConfig>).Single();
}
