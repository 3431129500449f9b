namespace Dolcetta.Engine.Injection;

/// <summary>Lets objects that do not know each other announce and hear declared, parameterless signals.</summary>
public sealed class SignalBus(IEnumerable<SignalDeclaration> declarations)
{
    private readonly Dictionary<Type, Action?> _listeners = declarations.ToDictionary(
        declaration => declaration.Signal,
        declaration => declaration.Listener
    );

    public void Subscribe<TSignal>(Action listener) => _listeners[typeof(TSignal)] = ListenersOf<TSignal>() + listener;

    public void Unsubscribe<TSignal>(Action listener) =>
        _listeners[typeof(TSignal)] = ListenersOf<TSignal>() - listener;

    /// <summary>Calls the listeners at once, in the order in which they subscribed.</summary>
    public void Fire<TSignal>() => ListenersOf<TSignal>()?.Invoke();

    private Action? ListenersOf<TSignal>() =>
        _listeners.TryGetValue(typeof(TSignal), out var listeners)
            ? listeners
            : throw new InvalidOperationException($"No installer declares the signal {typeof(TSignal).Name}.");
}

/// <summary>Bound as an instance, makes a signal known to the container's bus, with a first listener if wanted.</summary>
public sealed record SignalDeclaration(Type Signal, Action? Listener);
