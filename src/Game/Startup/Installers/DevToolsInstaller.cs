/*
 * Registers the debug tool and the two cheat services as single instances, the cheats also under
 * the interfaces they implement.
 */
using Dolcetta.DevTools.Cheats;
using Dolcetta.DevTools.DebugTool;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the developers' tools.</summary>
public sealed class DevToolsInstaller : IInstaller
{
    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<DebugTool>().Single();
        bindings.Bind<DisableAdsCheat>().AsInterfacesAndSelf().Single();
        bindings.Bind<CheatController>().AsInterfacesAndSelf().Single();
    }
}
