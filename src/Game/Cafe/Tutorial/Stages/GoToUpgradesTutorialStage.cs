/*
 * Lifts the upgrades button over the dimming with its hint and ends once TutorialManager sees that
 * the target is no longer showing or active.
 */
using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.Cafe.Tutorial.Stages;

/// <summary>Points at the button to the upgrades screen, which pulses, until the player presses it.</summary>
public sealed class GoToUpgradesTutorialStage : TutorialStage
{
    [Authored]
    public Button goToUpgradesButton = null!;

    [Authored]
    public TutorialTarget tutorialTarget = null!;

    [Authored]
    public List<ButtonScaleBehaviour> animationsToEnable = [];

    public override async Task Play(CancellationToken cancellation)
    {
        // Also sets TargetObject, which ShowTarget needs to find the canvas, and makes the
        // button's own click end the showing.
        tutorialTarget.TargetButton = goToUpgradesButton;
        foreach (var animation in animationsToEnable)
            animation.AddIdleAnimationRequest(this);
        try
        {
            await Tutorial.ShowAndWaitTarget(tutorialTarget, cancellation);
        }
        finally
        {
            // Withdrawn under the same key even if the wait throws, so the pulse doesn't outlast
            // the stage.
            foreach (var animation in animationsToEnable)
                animation.RemoveIdleAnimationRequest(this);
        }
    }
}
