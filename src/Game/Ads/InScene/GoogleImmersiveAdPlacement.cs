namespace Dolcetta.Ads.InScene;

/// <summary>One placement of an in-scene billboard ad.</summary>
public sealed class GoogleImmersiveAdPlacement : DataAsset
{
    public string AndroidAdUnitId = "";
    public string IosAdUnitId = "";
    public AspectRatio Ratio = new();
    public int PreLoadCount = 1;

    public sealed class AspectRatio
    {
        public int X = 1;
        public int Y = 1;
    }
}
