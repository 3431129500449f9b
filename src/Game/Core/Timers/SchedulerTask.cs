namespace Dolcetta.Core.Timers;

/// <summary>One registration with the <see cref="Scheduler"/>.</summary>
public sealed class SchedulerTask(
    object? target,
    Action? name,
    float interval,
    bool isNeedUseUnscaledDeltaTime,
    bool autoRemove = false
)
{
    /// <summary>The owner, compared by reference. Without one, or without a method, the task never fires.</summary>
    public object? Target = target;
    public Action? Method = name;

    /// <summary>Seconds between firings, or the delay of a one-shot task.</summary>
    public float Interval = interval;
    public float Elapsed;

    /// <summary>Fires once and removes itself.</summary>
    public bool AutoRemove = autoRemove;
    public bool Paused;
    public bool IsNeedUnscaledDeltaTime = isNeedUseUnscaledDeltaTime;

    public float GetRemainingTime() => Mathf.Clamp(Interval - Elapsed, 0, Interval);

    /// <summary>True when the task is due. What exceeds the interval is kept, so a late task catches up.</summary>
    internal bool Advance(float seconds)
    {
        if (Target == null || Method == null || Paused)
            return false;

        Elapsed += seconds;
        if (Elapsed < Interval)
            return false;

        Elapsed -= Interval;
        return true;
    }
}
