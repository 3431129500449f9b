using Dolcetta.Cafe.Upgrades;

namespace Dolcetta.Cafe.Tutorial.Stages;

/// <summary>Leaves the upgrades screen as it would stand without the tutorial: cards at their size, the best one selected.</summary>
public sealed class AfterTutorialCleanupStage : TutorialStage
{
    [Authored]
    public CafeUpgradesUI cafeUpgradesUI = null!;

    public override Task Play(CancellationToken cancellation)
    {
        foreach (var widget in cafeUpgradesUI.Widgets)
            widget.Transform.LocalScale = Vector3.One;
        cafeUpgradesUI.PreselectWidget();
        return Task.CompletedTask;
    }
}
