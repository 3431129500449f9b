namespace Dolcetta.UI.Utilities.Cameras;

/// <summary>Keeps a camera's horizontal field of view, so that a wider or narrower screen shows the same width.</summary>
public sealed class HorizontalCameraFOV : Component
{
    /// <summary>Degrees across.</summary>
    [Authored]
    public float TargetFov = 20;

    /// <summary>Its own object's camera when none is given.</summary>
    [Authored]
    public Camera? TargetCamera;

    protected override void OnCreated() => TargetCamera ??= GetComponent<Camera>();

    protected override void OnUpdate()
    {
        if (TargetCamera == null)
            return;

        var aspect = Screen.Size.X / Screen.Size.Y;
        var halfAcross = MathF.Tan(TargetFov * Mathf.DegreesToRadians / 2);
        TargetCamera.FieldOfView = 2 * MathF.Atan(halfAcross / aspect) * Mathf.RadiansToDegrees;
    }
}
