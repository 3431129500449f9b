namespace Dolcetta.Analytics.Aggregator;

/// <summary>Where analytics events go: one analytics service, or the game's sender in front of all of them.</summary>
public interface IAnalyticsSender
{
    /// <param name="sendBuffer">Asks for the service's own buffer to go out at once.</param>
    void SendEvent(string eventName, Dictionary<string, object> parameters, bool sendBuffer);

    /// <summary>Pushes the service's buffer out.</summary>
    void SendBuffer();

    /// <summary>Whether the player allows data to be sent.</summary>
    void SetHasUserConsent(bool hasConsent);
}
