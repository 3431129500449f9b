using Dolcetta.Flow.Config;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Result;
using Dolcetta.Testing.Results;

namespace Dolcetta.Tests.Screens;

/// <summary>The screen after a won level, entered by its flow state, through each way it offers.</summary>
public sealed class LevelCompleteTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutVideosTheStarsLandTheCoinsArePaidOnceAndTheFlowMovesOn(bool foodForFree)
    {
        using var game = Driver.Launch(ResultFlow.WithRemote(("IsFoodForFreeEnable", foodForFree ? "true" : "false")));
        var inventory = game.Resolve<Inventory>();
        var coins = game.WinLevel(stars: 2, coins: 35).MoneyCount;
        var (bucks, stars) = (inventory.Bucks, inventory.Stars);
        var after = game.Enter(game.Resolve<LevelResultGraphState>());
        Assert.Equal(coins, LevelBucks.Unpaid);

        if (!foodForFree)
        {
            game.Click("NoThanks");
            game.WaitUntil(() =>
                game.Find<LevelCompleteBox>().CurrentState == LevelCompleteBox.LevelCompleteBoxState.Bucks
            );
        }
        game.Click("NoThanks");
        game.WaitUntil(() => game.HasMovedOnTo(after));

        Assert.Equal((bucks + coins, stars + 2, 0), (inventory.Bucks, inventory.Stars, LevelBucks.Unpaid));
        Assert.False(game.Has<LevelCompleteBox>());
    }
}
