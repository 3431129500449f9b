namespace Dolcetta.Analytics.Aggregator;

/// <summary>Whether event parameters are checked, and which keys are let through with a note.</summary>
public sealed class AnalyticValidationSettings
{
    private AnalyticValidationSettings(bool needValidateParameters, IEnumerable<string>? ignoredKeys)
    {
        NeedValidateParameters = needValidateParameters;
        ParameterKeysForIgnoreValidation = new HashSet<string>(ignoredKeys ?? []);
    }

    public static AnalyticValidationSettings Disabled => new(false, null);

    public bool NeedValidateParameters { get; }
    public IReadOnlySet<string> ParameterKeysForIgnoreValidation { get; }

    public static AnalyticValidationSettings Enabled(IEnumerable<string>? ignoredKeys = null) => new(true, ignoredKeys);
}
