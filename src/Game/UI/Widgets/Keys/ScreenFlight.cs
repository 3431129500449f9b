using Dolcetta.Flow.Player;
using Dolcetta.UI.Utilities.Cameras;
using Dolcetta.UI.Widgets.Effects;

namespace Dolcetta.UI.Widgets.Keys;

/// <summary>
/// A widget into which something picked up in the level flies: the thing crosses the level in front of the level's
/// camera to where the widget shows on the screen, shrinking as it goes, and the widget then bounces to take it.
/// </summary>
public abstract class ScreenFlight : Component
{
    [Authored]
    public Easing FlyingMoveCurve = Ease.InOutQuad;

    [Authored]
    public Easing FlyingScaleCurve = Ease.InQuad;

    /// <summary>The part of its size that the flying thing keeps when it arrives.</summary>
    [Authored]
    public float TargetScale = 0.1f;

    [Authored]
    public float FlyingDuration = 1;

    [Authored]
    public Easing BounceCurve = Ease.OutQuad;

    [Authored]
    public float TargetBounceScale = 1.1f;

    /// <summary>The whole bounce, up and back.</summary>
    [Authored]
    public float BounceDuration = 1;

    protected Inventory Inventory { get; private set; } = null!;

    public void Construct(Inventory inventory) => Inventory = inventory;

    protected override void OnDestroyed() => Tweens.Kill(this, complete: true);

    /// <summary>Flies the object to where the screen target shows, at the depth at which it stands now.</summary>
    protected Sequence MoveAnimation(Transform objectRoot, Transform screenTarget)
    {
        // The flight belongs to what flies: a bounce that ends the widget's own pulses leaves other keys flying.
        var flight = Tweens.Sequence(objectRoot);
        if (SceneCameras.Seeing(objectRoot) is not { } camera)
            return flight;

        var onScreen = Canvas.WorldToScreen(screenTarget.Position) / Screen.Size;
        var depth = camera.WorldToViewportPoint(objectRoot.Position).Z;
        var end = camera.ViewportToWorldPoint(new Vector3(onScreen, depth));
        return flight
            .Append(objectRoot.MoveTo(end, FlyingDuration).Ease(FlyingMoveCurve))
            .Join(objectRoot.ScaleTo(objectRoot.LocalScale * TargetScale, FlyingDuration).Ease(FlyingScaleCurve));
    }

    /// <param name="onPeak">Runs exactly once: at the peak, or at the end if the bounce was cut short.</param>
    protected void BounceAnimation(Transform bouncing, Vector3 baseScale, Action? onPeak, Action? onComplete = null) =>
        Pulse.Play(this, bouncing, baseScale, TargetBounceScale, BounceDuration, BounceCurve, onPeak, onComplete);
}
