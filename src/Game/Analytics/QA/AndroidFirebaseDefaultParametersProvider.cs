using Dolcetta.Services;

namespace Dolcetta.Analytics.QA;

/// <summary>Passes the default event parameters to the platform's analytics service; a failure is only a warning.</summary>
public static class AndroidFirebaseDefaultParametersProvider
{
    public static void SetDefaultEventParameters(string[] keys, string[] values)
    {
        try
        {
            Outside.Firebase.Value.SetDefaultEventParameters(keys, values);
        }
        catch (Exception exception)
        {
            Log.Warning($"[Velmor QA Tools] Firebase default parameters not set on Android: {exception.Message}");
        }
    }

    public static void ClearDefaultParameters()
    {
        try
        {
            Outside.Firebase.Value.ClearDefaultEventParameters();
        }
        catch (Exception exception)
        {
            Log.Warning($"[Velmor QA Tools] Firebase default parameters not cleared on Android: {exception.Message}");
        }
    }
}

/// <summary>The other platform takes no default parameters.</summary>
public static class IosFirebaseDefaultParametersProvider
{
    public static void SetDefaultEventParameters(string[] keys, string[] values) { }

    public static void ClearDefaultParameters() { }
}
