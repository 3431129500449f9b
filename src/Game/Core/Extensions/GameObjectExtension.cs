using System.Diagnostics.CodeAnalysis;

namespace Dolcetta.Core.Extensions;

/// <summary>Searching, layering and drawing whole object trees. The searches include inactive objects unless they say not.</summary>
public static class GameObjectExtension
{
    private static readonly PerLaunch<List<MeshRenderer>> Scratch = new(() => []);
    private static readonly PerLaunch<string?> Replacement = new();

    /// <summary>When set, <see cref="Render"/> draws with this shader in place of each material's own.</summary>
    public static string? ReplaceShader
    {
        get => Replacement.Value;
        set => Replacement.Value = value;
    }

    public static T? FindComponentInChildren<T>(this SceneObject? go)
        where T : class => go.IsAlive() ? go.GetComponentInChildren<T>(includeInactive: true) : null;

    public static T? FindComponentInParent<T>(this SceneObject go)
        where T : class => go.GetComponentInParent<T>();

    /// <summary>Appends the first such component of every object in the tree.</summary>
    public static void FindComponentsInChildren<T>(this SceneObject? go, List<T> array)
        where T : class
    {
        if (!go.IsAlive())
            return;

        if (go.TryGetComponent<T>(out var component))
            array.Add(component);
        foreach (var child in go.Transform.Children)
            child.SceneObject.FindComponentsInChildren(array);
    }

    public static T? GetComponentOnlyInParent<T>(this SceneObject go)
        where T : class => go.GetComponentOnlyInParent(typeof(T)) as T;

    /// <summary>Looks at the active ancestors only.</summary>
    public static Component? GetComponentOnlyInParent(this SceneObject go, Type type)
    {
        if (go.Transform.Parent?.SceneObject is not { } parent)
            return null;

        foreach (var component in parent.ActiveInHierarchy ? parent.Components : [])
        {
            if (type.IsInstanceOfType(component))
                return component;
        }
        return parent.GetComponentOnlyInParent(type);
    }

    /// <summary>Fills an absent reference with the object's component, adding one if need be.</summary>
    public static T GetRequiredComponent<T>(this SceneObject go, [NotNull] ref T? component)
        where T : Component, new() =>
        component.IsAlive() ? component : component = go.GetComponent<T>() ?? go.AddComponent<T>();

    /// <summary>Skips inactive descendants.</summary>
    public static bool TryGetComponentInChildren<T>(this SceneObject go, [NotNullWhen(true)] out T? component)
        where T : class => (component = go.GetComponentInChildren<T>()) != null;

    /// <summary>Only an editor could list them; the running game has none to give.</summary>
    public static List<SceneObject> GetAllObjectsInScene(Type? type = null) => [];

    public static void SetLayerRecursively(this SceneObject? go, Layer newLayer)
    {
        if (go.IsAlive())
            go.OnLayer(newLayer);
    }

    /// <summary>For every renderer and canvas in the tree.</summary>
    public static void SetSortingLayerRecursively(this SceneObject? go, int newLayer, int? newOrder = null)
    {
        foreach (var drawable in go.IsAlive() ? go.GetComponentsInChildren<Drawable>(includeInactive: true) : [])
            (drawable.SortingLayer, drawable.SortingOrder) = (newLayer, newOrder ?? drawable.SortingOrder);
    }

    /// <summary>Draws the tree's meshes once more in this step. The parts turn, but their offsets from the root do not.</summary>
    public static void Render(this SceneObject go, Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        var renderers = Scratch.Value;
        renderers.Clear();
        go.FindComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            var part = renderer.Transform;
            var matrix =
                Matrix4x4.CreateScale((scale ?? Vector3.One) * part.WorldScale)
                * Matrix4x4.CreateFromQuaternion(rotation * part.Rotation)
                * Matrix4x4.CreateTranslation(position + part.Position - go.Transform.Position);
            for (var i = 0; renderer.Mesh != null && i < renderer.SharedMaterials.Length; i++)
            {
                var material = renderer.SharedMaterials[i];
                var ownShader = material.Shader;
                material.Shader = ReplaceShader ?? ownShader;
                ImmediateDraw.Mesh(renderer.Mesh, i, material, matrix);
                material.Shader = ownShader;
            }
        }
    }
}
