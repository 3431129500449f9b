namespace Dolcetta.Ads.InScene;

/// <summary>One placement of an in-scene billboard ad.</summary>
public sealed class GoogleImmersiveAdPlacement : DataAsset
{
    public string androidAdUnitId = "";
    public string iosAdUnitId = "";
    public AspectRatio aspectRatio = new();
    public int preLoadCount = 1;

    /// <summary>The shape of the ad's rectangle, width to height.</summary>
    public sealed class AspectRatio
    {
        public int x = 1;
        public int y = 1;
    }
}
