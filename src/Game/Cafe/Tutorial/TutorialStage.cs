namespace Dolcetta.Cafe.Tutorial;

/// <summary>One step of a tutorial; the run goes on to the next once it has played.</summary>
public abstract class TutorialStage : Component
{
    /// <summary>The nearest tutorial on the stage's own object or above it.</summary>
    public TutorialManager Tutorial { get; private set; } = null!;

    protected override void OnCreated() => Tutorial = GetComponentInParent<TutorialManager>()!;

    public abstract Task Play(CancellationToken cancellation);
}
