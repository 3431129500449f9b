using Dolcetta.Assets.Loading;
using Dolcetta.Assets.Service;

namespace Dolcetta.Assets.References;

/// <summary>A GUID reference to a template, used through one of its components. Instances are tracked by object.</summary>
public sealed class ComponentAddressableReference<T> : AddressableReferenceBase
    where T : Component
{
    public ComponentAddressableReference() { }

    public ComponentAddressableReference(string addressOrGuid)
        : base(addressOrGuid) { }

    public override Type GetAssetType() => typeof(SceneObject);

    public AssetLoadRequest<T> LoadAsync() => LoadAsync(CancellationToken.None);

    public AssetLoadRequest<T> LoadAsync(CancellationToken? keepAssetToken) =>
        AddressablesService.Loader.LoadAssetAsync<T>(this, keepAssetToken);

    public T? LoadImmediate() => LoadImmediate(CancellationToken.None);

    public T? LoadImmediate(CancellationToken? keepAssetToken) =>
        AddressablesService.Loader.LoadImmediate<T>(this, keepAssetToken);

    public Task<T?> InstantiateAssetAsync(
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        CancellationToken cancellationToken = default
    ) => InstantiateAssetAsync(component => component.Instantiate(position, rotation, parent), cancellationToken);

    public Task<T?> InstantiateAssetAsync(
        Transform? parent = null,
        bool instantiateInWorldSpace = false,
        CancellationToken cancellationToken = default
    ) =>
        InstantiateAssetAsync(
            component =>
                GameObjectAddressableReference
                    .Place(component.SceneObject, parent, instantiateInWorldSpace)
                    .RequireComponent<T>(),
            cancellationToken
        );

    public Task<T?> InstantiateAssetAsync(
        Func<T, T> createInstanceFunction,
        CancellationToken cancellationToken = default
    ) => AddressablesService.AssetInstances.InstantiateAsync(this, cancellationToken, createInstanceFunction);

    public T? Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(component => component.Instantiate(position, rotation, parent));

    public T? Instantiate(Transform? parent = null, bool instantiateInWorldSpace = false) =>
        Instantiate(component =>
            GameObjectAddressableReference
                .Place(component.SceneObject, parent, instantiateInWorldSpace)
                .RequireComponent<T>()
        );

    public T? Instantiate(Func<T, T> createInstanceFunction) =>
        AddressablesService.AssetInstances.Instantiate(this, createInstanceFunction);

    public bool DestroyGameObject(SceneElement instance) =>
        AddressablesService.AssetInstances.Destroy(this, ObjectOf(instance));

    public void AddInstance(SceneElement instance) =>
        AddressablesService.AssetInstances.AddInstance(this, ObjectOf(instance));

    public bool RemoveInstance(SceneElement instance) =>
        AddressablesService.AssetInstances.RemoveInstance(this, ObjectOf(instance));

    protected override AssetReference CreateAssetReference(string guid) => new ComponentAssetReference<T>(guid);

    private static SceneObject ObjectOf(SceneElement instance) =>
        instance as SceneObject ?? ((Component)instance).SceneObject;
}

/// <summary>The engine's reference to a template that carries a <typeparamref name="T"/>.</summary>
public sealed class ComponentAssetReference<T>(string guid) : AssetReference<T>(guid)
    where T : Component
{
    public override bool ValidateAsset(object? asset) =>
        asset is SceneObject template && template.GetComponent<T>() != null;

    public override bool ValidateAsset(string path) => false;
}
