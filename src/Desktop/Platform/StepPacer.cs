namespace Dolcetta.Desktop.Platform;

/// <summary>Says how many fixed steps real time has made due.</summary>
public sealed class StepPacer
{
    /// <summary>After a longer stall the rest is dropped: the game slows down and never races to catch up.</summary>
    public const int MostStepsAtOnce = 5;

    private static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / GameHost.StepsPerSecond);

    private TimeSpan _nextStep;

    public TimeSpan UntilNextStep(TimeSpan now) => _nextStep - now;

    /// <summary>The steps due by now, which then count as run.</summary>
    public int TakeDueSteps(TimeSpan now)
    {
        var due = now < _nextStep ? 0 : (int)((now - _nextStep) / StepLength) + 1;
        _nextStep += StepLength * due;
        return Math.Min(due, MostStepsAtOnce);
    }
}
