using Dolcetta.Engine.Input;

namespace Dolcetta.Ads.Settings;

/// <summary>How the development ad service loads one format, and which keys close its ad with which outcome.</summary>
public abstract class AdModuleSettings
{
    public int firstLoadDelay = 1;
    public int reloadDelay = 2;
    public List<AdCloseStatusHotKey> hotKeys =
    [
        new() { hotkey = Key.Escape, closeResultType = AdActionResultType.Success },
    ];

    /// <summary>Seconds before the first ad is ready.</summary>
    public int FirstLoadDelay
    {
        get => firstLoadDelay;
        set => firstLoadDelay = value;
    }

    /// <summary>Seconds before the next ad is ready after one was shown.</summary>
    public int ReloadDelay
    {
        get => reloadDelay;
        set => reloadDelay = value;
    }

    public List<AdCloseStatusHotKey> HotKeys
    {
        get => hotKeys;
        set => hotKeys = value;
    }

    public abstract AdModule ModuleType { get; }

    /// <summary>A key that closes the ad, and the outcome it closes it with.</summary>
    public sealed class AdCloseStatusHotKey
    {
        public Key hotkey;
        public AdActionResultType closeResultType;
    }
}

public sealed class InterstitialSettings : AdModuleSettings
{
    public override AdModule ModuleType => AdModule.Interstitial;
}

public sealed class RewardedVideoSettings : AdModuleSettings
{
    public override AdModule ModuleType => AdModule.RewardedVideo;
}

/// <summary>How long the development service's full-screen ads last, and on which clock.</summary>
public sealed class VideoSettings
{
    public float fullScreenAdDuration = 15;
    public float interstitialCloseButtonDelay = 5;
    public bool shouldUseUnscaledDeltaTime;

    public float FullScreenAdDuration => fullScreenAdDuration;
    public float InterstitialCloseButtonDelay => interstitialCloseButtonDelay;
    public bool ShouldUseUnscaledDeltaTime => shouldUseUnscaledDeltaTime;
}
