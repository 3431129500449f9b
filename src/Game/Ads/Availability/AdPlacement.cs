namespace Dolcetta.Ads.Availability;

/// <summary>
/// A placement: its rules, checked in ascending priority with the placement's name, and an optional final checker. A
/// child copies its parent's rules as they stand when it is made, and asks the parent's checker every time.
/// </summary>
public sealed class AdPlacement
{
    private readonly List<AdAvailabilityParameter> _adAvailabilityParameters;

    public AdPlacement(
        AdModule module,
        string name,
        IEnumerable<AdAvailabilityParameter>? parameters,
        Func<string, bool>? checker
    )
    {
        PlacementModule = module;
        PlacementName = name;
        _adAvailabilityParameters = [.. parameters ?? []];
        Sort(_adAvailabilityParameters);
        PlacementAvailabilityChecker = checker;
    }

    public AdPlacement(
        string name,
        AdPlacement parent,
        IEnumerable<AdAvailabilityParameter>? parameters,
        Func<string, bool>? checker
    )
    {
        PlacementModule = parent.PlacementModule;
        PlacementName = name;
        _adAvailabilityParameters = [.. parameters ?? [], .. parent._adAvailabilityParameters];
        Sort(_adAvailabilityParameters);
        PlacementAvailabilityChecker = placement =>
        {
            // Both halves run, for the side effects a checker may have.
            var own = checker?.Invoke(placement) ?? true;
            var inherited = parent.PlacementAvailabilityChecker?.Invoke(placement) ?? true;
            return own && inherited;
        };
    }

    public AdModule PlacementModule { get; }

    public string PlacementName { get; }

    public IReadOnlyList<AdAvailabilityParameter> AdAvailabilityParameters => _adAvailabilityParameters;

    public Func<string, bool>? PlacementAvailabilityChecker { get; }

    /// <summary>The first rule that fails ends the check.</summary>
    public bool IsAvailable()
    {
        foreach (var parameter in _adAvailabilityParameters)
        {
            if (!parameter.IsAvailable(PlacementName))
                return false;
        }
        return PlacementAvailabilityChecker?.Invoke(PlacementName) ?? true;
    }

    // A stable sort, so that rules of equal priority keep the order in which they were given.
    private static void Sort(List<AdAvailabilityParameter> parameters)
    {
        AdAvailabilityParameter[] sorted = [.. parameters.OrderBy(parameter => parameter.Priority)];
        parameters.Clear();
        parameters.AddRange(sorted);
    }
}
