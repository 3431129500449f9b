using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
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

        var again = second.Quit(game);
        Assert.Equal((1, 1), (again.LevelIndex, game.Resolve<Inventory>().CurrentLevelIndex));
        Assert.NotSame(second.Controller, again.Controller);
    }
}
