using Autofac;

namespace Dolcetta.Engine.Injection;

/// <summary>How a container makes a <typeparamref name="T"/>, under which contracts, how often and for whom.</summary>
public sealed class Binding<T> : IBinding
    where T : class
{
    private readonly List<Type> _contracts = [];
    private readonly List<Type> _consumers = [];
    private readonly Lock _making = new();
    private Func<Container, T> _create = container => container.New<T>();
    private bool _isSingle;
    private bool _isNonLazy;
    private T? _single;

    internal Binding() { }

    /// <summary>Once a contract is named, only the named ones are served.</summary>
    public Binding<T> As<TContract>()
    {
        if (!typeof(T).IsAssignableTo(typeof(TContract)))
            throw new InvalidOperationException($"{typeof(T)} is no {typeof(TContract)}.");

        _contracts.Add(typeof(TContract));
        return this;
    }

    public Binding<T> AsSelf() => As<T>();

    public Binding<T> AsInterfacesAndSelf()
    {
        _contracts.AddRange(typeof(T).GetInterfaces());
        return AsSelf();
    }

    /// <summary>One instance for all contracts, made when it is first needed.</summary>
    public Binding<T> Single()
    {
        _isSingle = true;
        return this;
    }

    /// <summary>One instance, made as soon as the container stands.</summary>
    public Binding<T> NonLazy()
    {
        _isNonLazy = true;
        return Single();
    }

    /// <summary>Serves only that class and those derived from it. May be repeated.</summary>
    public Binding<T> WhenInjectedInto<TConsumer>()
    {
        _consumers.Add(typeof(TConsumer));
        return this;
    }

    /// <summary>Constructed with these values, as <see cref="Container.New{T}"/> matches them.</summary>
    public Binding<T> WithArguments(params object[] arguments) => FromMethod(container => container.New<T>(arguments));

    public Binding<T> FromMethod(Func<Container, T> create)
    {
        _create = create;
        return this;
    }

    /// <summary>Handed out as it is, without injection.</summary>
    public Binding<T> FromInstance(T instance) => FromMethod(_ => instance);

    /// <summary>The asset itself, injected when it is first needed.</summary>
    public Binding<T> FromSettings(T asset) => FromMethod(container => container.Inject(asset)).Single();

    void IBinding.Register(ContainerBuilder builder, Container container)
    {
        var registration = builder.Register(_ => Make(container)).ExternallyOwned();
        foreach (var contract in _contracts.DefaultIfEmpty(typeof(T)))
        {
            if (_consumers.Count == 0)
                registration.As(contract);
            foreach (var consumer in _consumers)
                registration.As(container.ServiceFor(consumer, contract));
        }
    }

    void IBinding.MakeIfNonLazy(Container container)
    {
        if (_isNonLazy)
            Make(container);
    }

    /// <summary>
    /// The single instance is kept here rather than by the container library, so that nothing outside the container
    /// needs to know the binding: a scene's bindings go with the scene.
    /// </summary>
    private T Make(Container container)
    {
        if (!_isSingle)
            return _create(container);
        lock (_making)
            return _single ??= _create(container);
    }
}

/// <summary>The sources that only a component can have.</summary>
public static class ComponentBindings
{
    /// <summary>A new component on a new object, named after its class.</summary>
    public static Binding<T> FromNewObject<T>(this Binding<T> binding)
        where T : Component, new() =>
        binding.FromMethod(container => container.Spawn(new SceneObject(typeof(T).Name).AddComponent<T>()));

    public static Binding<T> FromTemplate<T>(this Binding<T> binding, T template)
        where T : Component => binding.FromMethod(container => container.Instantiate(template));
}
