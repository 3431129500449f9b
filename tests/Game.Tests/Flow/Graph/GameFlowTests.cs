using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Result;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Flow.Graph;

public sealed class GameFlowTests
{
    [Fact]
    public void ANewPlayerGoesFromTheTermsIntoLevelOneAndOnToTheNextLevelOnlyAfterFinishingIt()
    {
        using var game = Driver.Launch(Setup.Playing with { TermsAccepted = false });
        game.AcceptTerms();
        var first = LevelPlay.Entered(game);
        Assert.Equal(0, first.LevelIndex);
        Assert.IsType<GameplayGraphState>(game.Resolve<GameGraph>().CurrentState);

        var second = first.Finish(game);
        Assert.Equal((1, 1), (second.LevelIndex, game.Resolve<Inventory>().CurrentLevelIndex));
        // Level 2 brings a dessert of its own, announced on the way and gone once the level plays.
        var unlocked = Assert.Single(game.GameEvents, entry => entry.Event == "skin_unlock").Parameters;
        Assert.Equal(("free", "level"), ((string)unlocked["unlock_type"]!, (string)unlocked["unlock_source"]!));
        Assert.False(game.Has<NewFoodBox>());

        var again = second.Quit(game);
        Assert.Equal((1, 1), (again.LevelIndex, game.Resolve<Inventory>().CurrentLevelIndex));
        Assert.NotSame(second.Controller, again.Controller);
        // The level entered again answers the player, through its own display.
        game.Hold();
        game.Play(0.5f);
        Assert.True(again.Controller.IsStarted);
    }
}
