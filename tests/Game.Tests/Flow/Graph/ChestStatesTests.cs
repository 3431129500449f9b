using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Chests;
using Dolcetta.Services.Testers;
using Dolcetta.Testing.Chests;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Flow.Graph;

/// <summary>When the chests follow a level, and the chests met on the way through the game's own flow.</summary>
public sealed class ChestStatesTests
{
    [Fact]
    public void APlayerWhoCollectsEveryKeyMeetsTheSingleChestAfterTwoFiveAndEightAndTheNineAfterThreeSixAndNine()
    {
        using var game = Driver.Launch();
        var inventory = game.PlayerWithKeys(0);
        game.WaitForChestVideo(SingleChestGraphState.Placement);
        var (single, nine) = (game.Resolve<SingleChestGraphState>(), game.Resolve<NineChestsGraphState>());
        List<int> singles = [];
        List<int> nines = [];
        for (var level = 1; level <= 9; level++)
        {
            // The level's key is collected as it is played; the nine chests spend all three.
            inventory.AddKeys(1);
            Played(game, level);
            if (single.CanEnter())
            {
                singles.Add(level);
                // The first one is shown, and with it the free chest is gone.
                CustomPlayerPrefs.SetInt(SingleChestBox.FirstTimeKey, 1);
            }
            if (nine.CanEnter())
            {
                nines.Add(level);
                inventory.TrySpendKeys(3);
            }
        }
        Assert.Equal([2, 5, 8], singles);
        Assert.Equal([3, 6, 9], nines);
    }

    [Fact]
    public void TheFirstSingleChestIsOfferedWithoutAVideoAndALaterOneOnlyWithOne()
    {
        using var game = Driver.Launch(new Setup { Given = game => game.Switch(new Switches { AdFill = false }) });
        game.PlayerWithKeys(1);
        var single = game.Resolve<SingleChestGraphState>();
        Played(game, 2);
        Assert.True(single.CanEnter());
        Assert.Equal("choco", single.PrizeItem!.Info.name);
        CustomPlayerPrefs.SetInt(SingleChestBox.FirstTimeKey, 1);
        Played(game, 5);
        Assert.False(single.CanEnter());
    }

    [Fact]
    public void ThroughTheFlowTheSecondLevelEndsInTheFreeChestAndThreeKeysInTheNineChests()
    {
        using var game = Driver.Launch(Setup.Playing);
        var inventory = game.Resolve<Inventory>();
        var second = LevelPlay.Entered(game).Finish(game);
        second.Complete(game);
        game.Click("SingleChestBox/Open", seconds: 20);
        game.WaitFor("SingleChestBox/Get");
        Assert.True(inventory.Contains("choco"));
        game.Click("SingleChestBox/Get");

        var third = LevelPlay.Entered(game);
        inventory.AddKeys(3);
        third.Complete(game);
        // Pressing on through the screens after the level opens the nine chests with the three keys; the game's
        // first interstitial comes on the way, as the level result is left.
        for (var moment = 0; moment < 120 && !(game.Has<ChestsBox>() && game.FindAll("AdCard").Count == 0); moment++)
        {
            game.Play(0.25f);
            if (game.CanClick("AdCard/Close"))
                game.Click("AdCard/Close");
            else
                game.PressOnAfterLevel();
        }
        var fourth = LevelPlay.Entered(game);
        Assert.Equal(3, fourth.LevelIndex);
        Assert.Equal(0, inventory.Keys);
        Assert.Single(game.GameEvents, entry => entry.Event == "chests_activity");
    }

    /// <param name="level">The level just played, counted from 1.</param>
    private static void Played(Driver game, int level)
    {
        var levels = game.Resolve<LevelsGraph>();
        levels.Init();
        game.Resolve<GameplayGraphState>().Context = game.Resolve<GameplayRoomContext.Factory>()
            .Create(level - 1, levels.GetLevelSettings(level - 1));
    }
}
