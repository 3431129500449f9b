using Dolcetta.Services.Ads;

namespace Dolcetta.Services.Billboards;

/// <summary>An ad to put up on a billboard in the scene, with the shape that the billboard asked for.</summary>
public sealed record BillboardAd(string AdUnitId, HouseAd Ad, int AspectX, int AspectY);

/// <summary>
/// A service that fills billboards standing in the 3D scene: each billboard object asks for an ad of its placement
/// and shape, and reports when a player has seen it.
/// </summary>
public interface IBillboardSdk
{
    /// <summary>Readies an ad for the placement; the callback gets it, or null when there is none.</summary>
    /// <param name="aspectX">The billboard's width in proportion to <paramref name="aspectY"/>.</param>
    void Load(string adUnitId, int aspectX, int aspectY, Action<BillboardAd?> loaded);

    /// <summary>The billboard was in view for long enough to count.</summary>
    void ReportImpression(BillboardAd ad);
}
