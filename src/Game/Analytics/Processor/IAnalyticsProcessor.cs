namespace Dolcetta.Analytics.Processor;

/// <summary>Starts the analytics services that need a device id, and finds the ones that started.</summary>
public interface IAnalyticsProcessor
{
    /// <summary>Ends once every service's start has ended.</summary>
    Task Initialize(IAnalyticsService[] services);

    /// <summary>Null for a service that is missing or failed to start.</summary>
    T? GetService<T>()
        where T : class, IAnalyticsService;
}
