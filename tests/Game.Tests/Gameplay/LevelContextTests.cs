/*
 * Checks what a level's context prepares before play: the level asset, the nozzle and topping for
 * piping and for the finish, and any new food for the player. Each test launches the game, takes
 * starting player data, and builds a context through the Context helper. Initialize has to be
 * awaited before the chosen items are read. TryStartGame then starts the level and hands over new
 * food.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Level;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.Gameplay;

public sealed class LevelContextTests
{
    /// <summary>
    /// Index 0 gives the tutorial, which promises at least one star; a later level promises none.
    /// Both pipe with the player's own nozzle.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(3, false, 0)]
    public void TheFirstLevelIsTheTutorialsAndEveryOtherTheCommonOne(int index, bool tutorial, int leastStars)
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        var context = Context(game, player, index);
        game.Await(context.Initialize());
        Assert.Equal((tutorial, leastStars), (context.IsTutorial, context.LevelAsset!.MinStarsCount));
        Assert.Equal(
            (player.Inventory.ValveName, "WhiteStar"),
            (context.Valve!.Info.name, context.FroskSkin!.Info.name)
        );
    }

    [Fact]
    public void ARandomFinishingNozzleIsNeverThePlayersPonyOrCatAndStaysChosen()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        // The finishing nozzle is drawn at random, so a single level could pass by luck. Running
        // through eleven of them makes a forbidden draw likely to show.
        for (var level = 1; level < 12; level++)
        {
            var context = Context(game, player, level, randomFinish: true);
            // A themed level pipes and finishes with the nozzle and topping of its theme.
            if (context.IsExtraLevel)
                continue;
            game.Await(context.Initialize());
            var finish = context.FinishValve!.Info.name;
            Assert.DoesNotContain(finish, new[] { player.Inventory.ValveName, "pony", "cat" });
            Assert.NotEqual(context.FroskSkin, context.FinishFroskSkin);
            // Downloading must use the nozzle already drawn. A new draw here could fetch one item
            // and show another.
            context.DownloadDependenciesSilent();
            Assert.Equal(finish, context.FinishValve.Info.name);
        }
    }

    [Fact]
    public void WithNothingElseToDrawTheFinishKeepsThePlayNozzleAndTopping()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        foreach (var kind in new[] { Kind.Valve, Kind.FroskSkin })
        {
            // Barring each nozzle and topping leaves the random draw without candidates, although
            // random finishes are switched on.
            foreach (var row in player.Content.GetItems(kind))
                row.Info.cannotBeReceived = true;
        }
        var context = Context(game, player, 2, randomFinish: true);
        game.Await(context.Initialize());
        Assert.Equal((context.Valve, context.FroskSkin), (context.FinishValve, context.FinishFroskSkin));
        // Two nulls would also compare equal above, so the items have to be shown to exist.
        Assert.NotNull(context.FinishValve);
        Assert.NotNull(context.FinishFroskSkin);
    }

    [Fact]
    public void ALostLevelIsReplayedWithTheContextItDisposedOf()
    {
        using var game = Driver.Launch();
        var context = Context(game, game.StartPlayerData(), 2);
        game.Await(context.Initialize());
        context.PreLoadGameAssets(isSilentLoad: true);
        game.WaitUntil(() => context.GetAssetsLoadProgress() >= 1);

        context.Dispose();
        // Disposing twice in a row has to be harmless.
        context.Dispose();
        // A disposed context reports NaN. Since NaN >= 1 is false, the wait further down cannot
        // end on leftover progress; it needs the assets to be loaded again.
        Assert.True(float.IsNaN(context.GetAssetsLoadProgress()));

        // Starting brings the same context back to life without another Initialize.
        Assert.True(game.Await(context.TryStartGame()));
        game.WaitUntil(() => context.GetAssetsLoadProgress() >= 1);
        Assert.NotNull(context.Valve);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ALevelOfShapesThePlayerLacksGivesThemUnlessItIsABonusLevel(bool bonus, bool given)
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        game.Resolve<FoodRewardConfig>().IsFoodForFreeEnabled = true;
        // No remote preset takes the level's own shapes.
        game.Resolve<LevelsRemoteConfig>().IsEnabled = false;
        var tart = player.Content.GetContentItem(Kind.Shape, "lemon_tart")!;
        // Guards the premise: if the player already had the tart, nothing would be new and the
        // test would prove nothing.
        Assert.DoesNotContain("lemon_tart", player.Inventory.AvailableShapes);
        var settings = new LevelSettings
        {
            isBonusLevel = bonus,
            useSpecifiedShapes = true,
            specifiedSettings = { specifiedShapes = [tart] },
        };
        var context = Context(game, player, 5, settings: settings);
        game.Await(context.Initialize());

        // Merely initialised, the context announces the food but has not given it yet. A bonus
        // level announces none.
        Assert.Equal(given ? tart : null, context.GetFirstNewFood());
        Assert.True(game.Await(context.TryStartGame()));
        Assert.Equal(given, player.Inventory.AvailableShapes.Contains("lemon_tart"));
        // The tart is in the inventory by now, so the context must remember it as new instead of
        // comparing with the inventory again.
        Assert.Equal(given ? tart : null, context.GetFirstNewFood());
    }

    /// <summary>
    /// Builds a context that is not initialised yet. Random finishes are off unless asked for, so
    /// the finish is predictable in the other tests, and missing settings are replaced by default
    /// ones.
    /// </summary>
    private static GameplayRoomContext Context(
        Driver game,
        PlayerData player,
        int levelIndex,
        bool randomFinish = false,
        LevelSettings? settings = null
    ) =>
        Container.Project.New<GameplayRoomContext>(
            levelIndex,
            settings ?? new LevelSettings(),
            player.Content,
            player.Delivery,
            player.Inventory,
            new RandomFinalEntitiesConfig { IsRandomFinalEntitiesEnabled = randomFinish }
        );
}
