using Dolcetta.Core.Lifecycle;

namespace Dolcetta.Ads;

/// <summary>An ad network plugged into the ad module, with one implementor per format it supports.</summary>
public interface IAdvertisingService : IInitializable
{
    /// <summary>Services that are not supported here are not started.</summary>
    bool IsSupportedByCurrentPlatform { get; }

    /// <summary>Used in logs and availability reports.</summary>
    string ServiceName { get; }

    IReadOnlyList<IEventAds> SupportedAdsModules { get; }
}
