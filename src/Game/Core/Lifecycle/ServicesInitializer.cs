using System.Collections.ObjectModel;
using System.Collections.Specialized;

namespace Dolcetta.Core.Lifecycle;

/// <summary>Starts a group of services one after another and reports once all of them have.</summary>
public abstract class ServicesInitializer
{
    private readonly Lock _serviceInitializationLock = new();
    private readonly List<IInitializable> _initializingServices = [];
    private bool _isAnyServiceInitializationFailed;

    protected ServicesInitializer() => AvailableServices.CollectionChanged += AvailableServices_OnCollectionChanged;

    /// <summary>Raised one scheduler update after the last report, never inside a service's callback.</summary>
    public event Action<InitializationStatus>? OnInitialized;

    /// <summary>The services that did not fail, in the order of their reports.</summary>
    protected ObservableCollection<IInitializable> AvailableServices { get; } = [];

    /// <summary>Ends when every service has been started; their reports may still be outstanding.</summary>
    protected async Task Initialize(IReadOnlyList<IInitializable> services)
    {
        if (services.Count == 0)
        {
            BeforeInitializationCallback(InitializationStatus.None);
            OnInitialized?.Invoke(InitializationStatus.None);
            return;
        }

        // All are registered before the first starts, so that an early report cannot finish the group.
        List<IInitializable> newcomers;
        lock (_serviceInitializationLock)
            newcomers = [.. services.Where(_initializingServices.AddExclusive)];

        foreach (var service in newcomers)
        {
            service.SetUserConsent(true);
            service.OnServiceInitialized += OnServiceReported;
            await service.InitializeAsync();
        }
    }

    protected virtual void BeforeInitializationCallback(InitializationStatus initializationStatus) { }

    protected virtual void AfterInitializationCallback(InitializationStatus initializationStatus) { }

    protected virtual void AvailableServices_OnCollectionChanged(
        object? sender,
        NotifyCollectionChangedEventArgs args
    ) { }

    private void OnServiceReported(IInitializable service, InitializationStatus status)
    {
        lock (_serviceInitializationLock)
        {
            if (status == InitializationStatus.Failed)
            {
                _isAnyServiceInitializationFailed = true;
                CustomDebug.LogError($"Service {service.GetType().Name} initialized with status {status}");
                AvailableServices.Remove(service);
            }
            else
            {
                AvailableServices.Add(service);
            }

            _initializingServices.Remove(service);
            if (_initializingServices.Count > 0)
                return;

            var result = _isAnyServiceInitializationFailed ? InitializationStatus.Failed : InitializationStatus.Success;
            Scheduler.Instance.CallMethodWithDelay(this, () => Report(result), 0);
        }
    }

    private void Report(InitializationStatus status)
    {
        BeforeInitializationCallback(status);
        OnInitialized?.Invoke(status);
        AfterInitializationCallback(status);
    }
}
