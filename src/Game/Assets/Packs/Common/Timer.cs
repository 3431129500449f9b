namespace Dolcetta.Assets.Packs.Common;

/// <summary>Tells whether a duration of wall-clock time has passed since it started, whatever the game's pace.</summary>
public sealed class Timer
{
    private readonly TimeProvider _clock;
    private TimeSpan _duration;
    private DateTime _threshold;

    /// <param name="clock">The running launch's clock when there is one on this thread, else the system's.</param>
    /// <exception cref="ArgumentOutOfRangeException">The end would lie past the last representable date.</exception>
    public Timer(TimeSpan duration, TimeProvider? clock = null)
    {
        _clock = clock ?? WallClock;
        Initialize(duration);
    }

    /// <summary>True strictly before the end.</summary>
    public bool IsWorking => UtcNow < _threshold;

    public bool IsElapsed => !IsWorking;

    /// <summary>Starts again from now, with the same duration.</summary>
    public void Reset() => Initialize(_duration);

    private DateTime UtcNow => _clock.GetUtcNow().UtcDateTime;

    // The tools run outside a launch as well, where only the system's clock is there to read.
#pragma warning disable RS0030
    private static TimeProvider WallClock => GameHost.Running?.Options.Clock ?? TimeProvider.System;
#pragma warning restore RS0030

    private void Initialize(TimeSpan duration)
    {
        _duration = duration;
        _threshold = UtcNow + duration;
    }
}
