namespace Dolcetta.Startup.Installers;

/// <summary>Declares the signal by which the privacy step releases the analytics step.</summary>
public sealed class PrivacyInstaller : Component, IInstaller
{
    public void InstallBindings(Bindings bindings) => bindings.DeclareSignal<UserConsentSetSignal>();
}
