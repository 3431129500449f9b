namespace Dolcetta.Flow.Content;

/// <summary>The catalogue's mark on a nozzle skin.</summary>
public sealed class ValveAsset : ContentAsset
{
    public override AssetType GetAssetType() => AssetType.Valve;
}
