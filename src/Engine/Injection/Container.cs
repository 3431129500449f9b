using System.Reflection;
using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Core;

namespace Dolcetta.Engine.Injection;

/// <summary>
/// Makes and connects objects: one container for the launch and a child for each scene that has a
/// <see cref="SceneContext"/>. A plain class takes what it needs in its constructor, anything else in a method named
/// "Construct". Besides bound types it can ask for the container itself, a <see cref="Lazy{T}"/> to break a cycle, or
/// a list of all that is bound under a contract. A container disposes nothing that it made.
/// </summary>
public sealed class Container
{
    private static readonly PerLaunch<Container?> ProjectSlot = new();

    private readonly Bindings _bindings = new();
    private readonly HashSet<(Type Consumer, Type Contract)> _consumerBindings;
    private readonly ILifetimeScope _scope;
    private readonly Scene _home;

    internal Container(Container? parent, Scene home, IEnumerable<IInstaller> installers)
    {
        Parent = parent;
        _home = home;
        _consumerBindings = [.. parent?._consumerBindings ?? []];
        _bindings.Bind<Container>().FromInstance(this);
        foreach (var installer in installers)
            (parent?.Inject(installer) ?? installer).InstallBindings(_bindings);

        if (parent == null)
        {
            var builder = new ContainerBuilder();
            _bindings.Register(builder, this);
            _scope = builder.Build();
        }
        else
        {
            _scope = parent._scope.BeginLifetimeScope(builder => _bindings.Register(builder, this));
        }
    }

    /// <summary>The launch's container. What it spawns without a parent survives scene loads.</summary>
    public static Container Project =>
        ProjectSlot.Value ?? throw new InvalidOperationException("The project container has not been installed.");

    private Container? Parent { get; }

    public static Container InstallProject(params IEnumerable<IInstaller> installers)
    {
        var container = new Container(parent: null, SceneManager.PersistentScene, installers);
        ProjectSlot.Value = container;
        new SceneObject("ProjectContext").With(new SceneContext { Container = container }).KeepAcrossScenes();
        container.Complete([]);
        return container;
    }

    public T Resolve<T>()
        where T : class => (T)(Find(typeof(T), consumer: null) ?? throw Unbound(typeof(T), consumer: null));

    /// <summary>
    /// Constructs and injects an object, bound or not. Each parameter and injected field takes the first remaining
    /// argument that fits its type, and otherwise what is bound.
    /// </summary>
    public T New<T>(params object[] arguments)
        where T : class => (T)New(typeof(T), arguments);

    /// <inheritdoc cref="New{T}"/>
    public object New(Type type, params object[] arguments)
    {
        var constructor =
            type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new InvalidOperationException($"{type} has no public constructor.");
        List<object> remaining = [.. arguments];
        var values = Supply(constructor, type, remaining);
        var made = constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null);
        Fill(made, remaining);
        return remaining.Count == 0 ? made : throw new InvalidOperationException($"{type} takes no {remaining[0]}.");
    }

    /// <summary>Injects one object or, given a scene object, every component of its tree.</summary>
    public T Inject<T>(T target)
        where T : class
    {
        if (target is SceneObject tree)
        {
            foreach (var component in tree.GetComponentsInChildren<Component>(includeInactive: true))
                Fill(component, arguments: null);
        }
        else
        {
            Fill(target, arguments: null);
        }
        return target;
    }

    /// <summary>A live, injected copy under the parent or in this container's scene, with the template's local placement.</summary>
    public T Instantiate<T>(T template, Transform? parent = null)
        where T : SceneElement => Spawn(template.Copy(), parent);

    /// <summary>A live, injected copy at a place in the world.</summary>
    public T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : SceneElement
    {
        var copy = template.Copy();
        copy.Owner.Transform.PlaceFor(parent, position, rotation);
        return Spawn(copy, parent);
    }

    /// <summary>Injects a detached tree itself and brings it to life.</summary>
    public T Spawn<T>(T detached, Transform? parent = null)
        where T : SceneElement
    {
        Inject(detached.Owner);
        if (parent != null)
            return detached.Spawn(parent);

        (_home.IsLoaded ? _home : SceneManager.ActiveScene).Add(detached.Owner);
        return detached;
    }

    /// <summary>Injects what was there before the container, then makes the non-lazy objects.</summary>
    internal void Complete(IEnumerable<object> existing)
    {
        foreach (var target in existing.Concat(_bindings.QueuedForInjection).Distinct())
            Inject(target);
        _bindings.MakeNonLazy(this);
    }

    /// <summary>What this container binds under a contract, without what its parent does.</summary>
    internal T[] ResolveOwn<T>()
        where T : class => [.. Resolve<T[]>().Except(Parent?.Resolve<T[]>() ?? [])];

    /// <summary>The service under which a contract is registered for one consumer only.</summary>
    internal Service ServiceFor(Type consumer, Type contract)
    {
        _consumerBindings.Add((consumer, contract));
        return new KeyedService(consumer, contract);
    }

    private static InvalidOperationException Unbound(Type contract, Type? consumer) =>
        new($"Nothing is bound as {contract}{(consumer == null ? "" : $", which {consumer} needs")}.");

    private void Fill(object target, List<object>? arguments)
    {
        var type = target.GetType();
        var plan = InjectionPlan.Of(type);
        foreach (var field in plan.Fields)
            field.SetValue(target, Supply(field.FieldType, type, arguments) ?? throw Unbound(field.FieldType, type));
        foreach (var method in plan.Methods)
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, Supply(method, type, arguments), null);
    }

    private object?[] Supply(MethodBase method, Type consumer, List<object>? arguments) =>
        Array.ConvertAll(
            method.GetParameters(),
            parameter =>
                Supply(parameter.ParameterType, consumer, arguments)
                ?? (
                    parameter.HasDefaultValue
                        ? parameter.DefaultValue
                        : throw Unbound(parameter.ParameterType, consumer)
                )
        );

    private object? Supply(Type contract, Type consumer, List<object>? arguments)
    {
        if (arguments?.FindIndex(contract.IsInstanceOfType) is not (>= 0 and var index))
            return Find(contract, consumer);

        var argument = arguments[index];
        arguments.RemoveAt(index);
        return argument;
    }

    private object? Find(Type contract, Type? consumer)
    {
        try
        {
            for (; consumer != null; consumer = consumer.BaseType)
            {
                if (_consumerBindings.Contains((consumer, contract)))
                    return _scope.ResolveKeyed(consumer, contract);
            }
            return _scope.ResolveOptional(contract);
        }
        catch (DependencyResolutionException wrapper) when (wrapper.InnerException is { } cause)
        {
            // The cause says what went wrong; callers may be waiting for its very type.
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
    }
}
