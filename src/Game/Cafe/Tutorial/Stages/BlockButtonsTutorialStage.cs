using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.Cafe.Tutorial.Stages;

/// <summary>
/// Switches which buttons can be used while the tutorial leads. Every stage of this kind shares one block, so a later
/// one lifts what an earlier one set.
/// </summary>
public sealed class BlockButtonsTutorialStage : TutorialStage
{
    private static readonly Type BlockKey = typeof(BlockButtonsTutorialStage);

    [Authored]
    public List<CanvasGroup> groupsToDisable = [];

    [Authored]
    public List<CanvasGroup> groupsToEnable = [];

    [Authored]
    public List<ButtonScaleBehaviour> buttonsToEnable = [];

    [Authored]
    public List<ButtonScaleBehaviour> buttonsToDisable = [];

    public override Task Play(CancellationToken cancellation)
    {
        foreach (var group in groupsToDisable)
            group.Interactable = false;
        foreach (var group in groupsToEnable)
            group.Interactable = true;
        foreach (var button in buttonsToEnable)
        {
            button.GetComponent<Animator>()?.Enabled = true;
            button.RemoveIdleAnimationBlock(BlockKey);
            button.Enabled = true;
        }
        foreach (var button in buttonsToDisable)
        {
            button.GetComponent<Animator>()?.Enabled = false;
            button.AddIdleAnimationBlock(BlockKey);
            button.Enabled = false;
        }
        return Task.CompletedTask;
    }
}
