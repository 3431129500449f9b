/*
 * Follows the game from launch to its first playable level, under ordinary and awkward conditions:
 * terms not yet accepted, no network, a clock at the end of the calendar and damaged saved
 * records. Most tests shape a Setup, launch through Driver and use LevelPlay.Entered to reach the
 * level; a Relaunch then shows what was kept. The last two tests work on a single piece instead,
 * the graph's start and the subscription offer's loading step, the latter with the private store
 * and analytics doubles below.
 */
using Dolcetta.Ads;
using Dolcetta.Cafe.Queue;
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Services.Testers;
using Dolcetta.Startup.Loading;
using Dolcetta.Startup.Steps;
using Dolcetta.Store;
using Dolcetta.Store.Subscription;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;
using Dolcetta.Testing.Store;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Popups;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Tests.Startup;

public sealed class GameStartTests
{
    [Fact]
    public void TheSplashCoversTheStartUntilTheGameBeginsAndTheDevicesFiguresGoOutOnlyOnce()
    {
        using var game = Driver.Launch(Setup.Playing with { TermsAccepted = false });
        game.WaitFor("ConsentWindow/Accept");
        // The loader is still drawn while the terms wait for an answer, so the window is opened
        // over it and not after it.
        Assert.True(game.Shows("LoaderScreen/Back"));

        game.AcceptTerms();
        LevelPlay.Entered(game);
        game.WaitUntil(() => !game.Has<LoaderScreen>());
        game.Relaunch();
        LevelPlay.Entered(game);

        // Read after both launches, so a second tech_data entry beside the first would fail here.
        var techData = Assert.Single(game.GameEvents, entry => entry.Event == "tech_data").Parameters;
        Assert.Matches(@"^\d+x\d+$", (string)techData["resolution"]!);
        Assert.True((int)techData["cpu_cores"]! > 0);
    }

    [Fact]
    public void OfflineTheTermsAndThenLevelOneComeWithoutWaitingOutAnyTimeOut()
    {
        // Under the shortest wait that start-up could run out, two seconds.
        const float Quick = 1.9f;
        using var game = Driver.Launch(
            Setup.Playing with
            {
                TermsAccepted = false,
                BeforeGame = driver => driver.Switch(new Switches { Offline = true }),
            }
        );
        // The look-ups fail on other threads, so the steps keep to real time.
        game.WaitInRealTime(() => game.CanClick("ConsentWindow/Accept"), seconds: Quick);
        game.AcceptTerms();
        game.WaitInRealTime(() => game.CanClick("pause"), seconds: Quick);
        Assert.Equal(0, LevelPlay.Entered(game).LevelIndex);

        game.Relaunch();
        game.WaitInRealTime(() => game.CanClick("pause"), seconds: Quick);
        // Speed alone could hide a short time-out, so the log is also searched for either wording
        // of one.
        Assert.DoesNotContain(["reason=timeout", "timed out"], waitedOut => game.Log.Contains(waitedOut));
    }

    [Fact]
    public void AReturningPlayerComesBackToTheLevelTheyHadReachedWithTheCafesLineStartingThere()
    {
        using var game = Driver.Launch(Setup.Playing);
        LevelPlay.Entered(game);
        var inventory = game.Resolve<Inventory>();
        inventory.CurrentLevelIndex = 4;
        // Without this the new index would stay in memory, and the relaunched game would read the
        // older record.
        inventory.Save();

        game.Relaunch();
        Assert.Equal(4, LevelPlay.Entered(game).LevelIndex);
        // The cafe's customers wait with that level and the two after it.
        Assert.Equal([4, 5, 6], game.Resolve<CafeQueue>().Clients.Select(client => client.LevelIndex));
    }

    [Fact]
    public void ASubscriberWhoseClockStandsOnTheCalendarsLastDayStillReachesTheCafeAndPlays()
    {
        using var game = Driver.Launch(Setup.Playing);
        LevelPlay.Entered(game);
        // The subscription is bought through the store, which has to be ready first.
        game.WaitUntil(() => game.Resolve<StoreManager>().IsInitialized);
        Assert.True(game.Subscribe());
        var inventory = game.Resolve<Inventory>();
        inventory.CurrentLevelIndex = 3;
        inventory.Save();

        // The clock is moved between the two runs, so the first one does not live through a leap
        // of thousands of years.
        game.Quit();
        // Two minutes before the last day ends. Adding a day to this date goes beyond what
        // DateTimeOffset can hold and throws, so start-up must not do such sums unguarded for a
        // subscriber.
        game.Clock.SetUtcNow(new DateTimeOffset(9999, 12, 31, 23, 58, 0, TimeSpan.Zero));
        game.Relaunch();
        game.Click("RewardPopup/label_claim");
        game.WaitUntil(game.CanPlayInTheCafe, 30, "the cafe's order");
        game.Click("Play");
        Assert.Equal(3, LevelPlay.Entered(game).LevelIndex);
    }

    /// <summary>
    /// The level of -3 is raised to 0, while the 12 coins from the same record survive: one bad
    /// field does not discard the rest.
    /// </summary>
    [Fact]
    public void ARecordDamagedToALevelBeforeTheFirstStartsAtTheFirst()
    {
        using var game = Driver.Launch(
            Setup.Playing with
            {
                Given = _ => CustomPlayerPrefs.SetString(Inventory.Key, """{"CurrentLevelIndex":-3,"Coins":12}"""),
            }
        );
        Assert.Equal(0, LevelPlay.Entered(game).LevelIndex);
        Assert.Equal(12, game.Resolve<Inventory>().Bucks);
    }

    [Fact]
    public void ARecordDamagedToTheGreatestLevelStartsAtTheLastThatTheRecordKeepsWithTheCafesLineAfterIt()
    {
        using var game = Driver.Launch(
            Setup.Playing with
            {
                Given = _ =>
                    CustomPlayerPrefs.SetString(Inventory.Key, """{"CurrentLevelIndex":2147483647,"Coins":12}"""),
            }
        );
        // The saved index is int.MaxValue, where adding 1 would wrap round to a negative number.
        // The level is brought down to LastLevelIndex, which leaves room for the two customers
        // after it.
        const int Last = Inventory.LastLevelIndex;
        Assert.Equal(Last, LevelPlay.Entered(game).LevelIndex);
        Assert.Equal([Last, Last + 1, Last + 2], game.Resolve<CafeQueue>().Clients.Select(client => client.LevelIndex));
        Assert.Equal(12, game.Resolve<Inventory>().Bucks);
    }

    [Fact]
    public void TheGraphStartsWithinItsCallAndItsFirstStateCoversTheScreenAtOnce()
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var graph = game.Resolve<GameGraph>();

        var start = graph.Initialize();
        // Nothing is awaited and no frame is stepped before these checks, so the first state and
        // its overlay must be in place when Initialize returns.
        Assert.True(start.IsCompletedSuccessfully);
        Assert.IsType<InitialGraphState>(graph.CurrentState);
        Assert.NotNull(game.Resolve<UIOverlay>().CurrentActiveOverlay);
        Assert.Equal(0, LevelPlay.Entered(game).LevelIndex);
    }

    [Fact]
    public void AStoreSilentForTheWholeWaitCancelsTheLaunchOfferWithoutReportingItAsLoaded()
    {
        using var game = Driver.Launch();
        game.WaitForTheStart();
        // Cleared once the start is over, so that finding the key later could only mean that the
        // step had set it.
        CustomPlayerPrefs.DeleteKey("FirstGameplayStarted");
        var step = new FirstLaunchSubscriptionLoadingStep { Name = "Offer", waitForStoreInitializationTime = 1 };
        // The game's own services are used except for the store, which is the one thing that stays
        // silent.
        step.Construct(
            game.Resolve<SubscriptionScreenController>(),
            game.Resolve<IAdvertisingManager>(),
            game.Resolve<SoundHelper>(),
            game.Resolve<UIMessages>(),
            game.Resolve<Inventory>(),
            game.Resolve<RoomManager>(),
            game.Resolve<PopupManager>(),
            new SilentStore()
        );
        List<string> reported = [];
        // The step's callback and the analytics write to one list, so a single empty check covers
        // both ways of reporting.
        var analytics = new Reported(reported);

        var loading = step.LoadStep(loaded => reported.Add(loaded.Name), analytics);
        // Half a second more than the step's wait of one second.
        game.Play(1.5f);

        Assert.True(loading.IsCanceled);
        Assert.Empty(reported);
        Assert.False(CustomPlayerPrefs.HasKey("FirstGameplayStarted"));
        Assert.False(game.Has<SubscriptionPopup>());
    }

    /// <summary>
    /// A store that is neither ready nor failed, so whoever waits for it can only run out of time.
    /// </summary>
    private sealed class SilentStore : IStoreManager
    {
        public bool IsInitialized => false;
        public bool WasInitializationFailed => false;
        public bool HasAnyActiveSubscription => false;

        /// <summary>
        /// Handlers are dropped, as this store has nothing to announce; the same goes for the event
        /// below.
        /// </summary>
        public event Func<IPurchaseItemResult, bool>? PurchaseComplete
        {
            add { }
            remove { }
        }

        public event Action<IRestorePurchasesResult>? RestorePurchasesComplete
        {
            add { }
            remove { }
        }

        public IStoreItem? GetStoreItem(string identifier) => null;

        public bool IsStoreItemPurchased(string identifier) => false;

        public void RestorePurchases(Action<IRestorePurchasesResult> callback) { }
    }

    /// <summary>
    /// Keeps the event name from one overload and the step's name from the other, so a report
    /// through either is noticed.
    /// </summary>
    private sealed class Reported(List<string> names) : ITechnicalAnalytics
    {
        public void SendTechnicalEvent(string eventName, bool firstLaunch) => names.Add(eventName);

        public void SendTechnicalEvent(string eventName, Dictionary<string, object> parameters) =>
            names.Add((string)parameters["step_name"]);
    }
}
