/*
 * Checks the events the game's analytics facade builds for levels, start-up checkpoints, cafe
 * upgrades and reward screens. The Analytics helper sets the player's level, builds a small level
 * graph and gives the facade a recorder to send to, so the tests read names and parameters from
 * there. Attribution milestones are the exception and are read from the game's journal. A running
 * level is also kept in the player preferences, which is how one launch can report a level that
 * the previous launch left open.
 */
using Dolcetta.Analytics.Game;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;

namespace Dolcetta.Tests.Analytics;

public sealed class GameAnalyticsTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the list starts empty; within a test it
    /// is shared by each facade built, even across a relaunch.
    /// </summary>
    private readonly RecordingTarget _sent = new();

    [Fact]
    public void NoLevelIsReportedBeforeTheFirstGameplayHasStarted()
    {
        using var game = Driver.Launch();
        Analytics(game).SendStart();

        Assert.Empty(_sent.Events);
        Assert.False(CustomPlayerPrefs.HasKey(RunningLevelRecord.Key));
    }

    [Fact]
    public void ALevelCutShortByClosingIsReportedAtTheNextStart()
    {
        using var game = Driver.Launch(
            new Setup { Given = _ => CustomPlayerPrefs.SetBool("FirstGameplayStarted", true) }
        );
        var analytics = Analytics(game, currentLevelIndex: 2);
        analytics.Continues = 1;
        analytics.SendStart();
        game.Play(3);

        // The facade is built again after the relaunch, so only what was stored can tell it about
        // the level left open.
        analytics = Analytics(game.Relaunch(), currentLevelIndex: 2);
        game.Play(4);
        analytics.SendStart();

        Assert.Equal(["level_start", "level_finish", "level_start"], _sent.Names);
        var closed = _sent.Events[1].Parameters;
        Assert.Equal("game_closed", closed["result"]);
        // Index 2 is reported as level 3, and its id is 12 because the ids start at 10. The
        // conversion keeps the check independent of the integer type the number has after being
        // stored.
        Assert.Equal(3L, Convert.ToInt64(closed["level_number"]));
        Assert.Equal("12_level", closed["level_name"]);
        // Both values belong to the second launch: 4 from its own playing time, not 3 or 7, and 0
        // although the first facade had one continue.
        Assert.Equal((4L, 0), (closed["time"], closed["continue"]));
        Assert.Equal(2, CustomPlayerPrefs.GetInt("int.level.count"));
    }

    [Fact]
    public void ADamagedLevelRecordIsDroppedAndTheFinishStillGoesOut()
    {
        using var game = Driver.Launch(
            new Setup { Given = _ => CustomPlayerPrefs.SetBool("FirstGameplayStarted", true) }
        );
        // The record is cut off after the key, so it cannot be parsed. The finish must still go
        // out, only without a level number, before level 1 starts as usual.
        CustomPlayerPrefs.SetString(RunningLevelRecord.Key, "{ \"level_number\": ");
        game.Log.Allow("Dropping the unreadable level record");
        Analytics(game).SendStart();

        Assert.Equal(["level_finish", "level_start"], _sent.Names);
        Assert.False(_sent.Events[0].Parameters.ContainsKey("level_number"));
        Assert.Equal(1, _sent.Events[1].Parameters["level_number"]);
    }

    /// <summary>
    /// Index 9 is level 10 and index 4 is level 5, both milestones; index 10 is level 11 and sends
    /// nothing. The result makes no difference, as winning, losing and leaving all report.
    /// </summary>
    [Theory]
    [InlineData(9, "win", "complete_level_10")]
    [InlineData(9, "lose", "complete_level_10")]
    [InlineData(4, "leave", "complete_level_5")]
    [InlineData(10, "win", null)]
    public void AMilestoneLevelIsReportedToTheAttributionServiceAfterEveryFinish(
        int index,
        string result,
        string? milestone
    )
    {
        using var game = Driver.Launch();
        Analytics(game, currentLevelIndex: index).SendFinish(result, 1, 0, 100, 20);
        game.Quit();

        var sent = game.Journal.Where(entry => entry.Service == "Appsflyer").Select(entry => entry.Event);
        Assert.Equal(milestone == null ? [] : [milestone], sent);
    }

    /// <summary>
    /// Step numbers are padded to two digits. Step 0 is not marked as a first start even the first
    /// time, while steps 3 and 12 are marked once and not on the repeat.
    /// </summary>
    [Theory]
    [InlineData(0, "x", "00_x", false)]
    [InlineData(3, "splash", "03_splash", true)]
    [InlineData(12, "store", "12_store", true)]
    public void TechnicalCheckpointsAreNumberedAndFirstOnlyOnce(int step, string id, string name, bool isFirst)
    {
        using var game = Driver.Launch();
        var analytics = Analytics(game);
        analytics.SendTechnical(step, id);
        analytics.SendTechnical(step, id);

        Assert.Equal(name, _sent.Events[0].Parameters["step_name"]);
        Assert.Equal([isFirst, false], _sent.Events.Select(sent => sent.Parameters["first_start"]));
    }

    [Fact]
    public void ACafeUpgradeNamesHowItWasPaidAndAnUnknownWayIsRefused()
    {
        using var game = Driver.Launch();
        var analytics = Analytics(game);
        var element = new UpgradableElement { id = "Oven", gradeTemplates = [new(), new(), new()] };
        element.GradeIndex = 2;

        analytics.SendCafeUpgrade(element, new(UpgradableElement.UpgradeType.RewardedAd, 150), 34);
        // An undefined upgrade type throws before anything is sent, which the Single below
        // confirms by finding only the valid upgrade.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            analytics.SendCafeUpgrade(element, new((UpgradableElement.UpgradeType)7, 1), 0)
        );

        var upgrade = Assert.Single(_sent.Events).Parameters;
        Assert.Equal(
            ("ad", "oven", 2, 150, 34),
            (
                upgrade["upgrade_type"],
                upgrade["item_id"],
                upgrade["upgrade_number"],
                upgrade["value"],
                upgrade["reward_progress"]
            )
        );
    }

    [Fact]
    public void RewardScreensWriteEachPrizeWithItsCount()
    {
        using var game = Driver.Launch();
        Analytics(game)
            .SendCardsScreen(new Dictionary<string, int> { ["Gold Coins"] = 50, ["Key"] = 1 }, wasRewardWatched: true);

        var cards = Assert.Single(_sent.Events);
        // Names become lower case with underscores, each is followed by its count, and prizes are
        // joined by slashes in the order given.
        Assert.Equal(
            ("cards_activity", "gold_coins:50/key:1", true),
            (cards.Name, cards.Parameters["reward"], cards.Parameters["is_watch"])
        );
    }

    /// <summary>The facade over levels with ids 10, 11, 12, … whose events go to the recorder.</summary>
    private GameAnalytics Analytics(Driver game, int currentLevelIndex = 0)
    {
        var inventory = game.Resolve<Inventory>();
        // Set before the facade is built. Twenty ids from 10 to 29 follow, so index 2 is the level
        // with id 12.
        inventory.CurrentLevelIndex = currentLevelIndex;
        var levels = Tests.Gameplay.Levels.Graph(game, Tests.Gameplay.Levels.Configuration(Enumerable.Range(10, 20)));
        return Container.Project.New<GameAnalytics>(levels, _sent);
    }
}
