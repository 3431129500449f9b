/*
 * Resets the bubble to its start pose on every enable, then runs one tween sequence in which turn,
 * growth and fade play together over the same duration.
 */
namespace Dolcetta.Cafe.Tutorial;

/// <summary>Pops a hint bubble in each time it is shown: it turns upright, grows to its size and fades in.</summary>
public sealed class BubbleAnimation : Component
{
    [Authored]
    public Transform rotationTransform = null!;

    [Authored]
    public Transform scaleTransform = null!;

    [Authored]
    public CanvasGroup canvasGroup = null!;

    [Authored]
    public float duration = 0.35f;

    [Authored]
    public Ease ease = Ease.OutBack;

    [Authored]
    public Vector3 startRotation = new(0, 0, 12);

    [Authored]
    public float startFade;

    [Authored]
    public Vector3 startScale = new(0.5f);

    protected override void OnEnabled()
    {
        // The start pose is set before the tweens are made, since they lead from the current
        // values to the final ones.
        canvasGroup.Alpha = startFade;
        rotationTransform.LocalEulerAngles = startRotation;
        scaleTransform.LocalScale = startScale;
        Tweens
            .Sequence(this)
            .Append(rotationTransform.LocalRotateTo(Vector3.Zero, duration).Ease(ease))
            .Join(scaleTransform.ScaleTo(1, duration).Ease(ease))
            .Join(canvasGroup.FadeTo(1, duration));
    }

    /// <summary>
    /// Completing the tweens leaves a bubble hidden midway in its final pose.
    /// </summary>
    protected override void OnDisabled() => Tweens.Kill(this, complete: true);
}
