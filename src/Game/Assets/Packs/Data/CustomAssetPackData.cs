namespace Dolcetta.Assets.Packs.Data;

/// <summary>How the platform delivers a pack; only the bake reads it.</summary>
public enum DeliveryType
{
    None = 0,
    InstallTime = 1,
    FastFollow = 2,
    OnDemand = 3,
}

/// <summary>One asset pack: its name on the platform and the bundles in it, by file name without extension.</summary>
public sealed class CustomAssetPackDataEntry
{
    public string AssetPackName = "";
    public DeliveryType DeliveryType;
    public List<string> AssetBundles = [];

    public CustomAssetPackDataEntry() { }

    public CustomAssetPackDataEntry(string assetPackName, DeliveryType deliveryType, IEnumerable<string> assetBundles)
    {
        AssetPackName = assetPackName;
        DeliveryType = deliveryType;
        AssetBundles = [.. assetBundles];
    }
}

/// <summary>The file "CustomAssetPacksData.json" that the bake writes beside the catalogue: which bundle is in which pack.</summary>
public sealed class CustomAssetPackData
{
    public List<CustomAssetPackDataEntry> Entries = [];

    public CustomAssetPackData() { }

    public CustomAssetPackData(IEnumerable<CustomAssetPackDataEntry> entries) => Entries = [.. entries];
}
