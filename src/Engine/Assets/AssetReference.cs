namespace Dolcetta.Engine.Assets;

/// <summary>Names an asset that is loaded, and downloaded if need be, only when somebody asks for it.</summary>
public class AssetReference(string addressOrGuid) : ILazyReference
{
    /// <summary>A reference to nothing.</summary>
    public AssetReference()
        : this("") { }

    /// <summary>The address or GUID that it was made from.</summary>
    public string Target { get; } = addressOrGuid;

    public string AssetGUID => field ??= AssetGuids.Of(Target);
    public string? SubObjectName { get; set; }

    /// <summary>The key under which the asset system finds the asset.</summary>
    public string RuntimeKey => AssetGuids.KeyOf(AssetGUID, SubObjectName);

    public virtual Type TargetType => typeof(object);

    public bool RuntimeKeyIsValid() => AssetGuids.IsValid(AssetGUID);

    /// <summary>Whether this reference may name that asset.</summary>
    public virtual bool ValidateAsset(object? asset) => AssetTypes.As(asset, TargetType) != null;

    /// <summary>Whether this reference may name the asset at that address.</summary>
    public virtual bool ValidateAsset(string path) => true;

    public override string ToString() => Target;
}

/// <summary>A reference that the bake checks for its type too. A component type stands for a template that has it.</summary>
public class AssetReference<T>(string addressOrGuid) : AssetReference(addressOrGuid)
    where T : class
{
    public AssetReference()
        : this("") { }

    public override Type TargetType => typeof(T);

    /// <summary>Loads the asset at once, as <see cref="Resources"/> does: for templates that are being built.</summary>
    public T Load() => Resources.Load<T>(Target);

    /// <summary>Loads the asset, first fetching it if it is not on the device.</summary>
    public Task<T> LoadAssetAsync() => Resources.LoadAsync<T>(Target);
}
