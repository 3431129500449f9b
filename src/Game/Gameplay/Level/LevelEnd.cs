using Dolcetta.Analytics.Game;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Screens.Result;

namespace Dolcetta.Gameplay.Level;

/// <summary>
/// Ends a level once, won after its closing box or given up at the fail popup: reports how it went and hands it to
/// the game flow.
/// </summary>
public sealed class LevelEnd(
    LevelRun run,
    Component level,
    LevelsGraph levelsGraph,
    Inventory inventory,
    GameplayGraphState gameplayGraphState,
    GameAnalytics gameAnalytics,
    MetagameRoomContext metagameRoomContext,
    Action completeLevel
)
{
    private const string DayLevelIndexKey = "CurrentDayLevelIndexData";

    private bool _isOver;

    /// <summary>The level is won: its result is paid and stored, and the flow moves on.</summary>
    public void Complete()
    {
        // A level quit while its box closes is left, not won.
        if (_isOver || level.IsDestroyed)
            return;
        _isOver = true;
        GameplayController.IsGameplayActive = false;
        var finish = run.LevelFinish!;
        finish.Finish(levelsGraph, run.ComboBonus!);
        gameplayGraphState.LevelFinish = finish;
        completeLevel();
        TrackLevelFinish(LevelResult.Complete);
        inventory.CurrentLevelIndex += 1;
        CustomPlayerPrefs.SetInt(DayLevelIndexKey, CustomPlayerPrefs.GetInt(DayLevelIndexKey, 0) + 1);
        OweReward(finish);
        inventory.Save();
        gameplayGraphState.GoNext();
    }

    /// <summary>
    /// What the level earned is owed from the moment its end is saved, in the same write, so that a game ended on any
    /// screen after it still pays it, in the meta room. The level-complete screen pays it and what it adds, and a
    /// level without a star earns nothing there.
    /// </summary>
    private static void OweReward(LevelFinish finish)
    {
        if (finish.StarsCount <= 0)
            return;
        LevelBucks.Save(finish.MoneyCount);
        LevelStars.Save(finish.StarsCount);
    }

    /// <summary>The level is given up: it counts as lost and the flow moves on without a result.</summary>
    public void GiveUp()
    {
        if (_isOver)
            return;
        _isOver = true;
        GameplayController.IsGameplayActive = false;
        TrackLevelFinish(LevelResult.Fail);
        metagameRoomContext.GameplayResult = MetagameRoomContext.GameplaySessionResult.Failed;
        gameplayGraphState.GoNext();
    }

    /// <summary>A lost level has no stars, and its reward is what no stars earn.</summary>
    private void TrackLevelFinish(LevelResult result) =>
        gameAnalytics.SendFinish(
            result == LevelResult.Complete ? "win" : "lose",
            run.LevelFinish?.StarsCount ?? 0,
            run.Obstacles.Count,
            (int)((run.Score?.ProgressWithOffset ?? 0) * 100),
            run.LevelFinish?.MoneyCount ?? 0
        );
}
