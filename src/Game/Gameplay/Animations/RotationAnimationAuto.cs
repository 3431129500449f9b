namespace Dolcetta.Gameplay.Animations;

/// <summary>Turns its object steadily about an axis, a fixed number of degrees each frame.</summary>
public sealed class RotationAnimationAuto : Component
{
    [Authored]
    public float speed;

    [Authored]
    public Vector3 axis;

    protected override void OnUpdate() =>
        Transform.LocalRotation = Quaternion.AngleAxis(speed, axis) * Transform.LocalRotation;
}
