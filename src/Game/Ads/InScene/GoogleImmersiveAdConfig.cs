namespace Dolcetta.Ads.InScene;

/// <summary>Where billboards stand on the tape: on every how many segments.</summary>
public sealed class GoogleImmersiveAdConfig : DataAsset
{
    public const string ResourcePath = "Ads/GoogleImmersiveAdConfig";

    public int numberGaps = 13;
}
