namespace Dolcetta.RemoteConfig;

/// <summary>The creation method of the bindings whose objects follow remote values.</summary>
public static class RemoteConfigHelper
{
    public static T CreateAndBind<T>(Container container)
        where T : class => Bound(container, container.New<T>());

    /// <summary>Binds an object that was made otherwise, and hands it back.</summary>
    public static T Bound<T>(Container container, T target)
        where T : class
    {
        container.Resolve<RemoteConfigService>().Bind(target);
        return target;
    }
}
