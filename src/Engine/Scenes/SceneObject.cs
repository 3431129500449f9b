namespace Dolcetta.Engine.Scenes;

/// <summary>
/// A named node with a transform and components. A new one is detached: it is a template, and no hook runs on it.
/// It comes to life when it is spawned or given a live parent.
/// </summary>
public sealed class SceneObject : SceneElement
{
    public const string Untagged = "Untagged";

    // Replaced and never changed, so that hooks may add and remove components while they are being walked.
    private Component[] _components;
    private bool _isEnding;

    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.AttachTo(this);
        _components = [Transform];
    }

    /// <summary>A component has joined the object, once the hooks that were due for it have run.</summary>
    public event Action<Component>? ComponentAdded;

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Layer Layer { get; set; }
    public Transform Transform { get; }
    public ReadOnlySpan<Component> Components => _components;

    /// <summary>Null while the object is detached, and after its destruction.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Live, active, and under active parents only.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The names from the root down, as in "Hud/Coins/Label".</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    internal override SceneObject Owner => this;

    /// <summary>A new, empty, live object under the parent or in the active scene.</summary>
    public static SceneObject Create(string name, Transform? parent = null) => new SceneObject(name).Spawn(parent);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        Refresh();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>On an active, live object the component is created and enabled before this returns.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components = [.. _components, component];
        GameHost.Running?.NoteTreeChanged();
        component.Refresh();
        ComponentAdded?.Invoke(component);
        return component;
    }

    /// <summary>Moves the object to the root of the scene that outlives every scene load.</summary>
    public void KeepAcrossScenes() => SceneManager.PersistentScene.Add(this);

    public override string ToString() => Path;

    internal void Remove(Component component)
    {
        _components = Array.FindAll(_components, other => other != component);
        GameHost.Running?.NoteTreeChanged();
    }

    /// <summary>Settles the whole tree's scene and activity first, so that every hook sees the final state.</summary>
    internal void MoveTo(Scene? scene)
    {
        Settle(scene);
        RunHooks();
    }

    internal void Settle(Scene? scene)
    {
        Scene = scene;
        ActiveInHierarchy =
            ActiveSelf && !_isEnding && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? scene != null);
        foreach (var child in Transform.Children)
            child.SceneObject.Settle(scene);
    }

    internal void RunHooks()
    {
        foreach (var component in _components)
            component.Refresh();
        foreach (var child in Transform.Children)
            child.SceneObject.RunHooks();
    }

    internal override void DestroyNow()
    {
        _isEnding = true;
        Refresh();

        // The whole tree is still readable in every destroyed hook.
        var components = GetComponentsInChildren<Component>(includeInactive: true);
        foreach (var component in components)
            component.RunDestroyed();

        Transform.Unlink();
        End();
    }

    private void Refresh() => MoveTo(Scene);

    private void End()
    {
        Scene = null;
        MarkDestroyed();
        foreach (var component in _components)
            component.End();
        foreach (var child in Transform.Children)
            child.SceneObject.End();
    }
}
