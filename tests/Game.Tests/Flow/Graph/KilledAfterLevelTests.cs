using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Services.Testers;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Flow.Graph;

/// <summary>What a won level earned, kept whatever moment the game is killed at on the screens after it.</summary>
public sealed class KilledAfterLevelTests
{
    /// <summary>
    /// A new player's first level is followed by the lottery while a video can be watched for it, else at once by the
    /// level-complete screen, whose stars land one by one. A kill on either pays the level's coins and stars in the
    /// cafe at the next launch, and only once.
    /// </summary>
    [Theory]
    [InlineData(true, nameof(LotteryGraphState), 2)]
    // Before the result's stars land, as they land, and once they have, with the coins still to be taken.
    [InlineData(false, nameof(LevelResultGraphState), 1.5f)]
    [InlineData(false, nameof(LevelResultGraphState), 3.2f)]
    [InlineData(false, nameof(LevelResultGraphState), 6)]
    public void AWonLevelsCoinsAndStarsArePaidOnceWhenTheGameIsKilledOnAScreenAfterIt(
        bool adLoaded,
        string screen,
        float seconds
    )
    {
        using var game = Driver.Launch(
            Setup.Playing with
            {
                Given = given => given.Switch(new Switches { AdFill = adLoaded }),
            }
        );
        var inventory = game.Resolve<Inventory>();
        var graph = game.Resolve<GameGraph>();
        LevelPlay.Entered(game).PlayThrough(game, PlayStyle.Clean);
        var finish = game.Resolve<GameplayGraphState>().LevelFinish!;
        var (bucks, stars) = (inventory.Bucks + finish.MoneyCount, inventory.Stars + finish.StarsCount);

        game.WaitUntil(() => graph.CurrentState?.GetType().Name == screen, what: screen);
        game.Play(seconds);
        game.RelaunchAfterKill();
        Assert.Equal((bucks, stars), InTheCafe(game));
        game.Relaunch();
        Assert.Equal((bucks, stars), InTheCafe(game));
    }

    private static (int Bucks, int Stars) InTheCafe(Driver game)
    {
        var meta = game.Resolve<MetaGraphState>();
        game.WaitUntil(() => meta.IsInitialized, what: "the cafe");
        game.Play(1);
        var inventory = game.Resolve<Inventory>();
        return (inventory.Bucks, inventory.Stars);
    }
}
