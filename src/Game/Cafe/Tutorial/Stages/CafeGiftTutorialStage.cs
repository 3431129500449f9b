/*
 * Waits for a running upgrade to end, lifts the gift bar onto the tutorial's canvas through
 * TutorialManager, and holds the run until the dimming background is clicked. The widget's
 * highlight runs beside this wait and is stopped through a token source of its own. When the bar's
 * object is inactive, the stage ends without showing anything.
 */
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Cafe.Widgets;

namespace Dolcetta.Cafe.Tutorial.Stages;

/// <summary>Once the upgrade has played, shows the gift bar glowing over the dimming until the player taps anywhere.</summary>
public sealed class CafeGiftTutorialStage : TutorialStage
{
    [Authored]
    public SceneObject targetObject = null!;

    [Authored]
    public TutorialTarget tutorialTarget = null!;

    [Authored]
    public CafeGiftProgressWidget giftProgressWidget = null!;

    [Authored]
    public CafeUpgradesUI cafeUpgradesUI = null!;

    [Authored]
    public float showProgressDelay = 0.5f;

    public override async Task Play(CancellationToken cancellation)
    {
        await Wait.While(() => cafeUpgradesUI.IsUpgrading, cancellation);
        if (!giftProgressWidget.SceneObject.ActiveSelf)
            return;
        tutorialTarget.TargetObject = targetObject;
        using var highlight = new CancellationTokenSource();
        giftProgressWidget.HighlightAsync(highlight.Token).Forget();
        await Tutorial.ShowTarget(tutorialTarget);
        // Clicks on the background during this delay don't count, because the handler is attached
        // only afterwards.
        await Wait.Seconds(showProgressDelay, cancellation);

        // ShowTarget has set CanvasInstance by now. The canvas can be carried over from an earlier
        // target, so a listener already on it is reused.
        var background = Tutorial.CanvasInstance!.Background.SceneObject;
        var listener =
            background.GetComponent<PointerClickListener>() ?? background.AddComponent(new PointerClickListener());
        var clicked = false;
        void OnClicked()
        {
            listener.Clicked -= OnClicked;
            clicked = true;
        }
        listener.Clicked += OnClicked;
        await Wait.Until(() => clicked, cancellation);
        highlight.Cancel();
        await Tutorial.DiscardTarget(tutorialTarget);
    }
}
