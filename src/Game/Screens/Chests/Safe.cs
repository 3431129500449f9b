namespace Dolcetta.Screens.Chests;

/// <summary>A chest on a reward screen. Its animator brings it in, lets it idle, and lifts its lid when told.</summary>
public sealed class Safe : Component
{
    [Authored]
    public Animator chestAnimator = null!;

    /// <summary>Whether the lid has been told to lift.</summary>
    public bool IsOpened { get; private set; }

    public void Open()
    {
        IsOpened = true;
        chestAnimator.SetTrigger(SafeAnimations.OpenTrigger);
    }
}
