namespace Dolcetta.Gameplay.Shapes;

/// <summary>Animates a nozzle skin while the player pipes, and when an obstacle knocks it.</summary>
public sealed class SkinAnimationController : Component
{
    private const string TouchDownBool = "TouchDown";
    private const string TouchUpBool = "TouchUp";
    private const string KnockTrigger = "Go";

    [Authored]
    public Animator? stickAnimator;

    [Authored]
    public Animator? animator;

    public void TouchDown() => SetTouch(down: true);

    public void TouchUp() => SetTouch(down: false);

    public void ProcessNoFatalObstacle() => stickAnimator?.SetTrigger(KnockTrigger);

    private void SetTouch(bool down)
    {
        animator?.SetBool(TouchDownBool, down);
        animator?.SetBool(TouchUpBool, !down);
    }
}
