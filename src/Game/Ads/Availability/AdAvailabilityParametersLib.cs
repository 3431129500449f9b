namespace Dolcetta.Ads.Availability;

/// <summary>The named rules of every format, from which placements take theirs.</summary>
public sealed class AdAvailabilityParametersLib
{
    private readonly Dictionary<AdModule, Dictionary<string, AdAvailabilityParameter>> _adParameters = [];

    /// <summary>A rule under a name its format already has replaces the old one.</summary>
    public void Add(AdAvailabilityParameter parameter)
    {
        var byName = _adParameters.GetValueOrDefault(parameter.ParameterModule) ?? [];
        _adParameters[parameter.ParameterModule] = byName;
        if (byName.ContainsKey(parameter.ParameterName))
            CustomDebug.LogWarning(
                $"Update {parameter.ParameterModule} " + "placement " + parameter.ParameterName + " availability"
            );
        byName[parameter.ParameterName] = parameter;
    }

    public void Add(AdAvailabilityParameter[] parameters)
    {
        foreach (var parameter in parameters)
            Add(parameter);
    }

    /// <exception cref="KeyNotFoundException">No rule of that format has that name.</exception>
    public AdAvailabilityParameter GetAdAvailabilityParameter(AdModule module, string name) =>
        _adParameters[module][name];
}
