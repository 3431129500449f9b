/*
 * Keeps analytics services in a table keyed by their concrete type and passes events and user
 * properties on to them. Initialize waits for the device id, gives it to each service and hands
 * them to the inherited start. The table is filled only by the collection handler, so sends and
 * lookups reach just the services announced there; until then a broadcast does nothing and a typed
 * call only logs a line.
 */
using System.Collections.Specialized;
using Dolcetta.Core.Identity;
using Dolcetta.Core.Lifecycle;

namespace Dolcetta.Analytics.Processor;

/// <summary>Gives the services the device id, then starts them one after another as a service group.</summary>
public sealed class AnalyticsProcessor : ServicesInitializer, IAnalyticsProcessor
{
    private readonly Dictionary<Type, IAnalyticsService> _availableAnalyticsServices = [];

    public async Task Initialize(IAnalyticsService[] services)
    {
        string? deviceId = null;
        DeviceInfo.RequestDeviceId(id => deviceId = id);
        // The id arrives through a callback, so this yields a frame at a time until it is set;
        // null alone means no answer yet.
        while (deviceId == null)
            await Wait.NextFrame();

        foreach (var service in services)
            service.SetDeviceId(deviceId);
        await Initialize((IReadOnlyList<IInitializable>)services);
    }

    public T? GetService<T>()
        where T : class, IAnalyticsService
    {
        // Matches the exact runtime type, so asking for a base class or interface finds nothing.
        if (_availableAnalyticsServices.TryGetValue(typeof(T), out var service))
            return (T)service;
        CustomDebug.Log($"Service with type {typeof(T).Name} is empty");
        return null;
    }

    public void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        foreach (var service in _availableAnalyticsServices.Values)
            service.SendEvent(eventName, parameters);
    }

    public void SendEvent(Type type, string eventName, Dictionary<string, string>? parameters)
    {
        if (_availableAnalyticsServices.TryGetValue(type, out var service))
            service.SendEvent(eventName, parameters);
        else
            CustomDebug.Log($"Can't send event to service with type {type.Name}. Service is not available");
    }

    public void SetUserProperty(string name, string value)
    {
        foreach (var service in _availableAnalyticsServices.Values)
            service.SetUserProperty(name, value);
    }

    public void SetUserProperty(Type type, string name, string value)
    {
        if (_availableAnalyticsServices.TryGetValue(type, out var service))
            service.SetUserProperty(name, value);
        else
            CustomDebug.Log($"Can't set property in service with type {type.Name}. Service is not available");
    }

    protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs args)
    {
        // Either list can be null, depending on the kind of change. A second service of one type
        // replaces the first.
        foreach (var service in args.NewItems?.OfType<IAnalyticsService>() ?? [])
            _availableAnalyticsServices[service.GetType()] = service;
        foreach (var service in args.OldItems?.OfType<IAnalyticsService>() ?? [])
            _availableAnalyticsServices.Remove(service.GetType());
    }
}
