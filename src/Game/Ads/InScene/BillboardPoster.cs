using Dolcetta.Services;
using Dolcetta.Services.Billboards;
using Dolcetta.UI.SystemSheets;

namespace Dolcetta.Ads.InScene;

/// <summary>
/// Puts up the billboard service's poster on a billboard's face once the billboard is in the scene, and reports the
/// first time a player has it in view. Without a poster the face stays plain.
/// </summary>
public sealed class BillboardPoster : Component
{
    /// <summary>The canvas on the billboard's face, in the poster's units.</summary>
    [Authored]
    public Transform Face = null!;

    [Authored]
    public GoogleImmersiveAdsBanner Banner = null!;

    private BillboardAd? _ad;
    private bool _isReported;

    public BillboardAd? Ad => _ad;

    protected override void OnCreated()
    {
        var placement = Banner.placement;
        var (unitId, x, y) = placement is { } known
            ? (known.AndroidAdUnitId, known.Ratio.X, known.Ratio.Y)
            : ("", 1, 1);
        Outside.ImmersiveBillboards.Value.Load(unitId, x, y, PutUp);
    }

    protected override void OnUpdate()
    {
        if (_ad == null || _isReported || !Banner.IsVisible)
            return;
        _isReported = true;
        Outside.ImmersiveBillboards.Value.ReportImpression(_ad);
    }

    private void PutUp(BillboardAd? ad)
    {
        if (ad == null || SceneObject.IsDestroyed)
            return;
        _ad = ad;
        BillboardPosterTemplate.Create(ad).Instantiate(Face);
    }
}
