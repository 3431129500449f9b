/*
 * Checks when the subscription offer comes up by itself, counted in launches and finished levels
 * and held apart by time. The first class runs the controller against a launcher that just
 * records, so that many launches pass by moving the clock. The other two classes drive the whole
 * game, from the start to the popup and from a won level to the cafe. The counts are stored and
 * outlast a single controller or launch, and the tests build on that.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Graph;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Store;
using Dolcetta.Store.Subscription;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;
using Dolcetta.Testing.Store;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Tests.Store;

public sealed class SubscriptionPacingTests
{
    /// <summary>
    /// In the row with five levels a launch, level 5 falls in the first launch and is passed over.
    /// Level 10 ends launch 2 and shows. Launch 3 comes 25 hours later and shows, which holds back
    /// level 15. Levels 20 and 25 end launches 4 and 5 and show, and launch 6 holds back level 30
    /// in the same way.
    /// </summary>
    [Theory]
    // Every third launch, a day apart at least.
    [InlineData(false, 25, 0, "launch 3, launch 6, launch 9")]
    [InlineData(false, 1, 0, "launch 3")]
    // Every fifth finished level, but never in the first launch, and a level and a launch within a day show once.
    [InlineData(false, 25, 5, "level 10, launch 3, level 20, level 25, launch 6, level 35, level 40, launch 9")]
    [InlineData(true, 25, 5, "")]
    public void TheOfferComesAtItsPace(bool isSubscribed, int hoursBetween, int levelsPerLaunch, string expected)
    {
        using var game = Driver.Launch();
        var launcher = new CountingLauncher { IsSubscribed = isSubscribed };
        var levels = 0;
        for (var launch = 1; launch <= 9; launch++)
        {
            // Each launch makes its own controller over the stored counters.
            var controller = new SubscriptionScreenController(launcher);
            launcher.Now = $"launch {launch}";
            game.Await(controller.OnApplicationLaunchAsync());
            for (var level = 0; level < levelsPerLaunch; level++)
            {
                launcher.Now = $"level {++levels}";
                game.Await(controller.OnLevelFinishedAsync());
            }
            // Time passes between launches but not between levels, so a launch's offer and the one
            // due at its fifth level fall on the same moment, and the later one gives way.
            game.Clock.Advance(TimeSpan.FromHours(hoursBetween));
        }
        Assert.Equal(expected, string.Join(", ", launcher.Shown));
    }

    [Fact]
    public void AnOfferThatTheStoreCouldNotShowLeavesTheDaysTurnForTheNextChance()
    {
        using var game = Driver.Launch();
        // Level 5 falls in the first launch and asks for nothing, so the one refusal is spent on
        // level 10. If a refusal counted as a showing, launch 3 would come too soon after it and
        // the list would be empty.
        var launcher = new CountingLauncher { Refusals = 1 };
        for (var launch = 1; launch <= 3; launch++)
        {
            var controller = new SubscriptionScreenController(launcher);
            launcher.Now = $"launch {launch}";
            game.Await(controller.OnApplicationLaunchAsync());
            for (var level = 1; level <= 5; level++)
            {
                // Numbers the levels on through the launches: level 5 of launch 2 gives 2 * 5 - 5
                // + 5 = 10.
                launcher.Now = $"level {launch * 5 - 5 + level}";
                game.Await(controller.OnLevelFinishedAsync());
            }
            game.Clock.Advance(TimeSpan.FromHours(1));
        }
        // The tenth level's offer found no store; the third launch, an hour later, may still offer.
        Assert.Equal("launch 3", string.Join(", ", launcher.Shown));
    }

    /// <summary>
    /// Takes the place of the real screen and notes the label in Now for each accepted offer, so
    /// Shown tells which launch or level brought it, in order.
    /// </summary>
    private sealed class CountingLauncher : ISubscriptionScreenLauncher
    {
        public bool IsSubscribed { get; init; }
        public string Now { get; set; } = "";
        public List<string> Shown { get; } = [];

        /// <summary>How many offers, from the first, find no store to show them.</summary>
        public int Refusals { get; set; }

        public Task<bool> ShowAsync(bool isStartSubscription, string placement)
        {
            if (Refusals > 0)
            {
                // A refusal is used up before Shown is touched, and the false tells the controller
                // that its offer was not seen.
                Refusals--;
                return Task.FromResult(false);
            }
            Shown.Add(Now);
            return Task.FromResult(true);
        }
    }
}

public sealed class LaunchOfferTests
{
    [Fact]
    public void TheThirdLaunchOffersTheSubscriptionAndTheFirstMarksTheFirstGameplay()
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.GetBool("FirstGameplayStarted"));
        Assert.False(game.Has<SubscriptionPopup>());

        game.Relaunch(TimeSpan.FromDays(1));
        // The offer's step comes last in the start, and only a launch that gets to it counts.
        game.WaitUntil(() => game.StartsThatLookedForTheOffer() == 2);
        // Gives an unwanted offer a second to appear, so that its absence means something.
        game.Play(1);
        Assert.False(game.Has<SubscriptionPopup>());
        game.Relaunch(TimeSpan.FromDays(1));
        game.WaitFor("SubscriptionPopup/Close");
        game.Click("SubscriptionPopup/Close");
        game.WaitUntilGone("SubscriptionPopup");
        game.Play(0.5f);
        Assert.False(game.Has<SubscriptionBox>());
        // The offer's showing and going are numbered on from the start-up's own checkpoints.
        // Quitting hands the journal what its services still held.
        game.Relaunch();
        var checkpoints = string.Join(",", Checkpoints(game));
        Assert.Contains("02_services,03_show_start_subscription,04_hide_start_subscription", checkpoints);
    }

    [Fact]
    public void ALevelReadiedBehindTheOfferLeavesTheOfferItsMusic()
    {
        using var game = Driver.Launch();
        game.WaitForTheStart();
        game.Resolve<UIMessages>().ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Subscription);
        game.WaitFor("SubscriptionPopup/Close");
        // The popup stays open while the level starts beneath it, which is when the gameplay music
        // would otherwise begin.
        game.StartFlow();
        game.WaitUntil(() => GameplayController.IsGameplayActive);
        game.Play(0.5f);
        Assert.DoesNotContain(
            game.Resolve<SoundManager>().ActiveSounds,
            sound => sound.IsPlayingNow && sound.SoundConfig?.SoundKey == AudioKeys.Music.MusicGameplay
        );
    }

    /// <summary>
    /// Picks events by their first_start parameter, whatever they are called, and keeps their
    /// order, so the joined names show which steps came right after one another.
    /// </summary>
    private static IEnumerable<string> Checkpoints(Driver game) =>
        game
            .GameEvents.Where(entry => entry.Parameters.ContainsKey("first_start"))
            .Select(entry => (string)entry.Parameters["step_name"]!);
}

public sealed class LevelOfferTests
{
    [Fact]
    public void AWonLevelCountsOnceTowardTheOfferWhichComesInTheCafeAfterTheResults()
    {
        using var first = Driver.Launch();
        first.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        // Leaves the stored count one short of the period, so a single win makes the offer due.
        // The relaunch is needed as well, because finished levels bring no offer during the first
        // launch.
        CustomPlayerPrefs.SetInt(LevelsFinishedKey, SubscriptionScreenController.LevelsPeriod - 1);
        using var game = first.Relaunch(TimeSpan.FromDays(1));
        var store = game.Resolve<StoreManager>();
        game.WaitUntil(() => store.IsInitialized);

        LevelPlay.Open(game, 1).Complete(game);
        // Presses on through however many screens follow the level. The popup is looked for before
        // each press, so nothing is pressed beneath an open offer.
        while (true)
        {
            game.WaitUntil(
                () => game.Has<SubscriptionPopup>() || game.IsWaitingAfterLevel(),
                what: "the offer or a screen after the level"
            );
            if (game.Has<SubscriptionPopup>())
                break;
            game.PressOnAfterLevel();
        }
        // The graph has already reached the cafe's state when the offer appears, and the count has
        // risen by exactly one.
        Assert.IsType<MetaGraphState>(game.Resolve<GameGraph>().CurrentState);
        Assert.Equal(SubscriptionScreenController.LevelsPeriod, CustomPlayerPrefs.GetInt(LevelsFinishedKey));

        game.WaitFor("SubscriptionPopup/Close");
        game.Click("SubscriptionPopup/Close");
        game.WaitUntil(() => game.CanPlayInTheCafe(), what: "the cafe's play button");
        // Closing the offer and returning to the cafe must not count the same level again.
        Assert.Equal(SubscriptionScreenController.LevelsPeriod, CustomPlayerPrefs.GetInt(LevelsFinishedKey));
    }

    /// <summary>
    /// Has to match the key that the controller stores its count under, or the value set above
    /// would go unread.
    /// </summary>
    private const string LevelsFinishedKey = "SubscriptionLevelFinishCounter";
}
