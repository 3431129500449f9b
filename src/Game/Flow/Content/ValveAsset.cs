using Dolcetta.Content;

namespace Dolcetta.Flow.Content;

/// <summary>A nozzle skin's template.</summary>
public sealed class ValveAsset : ContentAsset
{
    public override AssetType GetAssetType() => AssetType.Valve;
}
