using Dolcetta.Assets.Loading;
using Dolcetta.Assets.Service;

namespace Dolcetta.Assets.References;

/// <summary>A GUID reference to an asset of type <typeparamref name="T"/>.</summary>
public class AddressableReference<T> : AddressableReferenceBase
    where T : class
{
    public AddressableReference() { }

    public AddressableReference(string addressOrGuid)
        : base(addressOrGuid) { }

    public override Type GetAssetType() => AssetTypes.StoredAs(typeof(T));

    /// <summary>The loader keeps this load until the request is disposed.</summary>
    public AssetLoadRequest<T> LoadAsync() => LoadAsync(CancellationToken.None);

    public AssetLoadRequest<T> LoadAsync(CancellationToken? keepAssetToken) =>
        AddressablesService.Loader.LoadAssetAsync<T>(this, keepAssetToken);

    public T? LoadImmediate() => LoadImmediate(CancellationToken.None);

    public T? LoadImmediate(CancellationToken? keepAssetToken) =>
        AddressablesService.Loader.LoadImmediate<T>(this, keepAssetToken);

    public T? Instantiate(Func<T, T>? createInstanceFunction = null) =>
        AddressablesService.AssetInstances.Instantiate(this, createInstanceFunction);

    public Task<T?> InstantiateAssetAsync(
        Func<T, T>? createInstanceFunction = null,
        CancellationToken cancellationToken = default
    ) => AddressablesService.AssetInstances.InstantiateAsync(this, cancellationToken, createInstanceFunction);

    public void AddInstance(T instance) => AddressablesService.AssetInstances.AddInstance(this, instance);

    public bool RemoveInstance(T instance) => AddressablesService.AssetInstances.RemoveInstance(this, instance);

    public bool Destroy(T instance) => AddressablesService.AssetInstances.Destroy(this, instance);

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
    ) => InstantiateAssetAsync(template => template.Instantiate(position, rotation, parent), cancellationToken);

    public Task<SceneObject?> InstantiateAssetAsync(
        Transform? parent = null,
        bool instantiateInWorldSpace = false,
        CancellationToken cancellationToken = default
    ) => InstantiateAssetAsync(template => Place(template, parent, instantiateInWorldSpace), cancellationToken);

    public SceneObject? Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(template => template.Instantiate(position, rotation, parent));

    public SceneObject? Instantiate(Transform? parent, bool instantiateInWorldSpace = false) =>
        Instantiate(template => Place(template, parent, instantiateInWorldSpace));

    internal static SceneObject Place(SceneObject template, Transform? parent, bool instantiateInWorldSpace)
    {
        if (!instantiateInWorldSpace || parent == null)
            return template.Instantiate(parent);
        var copy = template.Instantiate();
        copy.Transform.SetParent(parent, keepWorldPlacement: true);
        return copy;
    }
}
