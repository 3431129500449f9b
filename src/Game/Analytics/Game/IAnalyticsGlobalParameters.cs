namespace Dolcetta.Analytics.Game;

/// <summary>Makes the parameters that every game event carries.</summary>
public interface IAnalyticsGlobalParameters
{
    /// <param name="additionalCapacity">Room for the caller's own parameters.</param>
    Dictionary<string, object> GetGlobalParameters(int additionalCapacity);
}
