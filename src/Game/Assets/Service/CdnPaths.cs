using Dolcetta.Core.Authoring;

namespace Dolcetta.Assets.Service;

/// <summary>The content network's addresses, shipped with the game.</summary>
public sealed class CdnPaths : DataAsset
{
    private static readonly PerLaunch<CdnPaths?> Loaded = new(() => Resources.Find<CdnPaths>(nameof(CdnPaths)));

    /// <summary>The ping file on the main host; empty skips the ping.</summary>
    public string pingCdnPath = "";

    /// <summary>The host that replaces the main one once it has failed; empty keeps the main host.</summary>
    public string fallbackDomainPath = "";

    /// <summary>Kept with the settings; nothing reads it.</summary>
    public bool testTimeoutOneSecond;

    /// <summary>The staging content's base address, without a trailing slash.</summary>
    [ReadOnly]
    public string stagePath = "";

    /// <summary>The production content's base address, without a trailing slash.</summary>
    [ReadOnly]
    public string productionPath = "";

    /// <summary>The shipped settings, unless a port or a test has given others.</summary>
    public static CdnPaths? Instance
    {
        get
        {
            var instance = Loaded.Value;
            if (instance == null)
                Log.Error("There is no instance of CdnPaths in Preloaded Assets!");
            return instance;
        }
        set => Loaded.Value = value;
    }
}
