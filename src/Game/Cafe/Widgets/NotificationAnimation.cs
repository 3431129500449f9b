/*
 * Runs two looping tween sequences side by side, one for the hop and one for the turn, from
 * enabling to disabling. Both are owned by this component, so a single kill ends them, and their
 * kill callbacks put the mark back.
 */
namespace Dolcetta.Cafe.Widgets;

/// <summary>An endless hop and wiggle of a notification mark; turned off, the mark is back at rest.</summary>
public sealed class NotificationAnimation : Component
{
    [Authored]
    public RectTransform? rectTransform;

    [Authored]
    public Vector3 rotateToFirst = new(0, 0, 20);

    [Authored]
    public Vector3 rotateToSecond = new(0, 0, -20);

    /// <summary>Of one hop, and of one turn.</summary>
    [Authored]
    public float duration = 0.2f;

    [Authored]
    public float jump = 50;

    protected override void OnEnabled()
    {
        var mark = rectTransform ??= RequireComponent<RectTransform>();
        // The resting pose must be read before the tweens start moving the mark, because the kill
        // callbacks restore exactly these values.
        var (position, rotation) = (mark.LocalPosition, mark.LocalRotation);
        Tweens
            .Sequence(this)
            .Append(mark.LocalJumpTo(position, jump, duration))
            .Append(mark.LocalJumpTo(position, jump, duration))
            .Loop()
            .OnKill(() => mark.LocalPosition = position);
        Tweens
            .Sequence(this)
            .Append(mark.LocalRotateTo(rotateToSecond, duration).Ease(Ease.OutSine))
            .Append(mark.LocalRotateTo(rotateToFirst, duration).Ease(Ease.OutSine))
            .Loop()
            .OnKill(() => mark.LocalRotation = rotation);
    }

    protected override void OnDisabled() => Tweens.Kill(this);
}
