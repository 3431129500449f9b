using Dolcetta.Core.Lifecycle;

namespace Dolcetta.Analytics.Processor;

/// <summary>Sends an event with text parameters.</summary>
public interface IEventLogger
{
    void SendEvent(string eventName, Dictionary<string, string>? parameters);
}

/// <summary>Tells a service something about the player.</summary>
public interface IUserPropertySetter
{
    void SetUserProperty(string name, string value);
}

/// <summary>An analytics service that needs the device id and starts asynchronously.</summary>
public interface IAnalyticsService : IInitializable, IEventLogger, IUserPropertySetter
{
    bool IsAsyncWorkAvailable { get; }

    void SetDeviceId(string id);
}
