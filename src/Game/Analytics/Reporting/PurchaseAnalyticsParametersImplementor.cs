using Dolcetta.Store;

namespace Dolcetta.Analytics.Reporting;

/// <summary>The purchase payload's own parameters, each asked for its text when a purchase is reported.</summary>
public sealed class PurchaseAnalyticsParametersImplementor : IPurchaseAnalyticsParameters
{
    private readonly Dictionary<string, Func<string>> _parameters;

    public PurchaseAnalyticsParametersImplementor() => _parameters = [];

    public PurchaseAnalyticsParametersImplementor(Dictionary<string, Func<string>> parameters) =>
        _parameters = parameters;

    public IReadOnlyDictionary<string, Func<string>> Parameters => _parameters;

    /// <summary>Adds the parameter, or replaces how it is made.</summary>
    public void SetParameter(string name, Func<string> provider) => _parameters[name] = provider;
}
