/*
 * Creates and destroys copies of a template while callers deal only in its component T. Each
 * public Instantiate overload wraps its placement arguments in a function and hands it to the
 * overload that takes one, which supplies the loaded component. Destruction goes the other way,
 * from the element the caller holds to the SceneObject it belongs to.
 */
namespace Dolcetta.Assets.References;

/// <summary>A GUID reference to a template, used through one of its components. Instances are tracked by object.</summary>
public sealed class ComponentAddressableReference<T> : AddressableReferenceBase, IAddressable<T>
    where T : Component
{
    public ComponentAddressableReference() { }

    public ComponentAddressableReference(string addressOrGuid)
        : base(addressOrGuid) { }

    /// <summary>
    /// A component is not stored by itself, so the asset to load is the whole template object,
    /// whatever T is.
    /// </summary>
    public override Type GetAssetType() => typeof(SceneObject);

    public Task<T?> InstantiateAssetAsync(
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        CancellationToken cancellationToken = default
    ) => this.InstantiateAssetAsync(component => component.Instantiate(position, rotation, parent), cancellationToken);

    public Task<T?> InstantiateAssetAsync(
        Transform? parent = null,
        bool instantiateInWorldSpace = false,
        CancellationToken cancellationToken = default
    ) => this.InstantiateAssetAsync(component => Place(component, parent, instantiateInWorldSpace), cancellationToken);

    public T? Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        this.Instantiate(component => component.Instantiate(position, rotation, parent));

    public T? Instantiate(Transform? parent = null, bool instantiateInWorldSpace = false) =>
        this.Instantiate(component => Place(component, parent, instantiateInWorldSpace));

    /// <summary>Forgets and destroys the object of an instance.</summary>
    public bool DestroyGameObject(SceneElement instance) =>
        this.Destroy(instance as SceneObject ?? ((Component)instance).SceneObject);

    protected override AssetReference CreateAssetReference(string guid) => new ComponentAssetReference<T>(guid);

    /// <summary>
    /// Copies the whole object and then looks up T on the copy, so the caller gets the copy's
    /// component and not the template's.
    /// </summary>
    private static T Place(T component, Transform? parent, bool instantiateInWorldSpace) =>
        GameObjectAddressableReference
            .Place(component.SceneObject, parent, instantiateInWorldSpace)
            .RequireComponent<T>();
}

/// <summary>The engine's reference to a template that carries a <typeparamref name="T"/>.</summary>
public class ComponentAssetReference<T>(string guid) : AssetReference<T>(guid)
    where T : Component
{
    /// <summary>
    /// Null or an object of another type fails the pattern; a template passes only with a T on it.
    /// </summary>
    public override bool ValidateAsset(object? asset) =>
        asset is SceneObject template && template.GetComponent<T>() != null;

    public override bool ValidateAsset(string path) => false;
}
