/*
 * Adds the asset type to a GUID reference, so that the typed load and instantiate calls know what
 * they return. The base class holds the GUID and builds the runtime key; the code here supplies
 * the type and the matching engine reference. The template variant adds placement: each of its
 * methods wraps the placement in a function and passes it to the general instantiate call.
 */
using System.Diagnostics;

namespace Dolcetta.Assets.References;

/// <summary>A GUID reference to an asset of type <typeparamref name="T"/>.</summary>
public class AddressableReference<T> : AddressableReferenceBase, IAddressable<T>
    where T : class
{
    /// <summary>
    /// The check is made on construction, so a component type shows up where the reference is
    /// created rather than at its first load.
    /// </summary>
    public AddressableReference() => CheckTypeInDevelopment();

    public AddressableReference(string addressOrGuid)
        : base(addressOrGuid) => CheckTypeInDevelopment();

    /// <summary>
    /// The base class passes this type along in its loaded checks and forced unload, so changing it
    /// changes what they look up.
    /// </summary>
    public override Type GetAssetType() => AssetTypes.StoredAs(typeof(T));

    /// <summary>A template used through one of its components needs a component reference, which hands it out.</summary>
    /// <exception cref="NotSupportedException"><typeparamref name="T"/> is a component type.</exception>
    protected static void AssertTypeSupported()
    {
        // Component itself is refused too, since a type is assignable to itself.
        if (typeof(T).IsAssignableTo(typeof(Component)))
        {
            var instead = typeof(ComponentAddressableReference<>).MakeGenericType(typeof(T));
            throw new NotSupportedException(
                $"Asset of type {typeof(T)} is inherited from Component. Use a {instead} instead of {typeof(AddressableReference<T>)}"
            );
        }
    }

    protected override AssetReference CreateAssetReference(string guid) => new AssetReference<T>(guid);

    /// <summary>
    /// Calls vanish in builds without DEBUG, where constructing a reference to a component type
    /// does not throw.
    /// </summary>
    [Conditional("DEBUG")]
    private static void CheckTypeInDevelopment() => AssertTypeSupported();
}

/// <summary>A GUID reference to a template, instantiated where it is asked for.</summary>
public sealed class GameObjectAddressableReference : AddressableReference<SceneObject>
{
    public GameObjectAddressableReference() { }

    public GameObjectAddressableReference(string addressOrGuid)
        : base(addressOrGuid) { }

    /// <summary>
    /// A function fits no overload of this class, so the inner call binds to the general extension
    /// method instead of calling itself.
    /// </summary>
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

    /// <summary>
    /// The parent has no default here, so a call without arguments goes to the general extension
    /// method.
    /// </summary>
    public SceneObject? Instantiate(Transform? parent, bool instantiateInWorldSpace = false) =>
        this.Instantiate(template => Place(template, parent, instantiateInWorldSpace));

    internal static SceneObject Place(SceneObject template, Transform? parent, bool instantiateInWorldSpace)
    {
        // Without a parent there is no other space to convert from, so both cases share the plain
        // call.
        if (!instantiateInWorldSpace || parent == null)
            return template.Instantiate(parent);
        // Copied without a parent first, so its placement is a world placement, which the next
        // call keeps while attaching it.
        var copy = template.Instantiate();
        copy.Transform.SetParent(parent, keepWorldPlacement: true);
        return copy;
    }
}
