namespace Dolcetta.Engine.Assets.Content;

/// <summary>What the bake puts in the content folder besides the catalogue and the local bundles.</summary>
public static class BakedLayout
{
    /// <summary>Holds the files for the content network.</summary>
    public const string RemoteFolder = "remote";

    /// <summary>Among the remote files: it says "1", for asking whether the network answers.</summary>
    public const string PingFile = "ping.txt";

    /// <summary>Holds a folder of bundles for each asset pack.</summary>
    public const string PacksFolder = "packs";

    /// <summary>Says which bundle is in which pack.</summary>
    public const string PackListFile = "CustomAssetPacksData.json";
}
