using Dolcetta.Core.Networking;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the game's own project-wide services.</summary>
public sealed class DolcettaInstaller : IInstaller
{
    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<DataStateService>().Single();
        bindings.Bind<NetworkReachabilityHandler>().Single();
        bindings.Bind<ApplicationEvents>().AsInterfacesAndSelf().Single();
    }
}
