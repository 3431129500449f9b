using Dolcetta.Analytics.Game;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>
/// A numbered checkpoint of start-up, telling how far a launch got. The numbers count from 0 in the order the checkpoints
/// are reached in a launch, the launch offer's own two included.
/// </summary>
public sealed class TechnicalAnalyticsStep : GameLoadingStep
{
    private static readonly PerLaunch<Checkpoints> State = new(() => new Checkpoints());

    /// <summary>The checkpoint's name.</summary>
    public string id = "";

    public void Construct(GameAnalytics gameAnalytics) => State.Value.GameAnalytics = gameAnalytics;

    /// <summary>Sends the next checkpoint under this name.</summary>
    public static void SendEvent(string id)
    {
        var state = State.Value;
        state.GameAnalytics?.SendTechnical(state.Step, id);
        state.Step++;
    }

    protected override Task LoadStepInternal()
    {
        SendEvent(id);
        return Task.CompletedTask;
    }

    /// <summary>The number the next checkpoint gets, and where checkpoints are sent; set when any checkpoint is composed.</summary>
    private sealed class Checkpoints
    {
        public int Step;
        public GameAnalytics? GameAnalytics;
    }
}
