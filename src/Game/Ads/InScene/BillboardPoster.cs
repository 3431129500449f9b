using Dolcetta.Services;
using Dolcetta.Services.Billboards;
using Dolcetta.UI.SystemSheets;

namespace Dolcetta.Ads.InScene;

/// <summary>
/// Puts up a billboard service's poster on a billboard's face once the billboard is in the scene, and reports the
/// first time a player has it in view. Without a poster the face stays plain.
/// </summary>
public sealed class BillboardPoster : Component
{
    /// <summary>The canvas on the billboard's face, in the poster's units.</summary>
    [Authored]
    public Transform Face = null!;

    /// <summary>The ad unit and the poster's shape.</summary>
    [Authored]
    public GoogleImmersiveAdPlacement? Placement;

    /// <summary>Filled by the service of the billboards that templates carry, not of those placed by code.</summary>
    [Authored]
    public bool IsTemplateBillboard;

    private Renderer? _body;
    private BillboardAd? _ad;
    private bool _isReported;

    public BillboardAd? Ad => _ad;

    private IBillboardSdk Service =>
        (IsTemplateBillboard ? Outside.GadsmeBillboards : Outside.ImmersiveBillboards).Value;

    protected override void OnCreated()
    {
        _body = GetComponentInChildren<Renderer>();
        var (unitId, x, y) = Placement is { } known
            ? (known.androidAdUnitId, known.aspectRatio.x, known.aspectRatio.y)
            : ("", 1, 1);
        Service.Load(unitId, x, y, PutUp);
    }

    protected override void OnUpdate()
    {
        if (_ad == null || _isReported || _body is not { IsVisible: true })
            return;
        _isReported = true;
        Service.ReportImpression(_ad);
    }

    private void PutUp(BillboardAd? ad)
    {
        if (ad == null || SceneObject.IsDestroyed)
            return;
        _ad = ad;
        BillboardPosterTemplate.Create(ad).Instantiate(Face);
    }
}
