/*
 * Holds the platform's yes or no about a tester device as the text "true" or "false" and writes it
 * under one key into parameter maps. The first read of IsTesterString runs Initialize, and later
 * reads reuse that answer for the launch. The ApplyToParameters overloads differ only in map type
 * and all end in Apply, which changes the map it is given.
 */
namespace Dolcetta.Analytics.QA;

/// <summary>Whether this device is one of our testers', asked once a launch and added to analytics parameters.</summary>
public static class QAIdentity
{
    public const string ParameterKey = "is_tester";

    private static readonly PerLaunch<string?> Answer = new();

    public static bool IsTester => IsTesterString == "true";

    public static string IsTesterString
    {
        get
        {
            if (Answer.Value == null)
                Initialize();
            return Answer.Value!;
        }
    }

    /// <summary>
    /// Asks the platform even when an answer is kept, and overwrites it; both outcomes are
    /// non-null, so null can go on meaning not asked yet.
    /// </summary>
    public static void Initialize() => Answer.Value = ResolveIsTester() ? "true" : "false";

    /// <summary>Asks the platform again, and keeps nothing.</summary>
    public static bool ResolveIsTester() => AndroidQAIdentityProvider.IsTester();

    /// <summary>
    /// A caller's map is changed in place and returned; null gets a new map holding just this key.
    /// </summary>
    public static Dictionary<string, string> ApplyToParameters(Dictionary<string, string>? parameters) =>
        Apply<Dictionary<string, string>, string>(parameters ?? [], IsTesterString);

    public static Dictionary<string, object> ApplyToParameters(Dictionary<string, object>? parameters) =>
        Apply<Dictionary<string, object>, object>(parameters ?? [], IsTesterString);

    public static IDictionary<string, string> ApplyToParameters(IDictionary<string, string>? parameters) =>
        Apply<IDictionary<string, string>, string>(parameters ?? new Dictionary<string, string>(), IsTesterString);

    public static IDictionary<string, object> ApplyToParameters(IDictionary<string, object>? parameters) =>
        Apply<IDictionary<string, object>, object>(parameters ?? new Dictionary<string, object>(), IsTesterString);

    /// <exception cref="ArgumentException">For values other than texts and objects.</exception>
    public static Dictionary<string, T> CreateParametersWithIdentity<T>()
    {
        // T is known to be string here, so the cast through object, which the compiler needs,
        // cannot fail.
        if (typeof(T) == typeof(string))
            return (Dictionary<string, T>)(object)ApplyToParameters((Dictionary<string, string>?)null);
        if (typeof(T) == typeof(object))
            return (Dictionary<string, T>)(object)ApplyToParameters((Dictionary<string, object>?)null);
        throw new ArgumentException($"Unsupported value type '{typeof(T).Name}'. Use string or object.");
    }

    private static TMap Apply<TMap, TValue>(TMap parameters, TValue text)
        where TMap : IDictionary<string, TValue>
    {
        parameters[ParameterKey] = text;
        return parameters;
    }
}
