namespace Dolcetta.Ads.Availability;

/// <summary>
/// The placements of every format. A name it does not know becomes a child of its format's "Default" placement the
/// first time it is asked about, so a new screen needs no registration.
/// </summary>
public sealed class AdPlacementsController
{
    private readonly Dictionary<AdModule, Dictionary<string, AdPlacement>> _advertisingPlacements = [];

    /// <summary>Replaces a placement of the same format and name.</summary>
    public void AddPlacement(AdPlacement placement)
    {
        var byName = _advertisingPlacements.GetValueOrDefault(placement.PlacementModule) ?? [];
        _advertisingPlacements[placement.PlacementModule] = byName;
        byName[placement.PlacementName] = placement;
    }

    public AdPlacement? GetPlacement(AdModule module, string name) =>
        _advertisingPlacements.GetValueOrDefault(module)?.GetValueOrDefault(name);

    public bool IsAdModuleByPlacementAvailable(AdModule module, string name)
    {
        if (!_advertisingPlacements.TryGetValue(module, out var byName))
        {
            CustomDebug.LogErrorFormat("Can't find {0} placement for {1}", module, name);
            return false;
        }
        if (byName.TryGetValue(name, out var placement))
            return placement.IsAvailable();

        if (module == AdModule.Interstitial)
            CustomDebug.LogWarningFormat(
                "Can't find {0} placement for {1}. " + "Default placements configuration will be used",
                module,
                name
            );
        if (!byName.TryGetValue(AdPlacementType.DefaultPlacement, out var fallback))
        {
            CustomDebug.LogErrorFormat("Can't find {0} placement for {1}", module, AdPlacementType.DefaultPlacement);
            return false;
        }

        var child = new AdPlacement(name, fallback, null, null);
        byName[name] = child;
        return child.IsAvailable();
    }
}
