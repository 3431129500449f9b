using Dolcetta.Consent;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>Runs the consent flow, through any window it shows, and then lets analytics go ahead.</summary>
public sealed class PrivacyLoadingStep : GameLoadingStep
{
    private SignalBus _signalBus = null!;

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    protected override async Task LoadStepInternal()
    {
        var isFinished = false;
        UserConsentManager.Instance.StartFlow(() => isFinished = true, isGpp: false);

        // The player takes as long as they like over the terms.
        await Wait.Until(() => isFinished);
        _signalBus.Fire<UserConsentSetSignal>();
    }
}
