/*
 * Runs a looping tween while the element is enabled. LaunchSequence can also be called directly
 * for a set number of loops, which replaces the running sweep.
 */
namespace Dolcetta.UI.Widgets.Effects;

/// <summary>Sweeps a glow across its element, pausing between sweeps.</summary>
public sealed class GlowController : Component
{
    [Authored]
    public Easing Curve = Ease.InOutSine;

    [Authored]
    public Vector3 StartPosition;

    [Authored]
    public Vector3 EndPosition;

    [Authored]
    public float Duration = 0.8f;

    [Authored]
    public float DelayBetweenLoops = 1.5f;

    /// <param name="loops">-1 sweeps for ever.</param>
    public Sequence LaunchSequence(int loops)
    {
        // Two sequences would otherwise both move the same transform.
        Tweens.Kill(this);
        // Each loop jumps back to the start, sweeps, then waits: 0.8 + 1.5 = 2.3 seconds by
        // default.
        var sweep = Tweens
            .Sequence(this)
            .AppendCallback(() => Transform.LocalPosition = StartPosition)
            .Append(Transform.LocalMoveTo(EndPosition, Duration).Ease(Curve))
            .AppendInterval(DelayBetweenLoops);
        sweep.Loop(loops);
        return sweep;
    }

    protected override void OnEnabled() => LaunchSequence(-1);

    protected override void OnDisabled() => Tweens.Kill(this);
}
