namespace Dolcetta.Startup.Loading;

/// <summary>One piece of start-up. Its settings come from content, its services through "Construct".</summary>
public abstract class GameLoadingStep : DataAsset
{
    /// <summary>The step's share of the loading progress.</summary>
    public int StepWeight = 1;

    /// <summary>Runs the step and reports how long it took. A failure is passed on, and then nothing is reported.</summary>
    public async Task LoadStep(Action<GameLoadingStep> onStepLoaded, ITechnicalAnalytics analytics)
    {
        var (startFrame, start) = (Time.Frame, Time.Clock.GetTimestamp());
        await LoadStepInternal();

        GameLoadingService.Log($"{GetType().Name} successfully loaded");
        var elapsed = (int)Time.Clock.GetElapsedTime(start).TotalMilliseconds;
        GameLoadingService.Log($"{GetType().Name} Step loading time : {elapsed}");
        analytics.SendStepLoaded($"step_{Name}", elapsed, Time.Frame - startFrame);
        onStepLoaded(this);
    }

    protected abstract Task LoadStepInternal();
}
