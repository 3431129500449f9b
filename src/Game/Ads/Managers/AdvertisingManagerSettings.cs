/*
 * Carries the ad services, the shared ad info, the A/B test data and the optional rules and
 * placements to the ad manager as plain settable data behind an interface.
 */
namespace Dolcetta.Ads.Managers;

/// <summary>What the ad manager is started with.</summary>
public interface IAdvertisingManagerSettings
{
    IAdvertisingService[] AdServices { get; set; }
    IAdvertisingNecessaryInfo AdvertisingInfo { get; set; }
    IAdvertisingAbTestData[] AbTestData { get; set; }
    List<AdAvailabilityParameter>? AdAvailabilityParameters { get; set; }
    List<AdPlacementModel>? AdvertisingPlacements { get; set; }
}

/// <inheritdoc />
public sealed class AdvertisingManagerSettings : IAdvertisingManagerSettings
{
    public IAdvertisingService[] AdServices { get; set; } = [];
    /// <summary>
    /// Has no usable default: null! only quiets the compiler, so whoever builds the settings must
    /// assign it before it is read.
    /// </summary>
    public IAdvertisingNecessaryInfo AdvertisingInfo { get; set; } = null!;
    public IAdvertisingAbTestData[] AbTestData { get; set; } = [];
    /// <summary>
    /// Null is allowed and means no extra rules; BaseAdvertisingManager.Initialize reads it as an
    /// empty list.
    /// </summary>
    public List<AdAvailabilityParameter>? AdAvailabilityParameters { get; set; }
    public List<AdPlacementModel>? AdvertisingPlacements { get; set; }
}
