using Dolcetta.Flow.Graph;
using Dolcetta.Testing;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Workbench.Soak;

/// <summary>
/// Kills the game on each of the screens after a level in turn, and while a chest of the nine opens, a moment after
/// it came: the next launch must still hold the level's coins and stars once its end was saved, and whatever each
/// key that it kept spent bought.
/// </summary>
internal sealed class RewardKills(SoakPlan plan)
{
    private const string Lost = "soak.lost_rewards";

    /// <summary>The moments killed at, taken in turn, so that a short soak meets the chests and the result first.</summary>
    private static readonly string[] Moments =
    [
        EarnedRewards.ChestOpening,
        nameof(LevelResultGraphState),
        nameof(LotteryGraphState),
        nameof(SingleChestGraphState),
        nameof(ItemProgressGraphState),
        nameof(NineChestsGraphState),
    ];

    /// <summary>The longest a kill comes after its moment: the result's stars land within it, a chest pays within it.</summary>
    private const float MostKillDelaySeconds = 4;

    /// <summary>
    /// The levels played waiting for a moment before any other will do: the keys and the chests' turns can fall into
    /// step so that the single chest, which wants fewer than three keys, no longer comes, and every prize may be won.
    /// </summary>
    private const int MostLevelsForAMoment = 6;

    /// <summary>How long one kill may take to come, levels played on the way included.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>The chance that the player waits a moment on a screen rather than pressing on at once.</summary>
    private const double LingerChance = 0.5;

    private const float LingerSeconds = 0.25f;

    public void Run(Figures figures)
    {
        var random = new Random(plan.Seed);
        var tally = new Tally();
        var rewards = new EarnedRewards();
        using var game = Driver.Launch(Setup.Playing with { Seed = plan.Seed });
        int? killAt = null;
        var (steps, moment) = (0, Moments[0]);
        game.Stepped += () => steps++;
        var levels = 0;
        rewards.Moment += reached =>
        {
            if ((reached == moment || levels > MostLevelsForAMoment) && killAt == null)
                killAt = steps + (int)(random.NextDouble() * MostKillDelaySeconds * GameHost.StepsPerSecond);
        };

        for (var kill = 0; kill < plan.RewardKills; kill++)
        {
            moment = Moments[kill % Moments.Length];
            rewards.Follow(game);
            (killAt, levels) = (null, 0);
            var started = DateTime.UtcNow;
            while (killAt == null || steps < killAt)
            {
                if (DateTime.UtcNow - started > Patience)
                    throw game.Failure($"Nothing came to be killed at after {moment}.");
                if (PressOn(game, random, lingers: killAt != null))
                    levels++;
            }

            game.RelaunchAfterKill();
            var isInTheCafe = Settle(game);
            foreach (var loss in rewards.Losses(game, isInTheCafe))
                tally.Add(Lost, $"killed after {moment}: {loss}");
        }
        figures.Report("soak.reward_kills", plan.RewardKills);
        figures.ReportFailures(Lost, tally[Lost]);
    }

    /// <summary>
    /// One thing a player who wants to play does: a level through, a press on a screen, or a moment's wait. Whether it
    /// was a level.
    /// </summary>
    private static bool PressOn(Driver game, Random random, bool lingers)
    {
        if (LevelPlay.IsPlaying(game) && game.Resolve<UIMessages>().Stack.Count == 0)
        {
            LevelPlay.Entered(game).PlayThrough(game, PlayStyle.Clean);
            return true;
        }
        if (lingers && random.NextDouble() < LingerChance)
            game.Play(LingerSeconds);
        else if (!LevelWay.TryPressOn(game))
            game.Play(LingerSeconds);
        return false;
    }

    /// <summary>
    /// Until the launch after a kill has come to the cafe, which pays what is owed, or into a level; says whether it is
    /// the cafe.
    /// </summary>
    private static bool Settle(Driver game)
    {
        game.WaitForTheStart();
        var meta = game.Resolve<MetaGraphState>();
        game.WaitUntil(() => meta.IsInitialized || LevelPlay.IsPlaying(game), what: "the cafe or a level");
        game.Play(1);
        return meta.IsInitialized;
    }
}
