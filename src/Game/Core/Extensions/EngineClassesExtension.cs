/*
 * Puts transforms into a known state, locally, in the world or stretched over a parent, and wraps
 * creating, destroying and finding scene objects. GlobalReset relies on SetGlobalScale, which
 * works out the local scale that yields the wanted world scale.
 */
using Dolcetta.Engine.UI;

namespace Dolcetta.Core.Extensions;

/// <summary>Resetting transforms, and making and finding objects.</summary>
public static class EngineClassesExtension
{
    public static void SafeDestroy(this SceneElement? o) => o?.Destroy();

    public static void LocalReset(this Transform transform, float z = 0)
    {
        transform.LocalPosition = new Vector3(0, 0, z);
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    public static void GlobalReset(this Transform transform, float z = 0)
    {
        transform.Position = new Vector3(0, 0, z);
        transform.Rotation = Quaternion.Identity;
        transform.SetGlobalScale(Vector3.One);
    }

    public static void SetGlobalScale(this Transform transform, Vector3 scale)
    {
        // The local scale must be one before WorldScale is read, so that the reading holds only
        // what the parents contribute. With parents scaled by 2, a wanted scale of 1 becomes a
        // local 0.5.
        transform.LocalScale = Vector3.One;
        var inherited = transform.WorldScale;
        transform.LocalScale = scale / new Vector3(NotZero(inherited.X), NotZero(inherited.Y), NotZero(inherited.Z));

        static float NotZero(float value) => Mathf.Approximately(value, 0) ? float.Epsilon : value;
    }

    /// <summary>Makes a rectangle cover its parent exactly. Any other transform is left alone.</summary>
    public static void FillParent(this Transform transform)
    {
        if (transform is not RectTransform rect)
            return;

        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        (rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.Zero);
        // Anchors and offsets only make the sizes match; a leftover scale would still make the
        // rectangle larger or smaller than its parent.
        rect.LocalScale = Vector3.One;
    }

    /// <summary>A live copy of a built-in template.</summary>
    public static T Instantiate<T>(string path, Transform? parent)
        where T : SceneElement => Resources.Load<T>(path).Instantiate(parent);

    /// <summary>The scene's first such component, an active one if there is any.</summary>
    public static T? GetRootComponent<T>(this Scene scene)
        where T : Component
    {
        // The query is lazy and runs only in MaxBy below, so the roots of a scene that is not
        // loaded are not searched.
        var all = scene.Roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true));
        // True ranks above false, so an active component wins; among equals the first one found is
        // kept, and with none the result is null.
        return scene.IsLoaded ? all.MaxBy(component => component.SceneObject.ActiveInHierarchy) : null;
    }
}
