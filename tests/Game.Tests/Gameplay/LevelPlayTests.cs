using Dolcetta.Gameplay.Level;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Gameplay;

public sealed class LevelPlayTests
{
    [Fact]
    public void TheFirstPressStartsTheLevelAndHoldingPipesToppingOntoItsShapesWhileTheScoreRuns()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        game.Play(seconds: 1);
        Assert.Equal((false, 0), (controller.IsStarted, controller.ComboBonus!.ScoreValue));

        game.Hold();
        game.Play(seconds: 2);
        Assert.True(controller.IsStarted);
        Assert.True(controller.ComboBonus.ScoreValue > 0, "No topping landed on a shape.");
        Assert.True(controller.Score!.Total > 0);

        Assert.True(controller.Valve!.IsSupplying);

        // With the finger up the nozzle closes.
        game.Release();
        game.Play(seconds: 1);
        Assert.False(controller.Valve.IsSupplying);
    }
}
