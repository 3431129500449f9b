namespace Dolcetta.Services.Testers;

/// <summary>How the stand-in store ends a purchase that the player confirms.</summary>
public enum PurchaseOutcome
{
    Ok,
    Failed,

    /// <summary>Succeeds with a receipt that does not pass validation.</summary>
    Invalid,
}

/// <summary>The testers' switches in services/services.json, read again whenever the file changes.</summary>
public sealed record Switches
{
    public const string FileName = "services.json";

    private static readonly PerLaunch<WatchedFile<Switches>> Source = new(() => new(FileName));

    public static event Action? Changed
    {
        add => Source.Value.Changed += value;
        remove => Source.Value.Changed -= value;
    }

    public static Switches Current => Source.Value.Value;

    /// <summary>The game never looks at the real network: an unplugged player keeps every video reward.</summary>
    public bool Offline { get; init; }

    /// <summary>A two-letter code; without one, the system's region.</summary>
    public string? Country { get; init; }

    public bool Tester { get; init; }

    /// <summary>Where the install came from; without one, it is organic.</summary>
    public string? MediaSource { get; init; }

    /// <summary>Whether ad loads succeed.</summary>
    public bool AdFill { get; init; } = true;

    public bool AdDisplayFails { get; init; }
    public PurchaseOutcome PurchaseResult { get; init; }

    /// <summary>How long every service takes to answer.</summary>
    public int LatencyMs { get; init; }
}
