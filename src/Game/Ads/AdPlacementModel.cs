namespace Dolcetta.Ads;

/// <summary>Describes a placement the game adds: its format, its parent and the rules it checks.</summary>
public sealed class AdPlacementModel
{
    public AdPlacementModel(
        AdModule placementModule,
        string placementName,
        string[]? availabilityParametersKeys,
        Func<string, bool>? placementAvailabilityChecker = null
    )
        : this(placementModule, placementName, "", availabilityParametersKeys, placementAvailabilityChecker) { }

    public AdPlacementModel(
        AdModule placementModule,
        string placementName,
        string existedPlacementName,
        string[]? availabilityParametersKeys,
        Func<string, bool>? placementAvailabilityChecker = null
    )
    {
        PlacementModule = placementModule;
        PlacementName = placementName;
        ExistedPlacementName = existedPlacementName;
        AvailabilityParametersKeys = availabilityParametersKeys;
        PlacementAvailabilityChecker = placementAvailabilityChecker;
    }

    public AdModule PlacementModule { get; }

    public string PlacementName { get; }

    /// <summary>The parent placement of the same format whose rules this one inherits, or empty.</summary>
    public string ExistedPlacementName { get; }

    public string[]? AvailabilityParametersKeys { get; }

    public Func<string, bool>? PlacementAvailabilityChecker { get; }
}
