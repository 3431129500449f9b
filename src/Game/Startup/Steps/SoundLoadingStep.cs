using Dolcetta.Core.Sound;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>Readies the sound manager before anything is played.</summary>
public sealed class SoundLoadingStep : GameLoadingStep
{
    [Inject]
    private SoundManager _soundManager = null!;

    protected override Task LoadStepInternal()
    {
        _soundManager.Initialize();
        return Task.CompletedTask;
    }
}
