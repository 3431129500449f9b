namespace Dolcetta.Ads;

/// <summary>A named rule that says whether an ad of its format may be shown for a placement.</summary>
public sealed class AdAvailabilityParameter
{
    private readonly Func<string, bool> _availabilityCheckFunc;

    public AdAvailabilityParameter(AdModule module, string name, Func<string, bool> availabilityCheckFunc)
        : this(module, name, availabilityCheckFunc, 0) { }

    public AdAvailabilityParameter(AdModule module, string name, Func<string, bool> availabilityCheckFunc, int priority)
    {
        ParameterModule = module;
        ParameterName = name;
        _availabilityCheckFunc = availabilityCheckFunc;
        Priority = priority;
    }

    public AdModule ParameterModule { get; }

    public string ParameterName { get; }

    /// <summary>Rules of a placement are checked in ascending priority.</summary>
    public int Priority { get; }

    public bool IsAvailable(string placement) => _availabilityCheckFunc(placement);
}
