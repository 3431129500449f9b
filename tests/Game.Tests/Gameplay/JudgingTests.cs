/*
 * Checks how piping turns into verdicts, stars and coins. Covered fractions go to
 * PerfectsController, which judges and tallies each chunk, while the combo's bonus gathers what
 * LevelFinish later turns into stars. Fever runs and the progress score are tested on their own.
 * Time passes only when a test steps the game or calls Update, so cool-downs are counted in
 * frames.
 */
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Level;
using static Dolcetta.Gameplay.Judging.PerfectsController;

namespace Dolcetta.Tests.Gameplay;

public sealed class JudgingTests
{
    /// <summary>
    /// The lowest cover that still counts as good; the bound itself passes.
    /// </summary>
    private const float GoodFilling = 0.75f;
    /// <summary>
    /// Seconds during which a further empty chunk is tallied but not shown.
    /// </summary>
    private const float CoolDown = 1;

    /// <summary>
    /// xUnit builds a new instance for each test case, so nothing carries over between them.
    /// </summary>
    private readonly ShownAds _ads = new();

    public enum Play
    {
        Clean,
        MissingEveryThirdShape,
        NeverLettingGo,
    }

    /// <summary>
    /// A level of 34 shapes with the shipped combo, played chunk by chunk. The nozzle lays rings at a steady rate that
    /// grows with the game speed; over a shape a ring lands on it, over a gap it falls on the bare tape.
    /// </summary>
    [Theory]
    [InlineData(Play.Clean, 3, 34, 0)]
    // At the top stage a bare shape goes unpunished and uncounted.
    [InlineData(Play.MissingEveryThirdShape, 2, 23, 4)]
    [InlineData(Play.NeverLettingGo, 0, 34, 0)]
    public void StarsComeFromHowEachChunkWasPiped(Play play, int stars, int good, int empty)
    {
        const int Chunks = 34;
        // At 60 frames a second and speed one, a shape gets 72 / 60 * 25 = 30 rings and a gap
        // would take 10.
        const int ShapeFrames = 72;
        const int GapFrames = 24;
        const float RingsPerSecondAtSpeedOne = 25;

        using var game = Driver.Launch();
        game.Resolve<Inventory>().CurrentLevelIndex = 1;
        // Stars at about 15, 50 and 80 % of a clean run of this many shapes.
        game.Resolve<LevelsGraph>().GetCurrentLevelSettings().starsSettings = new()
        {
            scoreForOneStar = 1200,
            scoreForTwoStars = 3900,
            scoreForThreeStars = 6200,
        };
        var combo = Combo.Start(game, _ads);
        var judge = new PerfectsController(combo.Bonus, CoolDown, GoodFilling);
        // Holds the fraction of a ring left over, and is kept across frames and chunks so that the
        // rate stays true.
        var rings = 0f;
        for (var chunk = 0; chunk < Chunks; chunk++)
        {
            // Chunks 2, 5 and so on up to 32 are skipped, 11 of the 34. That leaves the 23 good
            // ones expected above; only 4 of the 11 are tallied as empty.
            var piped = play != Play.MissingEveryThirdShape || chunk % 3 != 2;
            var covered = 0;
            for (var frame = 0; frame < ShapeFrames + GapFrames; frame++)
            {
                var overShape = frame < ShapeFrames;
                var holding = play == Play.NeverLettingGo || (piped && overShape);
                // The bonus is updated on idle frames too, so this has to come before the early
                // continue.
                combo.Bonus.Update(holding);
                if (!holding)
                    continue;
                // The initialiser adds this frame's share and the loop spends whole rings. At
                // speed one a frame adds about 0.42, so the first ring falls on the third frame
                // and 0.25 is carried on.
                for (rings += RingsPerSecondAtSpeedOne * combo.Controller.SpeedScale / 60; rings >= 1; rings--)
                {
                    if (overShape)
                    {
                        combo.Pipe(1);
                        // Cover reaches as far as the last ring that landed, counted in frames of
                        // the shape.
                        covered = frame + 1;
                    }
                    else
                        combo.Bonus.DecreaseMultiplierProgressAtMissing();
                }
            }
            // Rings lost in the gap do not lower the cover. Never letting go therefore scores 34
            // good chunks and still earns no star, because those rings cut the multiplier.
            judge.AddResult((float)covered / ShapeFrames, aggregate: true);
        }

        var result = Finish(game, new LevelAsset());
        result.Finish(game.Resolve<LevelsGraph>(), combo.Bonus);
        Assert.Equal((stars, good, empty), (result.StarsCount, judge.SuccessChunksCounter, judge.EmptyChunksCounter));
    }

    [Fact]
    public void AChunkIsJudgedByItsCoverWithTheEmptyOnesCooledDown()
    {
        using var game = Driver.Launch();
        var combo = Combo.Start(game, _ads);
        var judge = new PerfectsController(combo.Bonus, CoolDown, GoodFilling);
        List<ChunkResultType> shown = [];
        judge.OnChunkFinishedAction += shown.Add;

        Assert.True(judge.AddResult(GoodFilling, aggregate: true));
        Assert.False(judge.AddResult(0.5f, aggregate: true));
        Assert.False(judge.AddResult(0, aggregate: true));
        Assert.False(judge.AddResult(0, aggregate: true));
        // Topping lost on the tape is judged like an empty chunk but not tallied.
        Assert.False(judge.AddResult(0, aggregate: false));
        // Five results give three pictures: the second empty chunk falls within the cool-down, and
        // so does the topping lost on the tape, which is also missing from the total of 4.
        Assert.Equal([ChunkResultType.Positive, ChunkResultType.Negative, ChunkResultType.Negative], shown);
        Assert.Equal(
            (1, 1, 2, 4),
            (judge.SuccessChunksCounter, judge.FailedChunksCounter, judge.EmptyChunksCounter, judge.TotalChunksCounter)
        );

        // Seventy frames outlast the cool-down of 60, so the next empty chunk is shown again.
        for (var frame = 0; frame < 70; frame++)
        {
            judge.Update();
            game.Step();
        }
        judge.AddResult(0, aggregate: true);
        Assert.Equal(4, shown.Count);

        // At the top stages a bad chunk goes unpunished.
        combo.Pipe(400);
        Assert.False(judge.AddResult(0.5f, aggregate: true));
        Assert.Equal((4, 1), (shown.Count, judge.FailedChunksCounter));
    }

    [Fact]
    public void AFeverRunPaysItsChunksCoveredMoreThanHalf()
    {
        var fever = new FeverModeHelper();
        Assert.True(fever.Start(3));
        // A run under way refuses another start and keeps its length of 3, as the texts below
        // show.
        Assert.False(fever.Start(5));
        fever.OnChunkFinished(null, 0.9f, out var first);
        // Exactly half does not pay, and gives no text.
        fever.OnChunkFinished(null, 0.5f, out var half);
        fever.OnChunkFinished(null, 1, out var last);
        Assert.Equal(("1/3", null, "2/3"), (first, half, last));
        fever.Finish(out var prize, out var perfect);
        Assert.Equal((2, false), (prize, perfect));
        // Finishing clears the run, so a second call cannot pay the prize again.
        fever.Finish(out prize, out perfect);
        Assert.Equal((0, false), (prize, perfect));
    }

    [Fact]
    public void ProgressCountsPlayTimeTowardTheTarget()
    {
        using var game = Driver.Launch();
        var score = new Score(targetTime: 2, scorePerSecond: 10, speedScale: 4);
        var charged = 0;
        score.Charged += () => charged++;
        for (var frame = 0; frame < 60; frame++)
        {
            score.Update();
            game.Step();
        }
        // Charged fires once per Update, 60 times here, whatever the score per second. One second
        // of a target of two gives a progress of 0.5.
        Assert.Equal((60, false), (charged, score.IsComplete));
        Assert.Equal(0.5f, score.Progress, 1e-4f);
        Assert.Equal(0.25f, score.ProgressWithOffset, 1e-4f);
    }

    /// <summary>
    /// One, two and three stars pay 40, 70 and 100 percent. Halves round to the even number: 70
    /// percent of 25 is 17.5 and gives 18, while 70 percent of 15 is 10.5 and gives 10. An override
    /// of -1 means the configured base, whereas 0 is a real override that pays nothing. With free
    /// food off, the stars make no difference.
    /// </summary>
    [Theory]
    [InlineData(-1, true, new[] { 0, 20, 35, 50 })]
    [InlineData(0, true, new[] { 0, 0, 0, 0 })]
    [InlineData(25, true, new[] { 0, 10, 18, 25 })]
    [InlineData(15, true, new[] { 0, 6, 10, 15 })]
    [InlineData(25, false, new[] { 25, 25, 25, 25 })]
    public void TheRewardIsTheLevelsCoinsTimesItsStars(int overrideCoins, bool foodForFree, int[] rewards)
    {
        using var game = Driver.Launch();
        game.Resolve<FoodRewardConfig>().IsFoodForFreeEnabled = foodForFree;
        game.Resolve<RemoteConfigsWrapper>().baseLevelCoinsReward = 50;
        var result = Finish(game, new LevelAsset { OverrideCoinsReward = overrideCoins });
        Assert.Equal(rewards, Enumerable.Range(0, 4).Select(result.GetMoneyReward));
        Assert.Throws<NotSupportedException>(() => result.GetMoneyReward(4));
    }

    [Fact]
    public void ALevelPromisesItsLeastStarsAndTheFirstFinishCounts()
    {
        using var game = Driver.Launch();
        var combo = Combo.Start(game, _ads);
        var result = Finish(game, new LevelAsset { MinStarsCount = 2 });
        // The promised stars are granted by Finish, not on creation.
        Assert.Equal(0, result.StarsCount);
        result.Finish(game.Resolve<LevelsGraph>(), combo.Bonus);
        // Piping this much after the first Finish must not raise the stars, since later calls are
        // ignored.
        combo.Pipe(2000);
        result.Finish(game.Resolve<LevelsGraph>(), combo.Bonus);
        Assert.Equal((2, true), (result.StarsCount, result.IsFinished));
    }

    /// <summary>
    /// Returns a result that is not finished yet: rewards can be asked for at once, but stars need
    /// its own Finish call. It is given the game's FoodRewardConfig, so a flag set by the test
    /// reaches it.
    /// </summary>
    private static LevelFinish Finish(Driver game, LevelAsset level)
    {
        var bonusLevels = Container.Project.New<RewardedBonusLevelsConfig>(new Flow.Purchases());
        return Container.Project.New<LevelFinish>(
            new LevelSettings(),
            level,
            bonusLevels,
            game.Resolve<FoodRewardConfig>()
        );
    }
}
