namespace Dolcetta.Engine.Hosting;

/// <summary>The launch's clocks. Every duration counts steps; only dates come from the wall clock.</summary>
public static class Time
{
    /// <summary>The length of a step in seconds, whatever the time scale.</summary>
    public const float UnscaledDelta = 1f / GameHost.StepsPerSecond;

    /// <summary>The number of the running step: 0 before the first.</summary>
    public static int Frame => GameHost.Current.Clock.Frame;

    /// <summary>The game time that this step covers.</summary>
    public static float Delta => GameHost.Current.Clock.Delta;

    /// <summary>How fast game time runs, from the next step on; 0 stops it.</summary>
    public static float Scale
    {
        get => GameHost.Current.Clock.Scale;
        set => GameHost.Current.Clock.Scale = MathF.Max(value, 0);
    }

    /// <summary>
    /// From the next step on, game time stands still whatever the scale, as while the system covers the game; the
    /// scale is kept for when it is let go.
    /// </summary>
    public static bool IsHeld
    {
        get => GameHost.Current.Clock.IsHeld;
        set => GameHost.Current.Clock.IsHeld = value;
    }

    /// <summary>Seconds of game time since the launch.</summary>
    public static float SinceStart => (float)GameHost.Current.Clock.GameTime;

    /// <summary>Seconds since the launch, whatever the time scale.</summary>
    public static float UnscaledSinceStart => (float)RealSinceStart;

    /// <summary><see cref="UnscaledSinceStart"/> in double precision.</summary>
    public static double RealSinceStart => (double)Frame / GameHost.StepsPerSecond;

    public static TimeProvider Clock => GameHost.Current.Options.Clock;
    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);
}
