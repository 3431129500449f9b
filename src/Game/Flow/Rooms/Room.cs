namespace Dolcetta.Flow.Rooms;

/// <summary>
/// One of the game's big screens: its scenes are loaded and its objects made each time it is entered, and the
/// objects destroyed when it is left. The next room's first scene replaces this one's scenes.
/// </summary>
public abstract class Room
{
    private const int ScenePriority = 100;

    private RoomConfig _config = null!;
    private TemplateFactory _templateFactory = null!;
    private SceneLoader _sceneLoader = null!;
    private List<SceneObject>? _templateInstances;

    public RoomConfig Config => _config;

    public void Construct(RoomConfig config, TemplateFactory templateFactory)
    {
        _config = config;
        _templateFactory = templateFactory;
    }

    public async Task Enter(RoomContext? context, SceneLoader sceneLoader)
    {
        _sceneLoader = sceneLoader;
        await OnEnter(context);
    }

    public Task Leave()
    {
        OnLeave();
        DestroyTemplates();
        return Task.CompletedTask;
    }

    /// <summary>
    /// The scenes from the content load together, the first replacing every loaded scene, and come to life only once
    /// all have loaded; then the named scenes follow, in the next step.
    /// </summary>
    public async Task LoadScenes()
    {
        var mode = LoadSceneMode.Single;
        List<Task<Assets.References.AddressableSceneInstance>> loads = [];
        foreach (var scene in _config.AddressableScenes)
        {
            loads.Add(scene.LoadSceneAsync(mode, activateOnLoad: false, ScenePriority));
            mode = LoadSceneMode.Additive;
        }
        var loaded = await Wait.ForAll(loads);
        await Wait.ForAll(loaded.Select(scene => scene.ActivateAsync()));

        foreach (var name in _config.Scenes)
        {
            _sceneLoader.LoadSceneAsync(name, mode).Forget();
            mode = LoadSceneMode.Additive;
        }
    }

    public void LoadTemplates()
    {
        _templateInstances = [];
        foreach (var template in _config.Templates)
            _templateInstances.Add(_templateFactory.Create(template));
    }

    public void DestroyTemplates()
    {
        if (_templateInstances == null)
            return;
        foreach (var instance in _templateInstances)
            instance.Destroy();
        _templateInstances = null;
    }

    /// <summary>The base loads the scenes and makes the objects; a room that needs its context stores it first.</summary>
    protected virtual async Task OnEnter(RoomContext? context)
    {
        await LoadScenes();
        LoadTemplates();
    }

    protected virtual void OnLeave() { }

    /// <summary>Makes a room's object from its template, injected, at the root of the active scene.</summary>
    public abstract class TemplateFactory
    {
        public abstract SceneObject Create(SceneObject template);
    }
}
