namespace Dolcetta.Ads;

/// <summary>A controller asked its network to show an ad: how that went, how long it waited, and the ad's record.</summary>
public sealed record AdStart(
    AdModule Module,
    AdActionResultType Result,
    int Delay,
    string Error,
    string AdIdentifier,
    string Placement,
    IReadOnlyDictionary<string, object>? Info
);

/// <summary>An ad ended: its outcome, how it ended ("watched", "clicked" or "canceled"), and the ad's record.</summary>
public sealed record AdEnd(
    AdModule Module,
    AdActionResultType Result,
    string Error,
    string AdIdentifier,
    string Placement,
    string EndText,
    IReadOnlyDictionary<string, object>? Info
);
