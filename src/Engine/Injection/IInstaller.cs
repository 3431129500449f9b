namespace Dolcetta.Engine.Injection;

/// <summary>Declares a part of a container's graph.</summary>
public interface IInstaller
{
    void InstallBindings(Bindings bindings);
}
