namespace Dolcetta.Assets.References;

/// <summary>A GUID reference to an asset of type <typeparamref name="T"/>.</summary>
public class AddressableReference<T> : AddressableReferenceBase, IAddressable<T>
    where T : class
{
    public AddressableReference() { }

    public AddressableReference(string addressOrGuid)
        : base(addressOrGuid) { }

    public override Type GetAssetType() => AssetTypes.StoredAs(typeof(T));

    protected override AssetReference CreateAssetReference(string guid) => new AssetReference<T>(guid);
}

/// <summary>A GUID reference to a template, instantiated where it is asked for.</summary>
public sealed class GameObjectAddressableReference : AddressableReference<SceneObject>
{
    public GameObjectAddressableReference() { }

    public GameObjectAddressableReference(string addressOrGuid)
        : base(addressOrGuid) { }

    public Task<SceneObject?> InstantiateAssetAsync(
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        CancellationToken cancellationToken = default
    ) => this.InstantiateAssetAsync(template => template.Instantiate(position, rotation, parent), cancellationToken);

    public Task<SceneObject?> InstantiateAssetAsync(
        Transform? parent = null,
        bool instantiateInWorldSpace = false,
        CancellationToken cancellationToken = default
    ) => this.InstantiateAssetAsync(template => Place(template, parent, instantiateInWorldSpace), cancellationToken);

    public SceneObject? Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        this.Instantiate(template => template.Instantiate(position, rotation, parent));

    public SceneObject? Instantiate(Transform? parent, bool instantiateInWorldSpace = false) =>
        this.Instantiate(template => Place(template, parent, instantiateInWorldSpace));

    internal static SceneObject Place(SceneObject template, Transform? parent, bool instantiateInWorldSpace)
    {
        if (!instantiateInWorldSpace || parent == null)
            return template.Instantiate(parent);
        var copy = template.Instantiate();
        copy.Transform.SetParent(parent, keepWorldPlacement: true);
        return copy;
    }
}
