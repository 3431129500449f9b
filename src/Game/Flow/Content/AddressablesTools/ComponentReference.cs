using Dolcetta.Assets.References;

namespace Dolcetta.Flow.Content.AddressablesTools;

/// <summary>A reference to a template, typed by a component that the template carries.</summary>
public class ComponentReference<T>(string guid) : ComponentAssetReference<T>(guid)
    where T : Component
{
    public ComponentReference()
        : this("") { }

    /// <summary>A copy of the template at a place in the world; the template stays loaded.</summary>
    public async Task<T> InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var template = await LoadAssetAsync();
        return template.Instantiate(position, rotation, parent);
    }

    /// <summary>A copy under the parent, keeping its place in the world when asked.</summary>
    public async Task<T> InstantiateAsync(Transform? parent, bool instantiateInWorldSpace)
    {
        var template = await LoadAssetAsync();
        return GameObjectAddressableReference
            .Place(template.SceneObject, parent, instantiateInWorldSpace)
            .RequireComponent<T>();
    }

    /// <summary>Destroys an instance made from this reference.</summary>
    public void ReleaseInstance(T instance) => instance.SceneObject.Destroy();
}
