using Dolcetta.Core.Diagnostics;

namespace Dolcetta.Ads.InScene;

/// <summary>
/// One billboard placed by code. When it comes into view it may grow, evenly, until its ad covers at least a set
/// share of the screen.
/// </summary>
public sealed class GoogleImmersiveAdsBanner : Component
{
    private const float HalfTurn = 180;
    private const float FullTurn = 360;

    /// <summary>Its aspect ratio shapes the ad's rectangle.</summary>
    [Authored]
    public GoogleImmersiveAdPlacement? placement;

    /// <summary>The ad rectangle's width in the world before scaling; its height follows the aspect ratio.</summary>
    [Authored]
    public float size = 1;

    /// <summary>The ad rectangle's centre and facing; its own transform when none is set.</summary>
    [Authored]
    public Transform? bannerParent;

    [Authored]
    public bool shouldScaleToMatchScreenArea;

    /// <summary>The least share of the screen, in percent, that the ad should cover once fitted.</summary>
    [Authored]
    public float minScreenAreaPercentage = 1.52f;

    /// <summary>Whose coming into view counts as the billboard's; the first renderer below it when none is set.</summary>
    [Authored]
    public Renderer? visibilityRenderer;

    private GoogleMobileAdsService? _googleAdsService;
    private IAdvertisingNecessaryInfo? _advertisingNecessaryInfo;
    private InGameBillboardsService? _billboardsService;
    private Renderer? _watched;
    private bool _isVisible;

    public bool IsVisible => _isVisible;

    private Transform Rectangle => bannerParent ?? Transform;

    private string PlacementName => placement?.Name ?? "";

    public void Construct(
        GoogleMobileAdsService googleMobileAdsService,
        IAdvertisingNecessaryInfo advertisingNecessaryInfo,
        InGameBillboardsService billboardsService
    )
    {
        (_googleAdsService, _advertisingNecessaryInfo) = (googleMobileAdsService, advertisingNecessaryInfo);
        _billboardsService = billboardsService;
    }

    protected override void OnEnabled()
    {
        _watched = visibilityRenderer ?? GetComponentInChildren<Renderer>();
        if (_watched == null)
            return;
        _watched.BecameVisible += OnBecameVisible;
        _watched.BecameInvisible += OnBecameInvisible;
    }

    protected override void OnDisabled()
    {
        if (_watched == null)
            return;
        _watched.BecameVisible -= OnBecameVisible;
        _watched.BecameInvisible -= OnBecameInvisible;
    }

    private void OnBecameVisible()
    {
        _isVisible = true;
        if (_billboardsService?.MainCamera is { } camera && camera.IsAlive())
            FitToScreenArea(camera);
    }

    private void OnBecameInvisible() => _isVisible = false;

    /// <summary>Grows the billboard evenly until its ad covers the least share of the camera's screen.</summary>
    public void FitToScreenArea(Camera camera)
    {
        if (!shouldScaleToMatchScreenArea)
            return;
        Transform.LocalScale = Vector3.One;
        var angles = (Quaternion.Conjugate(camera.Transform.Rotation) * Transform.Rotation).EulerAngles;
        CustomDebug.LogFormat(
            "{0} {1} angles from {2}: {3}",
            GoogleMobileAdsService.LogTag,
            PlacementName,
            camera.SceneObject.Name,
            new Vector3(Signed(angles.X), Signed(angles.Y), Signed(angles.Z))
        );
        var share = ScreenShare(camera);
        if (share >= minScreenAreaPercentage)
        {
            CustomDebug.LogFormat(
                "{0} Screen area for {1} for {2} camera is {3:0.00}%",
                GoogleMobileAdsService.LogTag,
                PlacementName,
                camera.SceneObject.Name,
                share
            );
            return;
        }
        var growth = share > 0 ? minScreenAreaPercentage / share : 1;
        Transform.LocalScale = Vector3.One * growth;
        CustomDebug.LogFormat(
            "{0} Screen area for {1} for {2} camera is {3:0.00}%, adjusted to {4:0.00}%",
            GoogleMobileAdsService.LogTag,
            PlacementName,
            camera.SceneObject.Name,
            share,
            ScreenShare(camera)
        );
    }

    /// <summary>The percentage of the camera's screen that the ad rectangle covers.</summary>
    public float ScreenShare(Camera camera)
    {
        var rectangle = Rectangle;
        var (aspectX, aspectY) = placement is { } known ? (known.aspectRatio.x, known.aspectRatio.y) : (1, 1);
        var centre = rectangle.Position;
        var right = rectangle.Right * (size * Transform.WorldScale.X / 2);
        var up = rectangle.Up * (size * aspectX / Math.Max(1, aspectY) / 2);
        var p0 = Project(camera, centre + right + up);
        var p1 = Project(camera, centre - right + up);
        var p2 = Project(camera, centre - right - up);
        var p3 = Project(camera, centre + right - up);
        var area = MathF.Abs(Triangle(p0, p1, p2)) + MathF.Abs(Triangle(p0, p2, p3));
        return area / (Screen.Size.X * Screen.Size.Y) * 100;
    }

    private static Vector2 Project(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world).XY;

    // The shoelace formula for one triangle.
    private static float Triangle(Vector2 a, Vector2 b, Vector2 c) =>
        ((a.X * (b.Y - c.Y)) + (b.X * (c.Y - a.Y)) + (c.X * (a.Y - b.Y))) / 2;

    private static float Signed(float degrees) => degrees > HalfTurn ? degrees - FullTurn : degrees;
}
