namespace Dolcetta.Analytics.QA;

/// <summary>Hands pairs to the Firebase analytics service that go with every event it records.</summary>
public static class FirebaseDefaultParameters
{
    /// <summary>None, or an empty map, clears them.</summary>
    public static void SetDefaultEventParameters(IReadOnlyDictionary<string, string>? parameters)
    {
        if (parameters is not { Count: > 0 })
        {
            ClearDefaultParameters();
            return;
        }

        var keys = new string[parameters.Count];
        var values = new string[parameters.Count];
        var index = 0;
        foreach (var (key, value) in parameters)
            (keys[index], values[index++]) = (key, value);
        AndroidFirebaseDefaultParametersProvider.SetDefaultEventParameters(keys, values);
    }

    public static void ClearDefaultParameters() => AndroidFirebaseDefaultParametersProvider.ClearDefaultParameters();

    public static void ApplyQAIdentity() =>
        SetDefaultEventParameters(QAIdentity.ApplyToParameters((Dictionary<string, string>?)null));
}
