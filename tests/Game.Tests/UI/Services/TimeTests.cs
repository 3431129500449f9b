/*
 * Checks pausing and scaling of game time, one-shot timers, and the play time kept between
 * launches. Pauses and scale modifiers are registered in TimeScale under a holder object, and that
 * same object is needed to take them away.
 */
using Dolcetta.UI.Services;

namespace Dolcetta.Tests.UI.Services;

public class TimeTests
{
    [Fact]
    public void TimeStandsStillWhileAnyoneHoldsAPauseAndThenRunsAtTheProductOfTheModifiers()
    {
        using var game = Driver.Launch();
        var (ad, dialog, slow, fast) = (new object(), new object(), new object(), new object());
        TimeScale.Pause(ad);
        TimeScale.Pause(ad);
        TimeScale.Pause(dialog);
        TimeScale.AddScaleModifier(slow, 0.5f);
        TimeScale.AddScaleModifier(fast, 2);
        // The ad paused twice, yet one release frees it, as a holder counts once; the dialog still
        // keeps time at 0.
        TimeScale.Unpause(ad);
        Assert.Equal(0, Time.Scale);

        TimeScale.Unpause(dialog);
        // With no pause left, the modifiers multiply: 0.5 * 2 = 1.
        Assert.Equal(1, Time.Scale);
        TimeScale.RemoveScaleModifier(fast);
        // This object never held a pause, so releasing it must change nothing.
        TimeScale.Unpause(fast);
        Assert.Equal(0.5f, Time.Scale);
    }

    [Fact]
    public void ATimerOfNoSecondsCallsBackOnTheNextFrameAndGoes()
    {
        using var game = Driver.Launch();
        var calls = 0;
        AutonomousTimer.Create(0, () => calls++, null);
        Assert.Equal(0, calls);
        Assert.True(game.Has<AutonomousTimer>());

        game.Step(2);
        Assert.Equal(1, calls);
        Assert.Empty(game.FindAll("timer"));
    }

    [Fact]
    public void AnOwnersTimerFiresOnceAndPlayTimeCarriesOverToTheNextLaunch()
    {
        var calls = 0;
        var timer = new Dolcetta.UI.Services.Timer(1, () => calls++);
        // 90 updates of 1/60 s make 1.5 s, which runs past the timer's one second far enough to
        // expose a second call.
        for (var i = 0; i < 90; i++)
            timer.CustomUpdate(1 / 60f);
        Assert.Equal(1, calls);

        using var game = Driver.Launch();
        game.Play(2.5f);
        var played = GameTimer.Instance!.PlayTime;
        game.Relaunch();
        Assert.Equal(played + 1, GameTimer.Instance!.PlayTime);
    }
}
