using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;
using Newtonsoft.Json;

namespace Dolcetta.Assets.References;

/// <summary>
/// Names one addressable asset by GUID, and loads, instantiates and downloads it through the asset service. Content
/// writes one as the asset's address, from which the GUID is derived.
/// </summary>
public abstract class AddressableReferenceBase : IGuidAssetKey, ILazyReference
{
    /// <summary>The serialised field names, for tools that edit references.</summary>
    public static class PropertyNames
    {
        public const string AssetGuid = nameof(m_AssetGUID);
        public const string SubObjectName = nameof(m_SubObjectName);
    }

    [JsonProperty("m_AssetGUID")]
    protected string m_AssetGUID = "";

    [JsonProperty("m_SubObjectName")]
    protected string? m_SubObjectName;

    private bool _runtimeKeyInitialized;
    private bool _isRuntimeKeyValid;
    private string _runtimeKey = "";
    private AssetReference? _assetReference;

    protected AddressableReferenceBase() { }

    /// <param name="addressOrGuid">An address gives the GUID that is derived from it.</param>
    protected AddressableReferenceBase(string addressOrGuid) => m_AssetGUID = AssetGuids.Of(addressOrGuid);

    /// <summary>Data stored under the field's former name is read too.</summary>
    [JsonProperty("m_assetGUID")]
    private string FormerAssetGuid
    {
        set => m_AssetGUID = value;
    }

    public string AssetGuid => m_AssetGUID;

    public string RuntimeKey
    {
        get
        {
            InitializeRuntimeKey();
            return _runtimeKey;
        }
    }

    public string SubObjectName => m_SubObjectName ?? "";

    string ILazyReference.Target => m_AssetGUID;
    Type ILazyReference.TargetType => GetAssetType();

    internal AssetReference AssetReference => _assetReference ??= MakeAssetReference();

    public bool IsRuntimeKeyValid()
    {
        InitializeRuntimeKey();
        return _isRuntimeKeyValid;
    }

    public abstract Type GetAssetType();

    public bool IsLoaded() => AddressablesService.Loader.IsLoaded(this, GetAssetType());

    public bool IsLoadNeeded() => AddressablesService.Loader.IsLoadNeeded(this, GetAssetType());

    /// <summary>Releases the shared entry at once, whatever its count; its instances stay in the scene.</summary>
    public void ForceUnloadAsset() => AddressablesService.Loader.GetAssetAccess(this, GetAssetType())?.TryRelease();

    /// <summary>Development only: the next request computes the key again.</summary>
    public void CleanupRuntimeKeyInEditor() => _runtimeKeyInitialized = false;

    protected abstract AssetReference CreateAssetReference(string guid);

    protected void SetAssetReference(string guid, string? subObjectName)
    {
        m_AssetGUID = guid;
        m_SubObjectName = subObjectName;
        _assetReference = MakeAssetReference();
    }

    private AssetReference MakeAssetReference()
    {
        var reference = CreateAssetReference(m_AssetGUID);
        reference.SubObjectName = m_SubObjectName;
        return reference;
    }

    private void InitializeRuntimeKey()
    {
        if (_runtimeKeyInitialized)
            return;
        _runtimeKeyInitialized = true;
        _isRuntimeKeyValid = Guid.TryParse(m_AssetGUID, out var guid) && guid != Guid.Empty;
        _runtimeKey =
            !_isRuntimeKeyValid ? ""
            : string.IsNullOrEmpty(m_SubObjectName) ? m_AssetGUID
            : $"{m_AssetGUID}[{m_SubObjectName}]";
    }
}
