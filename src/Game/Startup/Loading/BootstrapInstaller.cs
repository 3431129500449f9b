namespace Dolcetta.Startup.Loading;

/// <summary>The least that a scene installer can be: a sample to copy.</summary>
public sealed class BootstrapInstaller : Component, IInstaller
{
    public void InstallBindings(Bindings bindings) => Log.Info("Bootstrap sample install bindings");
}
