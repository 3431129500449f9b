namespace Dolcetta.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene and becomes the active one.</summary>
    Single,
    Additive,
}

/// <summary>Loads and unloads the launch's scenes, and searches them.</summary>
public static class SceneManager
{
    /// <summary>Where objects without a parent are spawned.</summary>
    public static Scene ActiveScene => World.Active;

    /// <summary>Holds the objects that survive every load.</summary>
    public static Scene PersistentScene => World.Persistent;

    public static IReadOnlyList<Scene> LoadedScenes => World.Loaded;

    /// <summary>Raised after a scene was unloaded, by a load that replaced it or by <see cref="UnloadAsync"/>.</summary>
    public static event Action<Scene> SceneUnloaded
    {
        add => World.SceneUnloaded += value;
        remove => World.SceneUnloaded -= value;
    }

    private static World World => GameHost.Current.World;

    /// <summary>Loads at once, destroying what it replaces. From inside a step, use <see cref="LoadAsync"/>.</summary>
    public static void Load(Scene scene, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var world = World;
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in world.Loaded.ToArray())
                world.Unload(old);
            world.Active = scene;
        }
        world.Loaded.Add(scene);
        scene.BringUp(Prepare);
    }

    /// <summary>Loads in the next step.</summary>
    public static async Task LoadAsync(Scene scene, LoadSceneMode mode = LoadSceneMode.Single)
    {
        await Wait.NextFrame();
        Load(scene, mode);
    }

    /// <summary>Unloads in the next step. With no scene left, new objects go to an empty one.</summary>
    public static async Task UnloadAsync(Scene scene)
    {
        await Wait.NextFrame();
        var world = World;
        if (!world.Loaded.Contains(scene))
            return;

        world.Unload(scene);
        if (world.Loaded.Count == 0)
            Load(new Scene("Empty"));
        else if (world.Active == scene)
            world.Active = world.Loaded[0];
    }

    /// <summary>Searches every live object: not for use in every frame.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <inheritdoc cref="Find"/>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in World.Roots)
        {
            if (includeInactive || root.ActiveInHierarchy)
                root.CollectComponents(found, includeInactive);
        }
        return found;
    }

    private static void Prepare(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            root.GetComponent<ISceneSetup>()?.Prepare(scene);
    }
}
