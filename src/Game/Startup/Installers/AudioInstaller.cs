using Dolcetta.Core.Sound;
using Dolcetta.UI.Services;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the sound manager, made from its template, and the game's sound facade over it.</summary>
public sealed class AudioInstaller : IInstaller
{
    public AssetReference<SoundManager> soundManager = new(SoundManagerTemplate.Address);

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<SoundManager>().FromMethod(container => container.Instantiate(soundManager.Load())).Single();
        bindings.Bind<SoundHelper>().Single();
        bindings.Bind<VibrationService>().Single();
    }
}
