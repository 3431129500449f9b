/*
 * AddTo attaches the component and records the object's starting angles and the curve; OnUpdate
 * then adds up frame time and rebuilds the whole rotation from those, so no error builds up from
 * frame to frame.
 */
namespace Dolcetta.Gameplay.Animations;

/// <summary>Turns its object about the up axis by whole turns along a curve, for as long as it lives.</summary>
public sealed class RotationAnimation : Component
{
    private const float FullTurn = 360;

    private Vector3 _startRotation;
    private AnimationCurve _animationCurve = AnimationCurve.Constant(0);
    private float _time;

    public static RotationAnimation AddTo(SceneObject target, AnimationCurve animationCurve)
    {
        var rotation = target.AddComponent(new RotationAnimation());
        var euler = target.Transform.EulerAngles;
        rotation._startRotation = new Vector3(Positive(euler.X), Positive(euler.Y), Positive(euler.Z));
        rotation._animationCurve = animationCurve;
        return rotation;
    }

    protected override void OnUpdate()
    {
        _time += Time.Delta;
        var turn = _startRotation.Y + _animationCurve.Evaluate(_time) * FullTurn;
        Transform.Rotation = Quaternion.Euler(_startRotation.X, turn, _startRotation.Z);
    }

    /// <summary>
    /// The remainder keeps the sign of a negative angle, so a turn is added and the sum reduced
    /// again: -90 becomes 270, 360 becomes 0.
    /// </summary>
    private static float Positive(float degrees) => (degrees % FullTurn + FullTurn) % FullTurn;
}
