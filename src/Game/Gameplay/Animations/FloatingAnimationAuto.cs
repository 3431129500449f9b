namespace Dolcetta.Gameplay.Animations;

/// <summary>Bobs its object up and down about where it stood at its first frame.</summary>
public sealed class FloatingAnimationAuto : Component
{
    [Authored]
    public float speed = 1;

    [Authored]
    public float amplitude = 0.1f;

    [Authored]
    public float timeOffset;

    private Vector3 _defPosition;

    protected override void OnFirstFrame() => _defPosition = Transform.LocalPosition;

    protected override void OnUpdate() =>
        Transform.LocalPosition =
            _defPosition + Vector3.Up * MathF.Sin(Time.UnscaledSinceStart * speed + timeOffset) * amplitude;
}
