/*
 * Finds the element's card among the screen's widgets, puts view lockers on the others, and shows
 * up to two targets on that same card: one for selecting, one for upgrading. The lockers are keyed
 * by this stage and come off in a task that outlives Play.
 */
using Dolcetta.Cafe.Upgrades;

namespace Dolcetta.Cafe.Tutorial.Stages;

/// <summary>
/// Leaves only the tutorial element's card on the upgrades screen, leads the player to select it and then to build
/// it, and brings the other cards back once the upgrade has played.
/// </summary>
public sealed class UpgradeElementTutorialStage : TutorialStage
{
    [Authored]
    public UpgradableElement upgradableElement = null!;

    [Authored]
    public TutorialTarget selectTutorialTarget = null!;

    [Authored]
    public TutorialTarget upgradeTutorialTarget = null!;

    [Authored]
    public bool shouldPreselectWidget = true;

    [Authored]
    public CafeUpgradesUI cafeUpgradesUI = null!;

    public override async Task Play(CancellationToken cancellation)
    {
        // The screen may not have made its cards yet, and the search below needs them.
        await Wait.While(() => cafeUpgradesUI.Widgets.Count == 0, cancellation);
        if (cancellation.IsCancellationRequested)
            return;
        CafeUpgradeWidget? target = null;
        foreach (var widget in cafeUpgradesUI.Widgets)
        {
            if (widget.Element == upgradableElement)
            {
                target = widget;
                break;
            }
        }
        if (target == null)
            throw new InvalidOperationException($"The upgrades screen has no card for {upgradableElement.Id}.");

        foreach (var widget in cafeUpgradesUI.Widgets)
        {
            if (widget != target)
                widget.AddViewLocker(this, immediate: true);
        }
        // Setting the handler also points each target at the card's object, which is what gets
        // lifted over the dimming.
        selectTutorialTarget.PointerClickHandler = target;
        upgradeTutorialTarget.PointerClickHandler = target;
        if (shouldPreselectWidget && cafeUpgradesUI.SelectedWidget != target)
            target.OnPointerClick(null);
        // Leaves a frame for the selection to register. If the card is selected by then, the
        // select hint is skipped and only the upgrade hint shows.
        await Wait.NextFrame(cancellation);
        if (cafeUpgradesUI.SelectedWidget != target)
            await Tutorial.ShowAndWaitTarget(selectTutorialTarget, cancellation);
        await Tutorial.ShowAndWaitTarget(upgradeTutorialTarget, cancellation);
        // Not awaited, so the next stage can start while the upgrade is still playing.
        UnlockAfterUpgrade(cancellation).Forget();
    }

    private async Task UnlockAfterUpgrade(CancellationToken cancellation)
    {
        await Wait.While(() => cafeUpgradesUI.IsUpgrading, cancellation);
        // Must pass the same key that the lockers were added with. The target card never got one,
        // but is included in the loop.
        foreach (var widget in cafeUpgradesUI.Widgets)
            widget.RemoveViewLocker(this, immediate: false);
    }
}
