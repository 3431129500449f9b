namespace Dolcetta.Cafe;

/// <summary>The remote switch between the cafe and the interior room.</summary>
public sealed class CafeRemoteConfig
{
    /// <summary>
    /// The cafe comes after levels; without it, the interior room. It also picks the screen and popup configurations
    /// and the look of the download dialog.
    /// </summary>
    [RemoteConfig("IsNewCafeEnable")]
    public bool IsCafeEnabled { get; set; }
}
