using System.Runtime.CompilerServices;

namespace Dolcetta.Engine.Tweening;

/// <summary>
/// A change over time. It runs from the next tween phase after it is made, until it is over or killed or until the
/// object that it animates or belongs to is destroyed. Its options are in <see cref="TweenOptions"/>.
/// </summary>
public abstract class Tween
{
    /// <summary>The time of a tween that has not started, or that a looping sequence has wound back.</summary>
    private protected const double BeforeStart = -1;

    // Steps of a sixtieth must add up to a tween's length, whichever way either was rounded.
    private protected const double Tolerance = 1e-5;

    private readonly object? _subject;
    private double _elapsed;
    private double _time = BeforeStart;
    private TaskCompletionSource? _ending;

    private protected Tween(object? subject, float seconds)
    {
        Target = _subject = subject;
        Seconds = MathF.Max(seconds, 0);
        Tweens.Add(this);
    }

    /// <summary>The length of one loop.</summary>
    public float Seconds { get; private protected set; }

    /// <summary>With the delay and all loops; infinite for an endless tween.</summary>
    public float TotalSeconds => DelaySeconds + (float)Length;

    /// <summary>What <see cref="Tweens.Kill"/> and its like find it by: the animated object, unless another is named.</summary>
    public object? Target { get; internal set; }

    /// <summary>Neither over nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;

    internal bool IsPaused { get; set; }
    internal bool IsInSequence { get; set; }
    internal bool IgnoresTimeScale { get; set; }
    internal Easing Easing { get; set; }
    internal float DelaySeconds { get; set; }
    internal int LoopCount { get; set; } = 1;
    internal bool IsYoyo { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal bool IsEndless => LoopCount < 0;

    private bool IsOrphaned =>
        _subject is SceneElement { IsDestroyed: true } || Target is SceneElement { IsDestroyed: true };

    private double Length => IsEndless ? double.PositiveInfinity : (double)Seconds * LoopCount;

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Plays an active tween again from its start value.</summary>
    public void Restart()
    {
        if (!IsActive)
            return;

        (_elapsed, IsPaused) = (0, false);
        Seek(BeforeStart, runsTimedCallbacks: false);
    }

    /// <summary>Jumps to the end and fires the completion callbacks. An endless tween has no end and runs on.</summary>
    /// <param name="withCallbacks">Also runs the timed callbacks that a sequence has not reached yet.</param>
    public void Complete(bool withCallbacks = false)
    {
        if (IsEndless)
            return;

        RunTo(double.PositiveInfinity, withCallbacks);

        // Asked from a callback of its own last step, it had nowhere left to run.
        End(isComplete: true);
    }

    /// <summary>Stops it for good: where it is, or after completing it.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        End(isComplete: false);
    }

    /// <summary>Ends when the tween is over or killed, and is cancelled if its object is destroyed first.</summary>
    public Task AsTask() =>
        IsActive ? (_ending ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task : Task.CompletedTask;

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal void Step()
    {
        if (!IsPaused)
            RunTo(_elapsed += IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta, runsTimedCallbacks: true);
        else if (IsOrphaned)
            End(isComplete: false);
    }

    /// <summary>Shows the state at a time that includes the delay. True if this has just brought it to its end.</summary>
    internal bool Seek(double elapsed, bool runsTimedCallbacks)
    {
        var time = elapsed - DelaySeconds;
        time =
            time < -Tolerance ? BeforeStart
            : time >= Length - Tolerance ? Length
            : Math.Max(time, 0);
        var previous = _time;
        if (time == previous || !IsActive || IsOrphaned)
            return false;

        _time = time;
        if (time < previous)
        {
            Show(time == BeforeStart ? BeforeStart : PositionAt(time), runsTimedCallbacks: false);
            return false;
        }

        if (previous == BeforeStart)
            Log.Guard(Started);
        FinishLoops(LoopAt(previous), LoopAt(time), runsTimedCallbacks);

        // From here on a callback may have killed, completed or restarted this very tween.
        if (IsActive && _time == time)
            Show(PositionAt(time), runsTimedCallbacks);
        if (IsActive)
            Log.Guard(Updated);
        return IsActive && _time == Length;
    }

    /// <summary>Shows a position within one loop, from 0 to <see cref="Seconds"/>, or <see cref="BeforeStart"/>.</summary>
    private protected abstract void Show(double position, bool runsTimedCallbacks);

    private void RunTo(double elapsed, bool runsTimedCallbacks)
    {
        try
        {
            if (IsOrphaned)
                End(isComplete: false);
            else if (Seek(elapsed, runsTimedCallbacks))
                End(isComplete: true);
        }
        catch (Exception exception)
        {
            // It would only fail again in every step.
            Log.Exception(exception);
            End(isComplete: false);
        }
    }

    private void FinishLoops(int first, int current, bool runsTimedCallbacks)
    {
        for (var loop = first; loop < current && IsActive; loop++)
        {
            Show(RunsBackwards(loop) ? 0 : Seconds, runsTimedCallbacks);
            if (!IsYoyo && IsActive)
                Show(BeforeStart, runsTimedCallbacks: false);
        }
    }

    private int LoopAt(double time) =>
        time <= 0 || Seconds == 0 ? 0 : Math.Min((int)(time / Seconds), IsEndless ? int.MaxValue : LoopCount - 1);

    private bool RunsBackwards(int loop) => IsYoyo && loop % 2 == 1;

    private double PositionAt(double time)
    {
        var loop = LoopAt(time);
        var position = Math.Min(time - (double)loop * Seconds, Seconds);
        return RunsBackwards(loop) ? Seconds - position : position;
    }

    private void End(bool isComplete)
    {
        if (!IsActive)
            return;

        IsActive = false;
        if (IsOrphaned)
        {
            _ending?.SetCanceled();
            return;
        }

        if (isComplete)
            Log.Guard(Completed);
        Log.Guard(Killed);
        _ending?.SetResult();
    }
}
