/*
 * Has the container make the Scheduler at once, not on first request.
 */
namespace Dolcetta.Startup.Installers;

/// <summary>Binds the timer service.</summary>
public sealed class SchedulerInstaller : IInstaller
{
    public void InstallBindings(Bindings bindings) => bindings.Bind<Scheduler>().FromNewObject().NonLazy();
}
