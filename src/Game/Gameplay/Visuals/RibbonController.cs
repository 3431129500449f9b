namespace Dolcetta.Gameplay.Visuals;

/// <summary>The ribbon across the fever run's start, which snaps open once as the nozzle reaches it.</summary>
public sealed class RibbonController : Component
{
    public const string GoTrigger = "Go";

    [Authored]
    public Animator? animator;

    private bool _animationStarted;

    public bool AnimationStarted => _animationStarted;

    public void StartRibbonAnimation()
    {
        if (_animationStarted)
            return;
        _animationStarted = true;
        animator?.SetTrigger(GoTrigger);
    }
}
