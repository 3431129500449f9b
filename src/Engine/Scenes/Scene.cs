namespace Dolcetta.Engine.Scenes;

/// <summary>Root objects that come to life together and go together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private bool _isPreparing;

    /// <summary>A scene that is not loaded yet; its objects stay detached until <see cref="SceneManager.Load"/>.</summary>
    public Scene(string name, params IEnumerable<SceneObject> roots)
    {
        Name = name;
        _roots.AddRange(roots);
    }

    /// <summary>Raised after the scene's objects have been destroyed.</summary>
    public event Action? Unloaded;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Makes an object a root of this loaded scene, where it stands; a detached one comes to life.</summary>
    public void Add(SceneObject sceneObject)
    {
        if (!IsLoaded)
            throw new InvalidOperationException($"The scene {Name} is not loaded.");

        sceneObject.Transform.Relink(parent: null, keepWorldPlacement: sceneObject.Transform.Parent != null);
        AddRoot(sceneObject);
        if (!_isPreparing)
            sceneObject.MoveTo(this);
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    /// <summary>Runs <paramref name="prepare"/> on the still detached objects, then their hooks and those of any it added.</summary>
    internal void BringUp(Action<Scene> prepare)
    {
        IsLoaded = true;
        _isPreparing = true;
        try
        {
            prepare(this);
        }
        finally
        {
            _isPreparing = false;
        }

        var roots = _roots.ToArray();
        foreach (var root in roots)
            root.Settle(this);
        foreach (var root in roots)
            root.RunHooks();
    }

    internal void TakeDown()
    {
        // A destroyed hook may add or remove roots.
        while (_roots.Count > 0)
        {
            var root = _roots[0];
            root.DestroyNow();
            _roots.Remove(root);
        }
        IsLoaded = false;
        Log.Guard(Unloaded);
    }
}
