/*
 * Ties the scenes to the host's step: building a World registers the update phases and the Destroy
 * phase. Doom only queues an element, and DestroyDoomed empties the queue when that phase comes.
 * Persistent is kept out of Loaded, so Roots and Clear append it.
 */
namespace Dolcetta.Engine.Scenes;

/// <summary>Every live object of a launch: its scenes, the update lists and the destructions that are due.</summary>
internal sealed class World
{
    private readonly Queue<SceneElement> _doomed = [];

    public World(GameHost host)
    {
        Updates = new UpdateLists(host);
        Active = new Scene("Launch") { IsLoaded = true };
        Loaded = [Active];
        host.Add(StepPhase.Destroy, DestroyDoomed);
    }

    /// <summary>Raised after a loaded scene has been taken down.</summary>
    public event Action<Scene>? SceneUnloaded;

    public UpdateLists Updates { get; }
    public Scene Persistent { get; } = new("Persistent") { IsLoaded = true };
    public List<Scene> Loaded { get; }
    public Scene Active { get; set; }

    public IEnumerable<SceneObject> Roots => Loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    public void Doom(SceneElement element) => _doomed.Enqueue(element);

    public void Unload(Scene scene)
    {
        scene.TakeDown();
        Loaded.Remove(scene);
        // Listeners are called one at a time through Log.Guard, once the scene has left Loaded.
        foreach (var listener in Delegate.EnumerateInvocationList(SceneUnloaded))
            Log.Guard(listener, scene);
    }

    public void ForEachActiveComponent(Action<Component> action)
    {
        foreach (var component in SceneManager.FindAll<Component>())
        {
            if (component.SceneObject.ActiveInHierarchy)
                action(component);
        }
    }

    public void Clear()
    {
        // A snapshot, so the loop holds even if taking a scene down changes Loaded.
        foreach (var scene in Loaded.Append(Persistent).ToArray())
            scene.TakeDown();
    }

    private void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var element))
        {
            // An element may be queued twice, or be destroyed before its turn comes. Those queued
            // during DestroyNow are handled in this same pass.
            if (!element.IsDestroyed)
                element.DestroyNow();
        }
    }
}
