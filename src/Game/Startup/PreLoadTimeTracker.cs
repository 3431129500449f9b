namespace Dolcetta.Startup;

/// <summary>Remembers when the launch began.</summary>
public static class PreLoadTimeTracker
{
    private static readonly PerLaunch<DateTime> Earliest = new(() => Time.LocalNow);

    public static DateTime LaunchTime => Earliest.Value;

    /// <summary>Runs before anything else of the game.</summary>
    public static void UpdateLaunchTime()
    {
        var now = Time.LocalNow;
        if (now < LaunchTime)
            Earliest.Value = now;
    }
}
