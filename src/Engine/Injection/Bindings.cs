using Autofac;

namespace Dolcetta.Engine.Injection;

/// <summary>What the installers of one container declare.</summary>
public sealed class Bindings
{
    private readonly List<IBinding> _all = [];

    internal List<object> QueuedForInjection { get; } = [];

    /// <summary>Unless told otherwise: under its own type, and constructed anew for every consumer.</summary>
    public Binding<T> Bind<T>()
        where T : class
    {
        var binding = new Binding<T>();
        _all.Add(binding);
        return binding;
    }

    /// <summary>Declares a signal for the <see cref="SignalBus"/> that some installer of this container binds.</summary>
    public void DeclareSignal<TSignal>(Action? listener = null) =>
        Bind<SignalDeclaration>().FromInstance(new SignalDeclaration(typeof(TSignal), listener));

    /// <summary>Has an object that the container does not make injected once the container stands.</summary>
    public void QueueForInjection(object target) => QueuedForInjection.Add(target);

    internal void Register(ContainerBuilder builder, Container container)
    {
        foreach (var binding in _all)
            binding.Register(builder, container);
    }

    internal void MakeNonLazy(Container container)
    {
        foreach (var binding in _all)
            binding.MakeIfNonLazy(container);
    }
}

internal interface IBinding
{
    void Register(ContainerBuilder builder, Container container);

    void MakeIfNonLazy(Container container);
}
