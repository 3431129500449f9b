using System.Diagnostics.CodeAnalysis;

namespace Dolcetta.Engine.Scenes;

/// <summary>Operations on objects and components alike. Copying a component copies its whole object.</summary>
public static class SceneElements
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneElement? element) => element is { IsDestroyed: false };

    /// <summary>A detached deep copy: no hook runs until it is spawned.</summary>
    public static T Copy<T>(this T original)
        where T : SceneElement => TreeCopier.Copy(original);

    /// <summary>A live copy under the parent, or in the active scene, with the original's local placement.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null)
        where T : SceneElement => original.Copy().Spawn(parent);

    /// <summary>A live copy at a place in the world.</summary>
    public static T Instantiate<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : SceneElement => original.Copy().Spawn(position, rotation, parent);

    /// <summary>Brings a detached tree itself to life, under the parent or in the active scene.</summary>
    public static T Spawn<T>(this T detached, Transform? parent = null)
        where T : SceneElement
    {
        if (parent == null)
            SceneManager.ActiveScene.Add(detached.Owner);
        else
            detached.Owner.Transform.SetParent(parent, keepWorldPlacement: false);
        return detached;
    }

    /// <summary>Brings a detached tree itself to life at a place in the world.</summary>
    public static T Spawn<T>(this T detached, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : SceneElement
    {
        detached.Owner.Transform.PlaceFor(parent, position, rotation);
        return detached.Spawn(parent);
    }
}
