/*
 * Checks the idle pulse of buttons, the blocker count behind lockable controls, and one-time
 * animation events. Requests and blocks are kept by holder object, so the one that added an entry
 * must also remove it. The pulse runs only with a request, no block, and a button that can be
 * pressed and is not held down.
 */
using Dolcetta.UI.Styling;
using Dolcetta.UI.Widgets.Buttons;
using State = Dolcetta.UI.Widgets.Buttons.ButtonScaleBehaviour.ButtonScaleState;

namespace Dolcetta.Tests.UI.Widgets;

public class ButtonBehaviourTests
{
    [Fact]
    public void TheIdlePulseRunsWhileAskedAndNotForbiddenAndOnlyWhileTheButtonCanBePressed()
    {
        using var game = Driver.Launch();
        var screen = Ui.Canvas("Offer", 100, Kit.GoButton(out var button, "label_ok").With(new ButtonScaleBehaviour()))
            .Spawn();
        var pulse = screen.GetComponentInChildren<ButtonScaleBehaviour>()!;
        var (shop, tutorial) = (new object(), new object());

        pulse.AddIdleAnimationRequest(shop);
        // The shop asks twice, but the single removal at the end must stop the pulse, so a holder
        // counts once.
        pulse.AddIdleAnimationRequest(shop);
        pulse.AddIdleAnimationBlock(tutorial);
        // A block outweighs any request, whoever made it.
        Assert.Equal(State.None, pulse.CurrentState);
        pulse.RemoveIdleAnimationBlock(tutorial);
        Assert.Equal(State.AnimatingIdle, pulse.CurrentState);
        game.Play(0.3f);
        Assert.True(pulse.Transform.LocalScale.X > 1);

        button.Interactable = false;
        // The pulse notices the button's change on the next frame, not within the setter.
        game.Step();
        Assert.Equal(State.None, pulse.CurrentState);
        button.Interactable = true;
        game.Step();
        pulse.RemoveIdleAnimationRequest(shop);
        Assert.Equal(State.None, pulse.CurrentState);
    }

    [Fact]
    public void APulsingButtonComesToRestWhilePressedAndPulsesAgainOnceLetGo()
    {
        using var game = Driver.Launch();
        var screen = Ui.Canvas("Offer", 100, Kit.GoButton(out _, "label_ok").With(new ButtonScaleBehaviour())).Spawn();
        var pulse = screen.GetComponentInChildren<ButtonScaleBehaviour>()!;
        pulse.AddIdleAnimationRequest(this);
        game.Play(0.3f);
        Assert.True(pulse.Transform.LocalScale.X > 1);

        // The request stays in place during the press, which is why the pulse can return without
        // being asked for again.
        game.Hold(game.PointOf("label_ok"));
        game.Play(0.2f);
        Assert.Equal((State.None, Vector3.One), (pulse.CurrentState, pulse.Transform.LocalScale));
        game.Release();
        game.Play(0.3f);
        Assert.Equal(State.AnimatingIdle, pulse.CurrentState);
        Assert.True(pulse.Transform.LocalScale.X > 1);
    }

    [Fact]
    public void BlockersAreToldOfTheFirstArrivalAndTheLastDepartureOnly()
    {
        using var game = Driver.Launch();
        List<bool> told = [];
        var blockable = new BlockableObject(told.Add);
        var (ad, popup) = (new object(), new object());
        // The result tells whether the blocker was new: the ad's second arrival gives false, while
        // the popup's gives true though the control was already blocked.
        Assert.Equal(
            [true, false, true],
            [blockable.AddBlocker(ad), blockable.AddBlocker(ad), blockable.AddBlocker(popup)]
        );
        // The wait begins while two blockers are present and may end only after both have gone.
        var unlocked = blockable.WaitForUnlock();
        blockable.RemoveBlocker(ad);
        // The ad left on the line before, so there is nothing to remove.
        Assert.False(blockable.RemoveBlocker(ad));
        blockable.ChangeBlocker(popup, isBlocked: false);
        game.Step();

        // Two arrivals and two departures make just two calls: true for the first blocker, false
        // when none is left.
        Assert.Equal([true, false], told);
        Assert.True(unlocked.IsCompleted);
    }

    [Fact]
    public void AnAnimationEventIsHeardOnceByEachListener()
    {
        using var game = Driver.Launch();
        var events = new SceneObject("Chest").AddComponent(new AnimationEventsListener());
        var heard = 0;
        void Listen() => heard++;
        events.AddListener(Listen);
        events.AddListener(Listen);
        events.AnimationEvent();
        // The listener was added twice and the event came twice, yet it is heard once: duplicates
        // are merged, and a listener is dropped after its first call.
        events.AnimationEvent();

        Assert.Equal(1, heard);
    }
}
