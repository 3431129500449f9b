namespace Dolcetta.UI.Utilities.Cameras;

/// <summary>
/// Places a camera between authored presets by the shape of the screen: a curve turns the screen's aspect into a
/// fractional preset index, and the blender takes its place, turn and field of view from the two presets around it.
/// </summary>
public sealed class CameraBlender : Component
{
    [Authored]
    public AnimationCurve RatioToCameraBlend = new((0, 0));

    [Authored]
    public HorizontalCameraFOV SelfCameraFOV = null!;

    [Authored]
    public List<CameraPreset> Presets = [];

    private float _weight = -1;

    protected override void OnUpdate()
    {
        // With no preset there is nothing to blend toward, and the camera stays where it was authored.
        if (Presets.Count == 0)
            return;

        _weight = RatioToCameraBlend.Evaluate(Screen.Size.X / Screen.Size.Y);
        var last = Presets.Count - 1;
        var lower = Math.Clamp((int)MathF.Floor(_weight), 0, last);
        var upper = Math.Clamp((int)MathF.Ceiling(_weight), 0, last);
        var t = Math.Clamp(_weight - lower, 0, 1);
        var (from, to) = (Presets[lower], Presets[upper]);

        Transform.Position = Vector3.Lerp(from.Transform.Position, to.Transform.Position, t);
        Transform.Rotation = Quaternion.Slerp(from.Transform.Rotation, to.Transform.Rotation, t);
        SelfCameraFOV.TargetFov = float.Lerp(from.HorizontalCameraFOV.TargetFov, to.HorizontalCameraFOV.TargetFov, t);
    }

    /// <summary>Where the camera stands, and how wide it sees, on one shape of screen.</summary>
    public sealed class CameraPreset
    {
        public Transform Transform = null!;

        /// <summary>How wide the camera sees there.</summary>
        public HorizontalCameraFOV HorizontalCameraFOV = null!;
    }
}
