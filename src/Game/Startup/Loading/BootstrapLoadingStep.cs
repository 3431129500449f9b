namespace Dolcetta.Startup.Loading;

/// <summary>The least that a step can be: a sample to copy.</summary>
public sealed class BootstrapLoadingStep : GameLoadingStep
{
    protected override async Task LoadStepInternal()
    {
        Log.Info("Bootstrap sample step start");
        await Wait.Seconds(0.001f);
        Log.Info("Bootstrap sample step finish");
    }
}
