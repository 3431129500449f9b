namespace Dolcetta.Engine.Injection;

/// <summary>
/// Gives its scene a child of the project container, installed by the <see cref="IInstaller"/> components beside it,
/// and injects the whole scene before any hook runs. The installers themselves are injected from the project first. Put it on a root object.
/// </summary>
public sealed class SceneContext : Component, ISceneSetup
{
    private ITickable[] _tickables = [];

    public Container Container { get; internal set; } = null!;

    protected internal override int UpdateOrder => int.MinValue;

    void ISceneSetup.Prepare(Scene scene)
    {
        var installers = GetComponentsInChildren<IInstaller>();
        // An installer may take what it binds from the project's services.
        foreach (var installer in installers)
            Container.Project.Inject(installer);
        Container = new Container(Container.Project, scene, installers);
        var components = scene.Roots.SelectMany(root => root.GetComponentsInChildren<Component>(includeInactive: true));
        Container.Complete([.. components.Except<object>(installers)]);
    }

    protected override void OnCreated() => _tickables = Container.ResolveOwn<ITickable>();

    protected override void OnFirstFrame()
    {
        foreach (var entryPoint in Container.ResolveOwn<IEntryPoint>())
            entryPoint.Initialize();
    }

    protected override void OnUpdate()
    {
        foreach (var tickable in _tickables)
            Log.Guard(static target => target.Tick(), tickable);
    }
}
