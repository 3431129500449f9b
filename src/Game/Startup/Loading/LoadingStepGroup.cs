namespace Dolcetta.Startup.Loading;

public enum LoadingPolicy
{
    /// <summary>Starts all steps, then waits for all.</summary>
    Async = 0,

    /// <summary>One after another.</summary>
    Sync = 2,
}

/// <summary>Loading steps that run together or in turn.</summary>
public sealed class LoadingStepGroup
{
    public string name = "";

    /// <summary>Started but not waited for, and no part of the progress.</summary>
    public bool isGroupForgotten;
    public LoadingPolicy stepsLoadingPolicy;
    public GameLoadingStep[] loadingSteps = [];

    public async Task Load(
        Action<GameLoadingStep> stepLoadedCallback,
        FrameTimeCap frameTimeCap,
        ITechnicalAnalytics analytics
    )
    {
        List<Task> running = [];
        foreach (var step in loadingSteps)
        {
            var load = step.LoadStep(stepLoadedCallback, analytics);
            if (stepsLoadingPolicy == LoadingPolicy.Async)
                running.Add(load);
            else
                await load;
            await frameTimeCap.WaitIfNecessary();
        }
        await Wait.ForAll(running);
    }
}
