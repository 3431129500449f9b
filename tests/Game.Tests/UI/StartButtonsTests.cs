/*
 * Checks the start control in the cafe: which of its three buttons is shown for the coming level,
 * what pressing it does, and when it refuses a press or hops. The tests open the cafe at a level
 * index and act on the control through clicks and taps. A CountingState placed after
 * MetaGraphState counts how often the flow moves on, which is how a started level is noticed.
 * Level indices start at zero, so index 2 is level 3.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Flow;
using Dolcetta.UI.Widgets.Start;

namespace Dolcetta.Tests.UI;

/// <summary>The start control as the cafe shows it under the front customer.</summary>
public sealed class StartButtonsTests
{
    /// <summary>Level 3, whose customer comes first in these tests, brings a dessert the player does not own.</summary>
    private const string Play = "StartButtons/NewFoodLevel/Start";

    /// <summary>Every fifth level is a themed bonus level; the one after it is common.</summary>
    private const int BonusLevelIndex = 4;
    private const int CommonLevelIndex = 5;

    /// <summary>What names a bonus level over its button.</summary>
    private const string BonusLevelWords = "Bonus level";

    [Fact]
    public void ThePlayButtonStartsTheFrontCustomersLevelAndShowsTheButtonThatFitsTheComingLevelNamingABonusOne()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: 2);
        // The counter is hooked in before the click, so that it sees the transition the click
        // causes.
        var next = CountingState.After(game, game.Resolve<MetaGraphState>());
        var state = game.Resolve<GameplayGraphState>();
        Assert.Equal(["NewFoodLevel"], Shown(game));

        game.Click(Play);
        game.WaitUntil(() => next.Entries == 1);
        Assert.Equal(2, state.Context!.LevelIndex);

        // With all shapes owned, no level brings a new dessert, so the choice is left between the
        // common and the bonus button.
        game.Resolve<Inventory>().UnlockAll(ContentAsset.AssetType.Shape);
        // Setting the context alone has to switch the buttons; no frame is run before the check.
        state.Context = Level(game, index: CommonLevelIndex);
        Assert.Equal(["CommonLevel"], Shown(game));
        Assert.DoesNotContain(BonusLevelWords, game.Texts);
        state.Context = Level(game, index: BonusLevelIndex);
        Assert.Equal(["ExtraLevel"], Shown(game));
        Assert.Contains(BonusLevelWords, game.Texts);
    }

    [Fact]
    public void ABonusLevelAsksForAVideoThatStartsItAndIsRememberedForThatLevel()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: BonusLevelIndex);
        var next = CountingState.After(game, game.Resolve<MetaGraphState>());
        var bonus = game.Find<BonusLevelStartButton>();
        Assert.Equal(RewardedBonusLevelState.Rewarded, bonus.RewardedVideoState);
        Assert.False(game.Shows("ExtraLevel/Start"));
        // The video becomes available some frames later, and it has to be there before it can be
        // watched.
        game.WaitUntil(() => bonus.videoButton.IsVideoAvailable);

        game.WatchVideo("ExtraLevel/Video");
        game.WaitUntil(() => next.Entries == 1);
        // The level's index is stored, not a plain yes, so the reward belongs to that one level.
        Assert.Equal(BonusLevelIndex, CustomPlayerPrefs.GetInt("rewarded_level_last"));
        // The state is worked out again on request; with the stored index equal to the current
        // level it turns to watched.
        bonus.UpdateState();
        Assert.Equal(RewardedBonusLevelState.RewardedVideoWatched, bonus.RewardedVideoState);
    }

    [Fact]
    public void ATapOnTheBonusLevelsNoThanksBeforeItHasFadedInSkipsTheLevelAndSavesThatAtOnce()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: BonusLevelIndex);
        var group = game.Find<BonusLevelStartButton>().noThanksGroup;
        // Proves that the tap below comes while the group is still fading in.
        Assert.True(group.Alpha < 1);

        game.Tap(game.PointOf("ExtraLevel/NoThanks"));
        Assert.Equal(BonusLevelIndex + 1, game.Resolve<Inventory>().CurrentLevelIndex);
        // The saved text is read straight after the tap with no frame between, so the skip has to
        // be written within the tap itself.
        Assert.Contains($"\"CurrentLevelIndex\":{BonusLevelIndex + 1}", CustomPlayerPrefs.GetString(Inventory.Key));
        Assert.Single(game.GameEvents, entry => entry.Event == "level_skipped");
        // The group is hidden at once, which leaves nothing visible to tap a second time.
        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void ABlockedControlTakesNoPressUntilItsLastBlockerLeaves()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: 2);
        var next = CountingState.After(game, game.Resolve<MetaGraphState>());
        var blockable = game.Find<StartGameplayButtonManager>().Blockable;
        var (screen, tutorial) = (new object(), new object());
        blockable.AddBlocker(screen);
        blockable.AddBlocker(tutorial);
        // One of the two blockers is still there, so the control must stay closed.
        blockable.RemoveBlocker(screen);

        game.Tap(game.PointOf(Play));
        // A second of play gives a press that was wrongly accepted the time to reach the next
        // state.
        game.Play(1);
        Assert.Equal(0, next.Entries);
        blockable.RemoveBlocker(tutorial);
        game.Tap(game.PointOf(Play));
        // The same tap at the same place now works, so it was the blocker that stopped the first
        // one.
        game.WaitUntil(() => next.Entries == 1);
    }

    /// <summary>
    /// In seven seconds the free button hops twice; holding it or switching its jumps off brings
    /// the count to none.
    /// </summary>
    [Theory]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void TheButtonHopsEveryFewSecondsUnlessItIsHeldOrItsJumpsAreOff(bool held, bool jumps, int hops)
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: 2);
        // Held, the button would start the level when it is let go.
        game.Find<StartGameplayButtonManager>().Blockable.AddBlocker(game);
        game.Find<StartGameplayButtonManager>().JumpsEnable = jumps;
        var animator = game.Find(Play).RequireComponent<Animator>();
        var jumped = 0;
        // This adds one for each step in which the jump flag is up, so the expected 2 also demands
        // that a hop raises the flag for a single step.
        game.Stepped += () => jumped += animator.GetBool(StartLevelButton.JumpAnimationBool) ? 1 : 0;
        if (held)
            game.Hold(game.PointOf(Play));
        game.Play(7);

        Assert.Equal(hops, jumped);
        // The pressed look follows the finger even though the control is blocked and would not
        // start the level.
        Assert.Equal(held, animator.GetBool(StartLevelButton.PressedAnimationBool));
    }

    /// <summary>
    /// Names the buttons now visible, in this fixed order. A result with one name therefore also
    /// proves that the other two are hidden.
    /// </summary>
    private static List<string> Shown(Driver game) =>
        [.. new[] { "CommonLevel", "NewFoodLevel", "ExtraLevel" }.Where(name => game.Shows($"StartButtons/{name}"))];

    private static GameplayRoomContext Level(Driver game, int index)
    {
        var settings = game.Resolve<LevelsGraph>().GetLevelSettings(index);
        var context = game.Resolve<GameplayRoomContext.Factory>().Create(index, settings);
        // The context is initialized before it is handed out, so the control never receives a
        // half-prepared level.
        game.Await(context.Initialize());
        return context;
    }
}
