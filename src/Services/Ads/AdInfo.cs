namespace Dolcetta.Services.Ads;

/// <summary>What the mediation service tells of one ad: who served it, what it paid and where it was shown.</summary>
/// <param name="Placement">The placement name given to the show; empty for an ad that has only loaded.</param>
public sealed record AdInfo(
    string AdUnitIdentifier,
    string NetworkName,
    string CreativeIdentifier,
    double Revenue,
    string Placement
);

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdErrorInfo(int Code, string Message, string AdLoadFailureInfo);

/// <summary>What a watched rewarded ad grants, as the mediation service's dashboard names it.</summary>
public sealed record AdReward(string Label, int Amount);

/// <summary>The mediation service's configuration, once it has started.</summary>
public sealed record AdSdkConfiguration(string CountryCode);

/// <summary>Where a banner is docked on the screen.</summary>
public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}
