using Dolcetta.Flow.Balance;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds remote configuration, which is initialised when the first object needs it.</summary>
public sealed class RemoteConfigsInstaller : IInstaller
{
    private const float FirstLaunchFetchAwaitDuration = 30;
    private const float DefaultFetchAwaitDuration = 10;

    public void InstallBindings(Bindings bindings)
    {
        var isReturningPlayer = CustomPlayerPrefs.HasKey("inventory");
        bindings
            .Bind<RemoteConfigFetchObserver>()
            .WithArguments(isReturningPlayer ? DefaultFetchAwaitDuration : FirstLaunchFetchAwaitDuration)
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
