using Dolcetta.Flow.Balance;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds remote configuration, which is initialised when the first object needs it.</summary>
public sealed class RemoteConfigsInstaller : IInstaller
{
    /// <summary>Seconds that a new player's launch waits at most for the first remote values.</summary>
    public float firstLaunchFetchAwaitDuration = 30;

    /// <summary>Seconds that a returning player's launch waits at most.</summary>
    public float defaultFetchAwaitDuration = 10;

    public void InstallBindings(Bindings bindings)
    {
        var isReturningPlayer = CustomPlayerPrefs.HasKey("inventory");
        bindings
            .Bind<RemoteConfigFetchObserver>()
            .WithArguments(isReturningPlayer ? defaultFetchAwaitDuration : firstLaunchFetchAwaitDuration)
            .Single();
        bindings.Bind<RemoteConfigService>().FromMethod(CreateService).Single();
        bindings.Bind<RemoteConfigsWrapper>().Single();
    }

    private static RemoteConfigService CreateService(Container container)
    {
        var service = RemoteConfigService.Instance;
        container.Resolve<RemoteConfigFetchObserver>().Initialize(service);
        service.Initialize();
        return service;
    }
}
