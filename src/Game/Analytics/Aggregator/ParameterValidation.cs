/*
 * Judges parameter values by their text form. An invalid value ends in an exception or, when its
 * key is on the ignore list, in an info line. With checking disabled or no map given, nothing
 * happens.
 */
namespace Dolcetta.Analytics.Aggregator;

/// <summary>Parameter values must be lower case, without commas, and use "-" only before a digit.</summary>
internal static class ParameterValidation
{
    private const string Prefix = "[AnalyticsAggregator] ";

    /// <exception cref="InvalidOperationException">For the first invalid value whose key is not let through.</exception>
    public static void Validate(
        AnalyticValidationSettings settings,
        string eventName,
        Dictionary<string, object>? parameters
    )
    {
        if (!settings.NeedValidateParameters || parameters == null)
            return;

        foreach (var (key, value) in parameters)
        {
            // Values that are not strings are judged by ToString, so a bool fails because "True"
            // has a capital. Null and empty text pass.
            var text = value?.ToString();
            if (string.IsNullOrEmpty(text) || IsValid(text))
                continue;

            var message = $"Event '{eventName}' parameter '{key}' has invalid value '{text}'";
            if (settings.ParameterKeysForIgnoreValidation.Contains(key))
            {
                Log.Info($"{Prefix}[Ignore] {message}");
                return;
            }
            throw new InvalidOperationException(Prefix + message);
        }
    }

    private static bool IsValid(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            // The end-of-text test comes first and keeps text[i + 1] in range: "a-" and "a-b" are
            // bad, "a-1" passes.
            var isBadDash = text[i] == '-' && (i + 1 == text.Length || !char.IsDigit(text[i + 1]));
            if (char.IsUpper(text[i]) || text[i] == ',' || isBadDash)
                return false;
        }
        return true;
    }
}
