/*
 * Drives a launched game through Driver and reads back the analytics it journaled, checking which
 * events are written, in what order and with which parameters. A test launches with a Setup or the
 * defaults, waits for a window, an event or a number of checkpoints, may send events of its own
 * through the resolved IAnalyticsSender, and compares Journal or GameEvents with the expected
 * list. The journal survives a relaunch of the same Driver, so expectations after one cover both
 * launches.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Engine.Storage;
using Dolcetta.RemoteConfig;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Services.Testers;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Analytics;

public sealed class JournalTests
{
    /// <summary>
    /// Kept in the order in which these follow an event's own parameters. The consent test compares
    /// sequences, so reordering this list breaks it; the levels test checks presence alone.
    /// </summary>
    private static readonly string[] GlobalParameters =
    [
        "level_count",
        "payer",
        "soft_balance",
        "subscription",
        "playtime",
        "ab_group",
        "low_memory_was_triggered",
        "upgrade_count",
        "cafe_lvl",
        "no_ads",
    ];

    [Fact]
    public void StartUpEventsWaitForConsentAndThenArriveInOrderWithTheGlobalParameters()
    {
        using var game = Driver.Launch(new Setup { TermsAccepted = false });
        game.WaitFor("ConsentWindow/Accept");
        var parameters = new Dictionary<string, object> { ["payer"] = "mine", ["source"] = "test" };
        game.Resolve<IAnalyticsSender>().SendEvent("noads_button", parameters, sendBuffer: false);
        // Plays on with the window still open, so that an event slipping past the consent has time
        // to show up before the journal is checked to be empty.
        game.Play(2);
        Assert.Empty(game.Journal);

        game.AcceptTerms();
        game.WaitUntil(() => game.GameEvents.Any(entry => entry.Event == "noads_button"));

        var events = game.GameEvents;
        // The start-up steps were queued before the test's own event, so all that precedes
        // "noads_button" is what start-up had held back, in order.
        var held = events
            .TakeWhile(entry => entry.Event != "noads_button")
            .Select(entry => (string)entry.Parameters["step_name"]!);
        Assert.Equal(
            [
                "preload",
                "step_ApplicationSettings",
                "step_RemoteConfigs",
                "step_LocalizationStart",
                "step_Sound",
                "step_LocalizationWait",
                "00_presentation",
                "step_PresentationCheckpoint",
                "group_presentation",
            ],
            held
        );
        // Single also fails if the release of held events delivers this one twice.
        var noAds = events.Single(entry => entry.Event == "noads_button").Parameters;
        // A parameter of the event's own that shares a global one's name is overwritten in its place.
        Assert.Equal(
            ["payer", "source", .. GlobalParameters.Where(name => name != "payer"), "is_tester"],
            noAds.Properties().Select(property => property.Name)
        );
        // "payer" went in as the text "mine" and comes out as the global value 0; had the text
        // stayed, the cast to int would throw. "source" clashes with nothing and keeps its value.
        Assert.Equal(
            ("test", 0, "default"),
            ((string)noAds["source"]!, (int)noAds["payer"]!, (string)noAds["ab_group"]!)
        );
    }

    [Fact]
    public void StartUpCheckpointsAreNumberedInTheOrderReachedAndFirstOnlyOnTheFirstLaunch()
    {
        using var game = Driver.Launch();
        game.WaitInRealTime(() => Checkpoints(game).Count == 3);
        game.Relaunch();
        // Three checkpoints from the first launch are still in the journal, so the second launch
        // is done at six, not three.
        game.WaitInRealTime(() => Checkpoints(game).Count == 6);

        // "00_presentation" is marked false even on the first launch; the other two turn from true
        // to false at the second.
        Assert.Equal(
            [
                ("00_presentation", false),
                ("01_consent", true),
                ("02_services", true),
                ("00_presentation", false),
                ("01_consent", false),
                ("02_services", false),
            ],
            Checkpoints(game)
        );
    }

    [Fact]
    public void QuittingBeforeConsentLeavesNothingInTheJournal()
    {
        using var game = Driver.Launch(new Setup { TermsAccepted = false });
        game.WaitFor("ConsentWindow/Accept");
        game.Resolve<IAnalyticsSender>().SendEvent("noads_button", [], sendBuffer: true);
        game.Play(2);
        // Quitting comes before the check, so that anything flushed on the way out would be caught
        // too.
        game.Quit();

        Assert.Empty(game.Journal);
    }

    [Fact]
    public void AnABTestInTheOverridesGivesOneGroupEventAndLaterEventsCarryIt()
    {
        Action<Driver> given = _ =>
            SafeFile.TryWrite(
                ServiceFiles.PathOf(LocalRemoteConfig.FileName),
                """{ "ab_test_name": "crust", "ab_group_name": "flaky" }"""
            );
        using var game = Driver.Launch(new Setup { Given = given });
        var sender = game.Resolve<IAnalyticsSender>();
        // The group must be in force before the next event is sent, or that event could still
        // carry "default".
        game.WaitUntil(() => game.GameEvents.Any(entry => entry.Event == "ab_group"));
        game.Host.ReportLowMemory();
        sender.SendEvent("noads_button", [], sendBuffer: true);
        game.Play(2);

        var events = game.GameEvents;
        var group = Assert.Single(events, entry => entry.Event == "ab_group").Parameters;
        Assert.Equal(("Add", "crust:flaky"), ((string)group["action"]!, (string)group["ab_group_name"]!));
        var later = events.Last(entry => entry.Event == "noads_button").Parameters;
        // The group is the two names from the overrides joined by a colon, "crust" and "flaky"
        // giving "crust:flaky".
        Assert.Equal(("crust:flaky", true), ((string)later["ab_group"]!, (bool)later["low_memory_was_triggered"]!));

        // Offline, no answer comes this launch: the cached values are in force, but no group has been given.
        SafeFile.TryWrite(ServiceFiles.PathOf(Switches.FileName), """{ "offline": true }""");
        game.Relaunch();
        game.Resolve<IAnalyticsSender>().SendEvent("noads_button", [], sendBuffer: true);
        // Counts to two because the first launch's event is still in the journal; waiting for any
        // such event would end at once.
        game.WaitUntil(() => game.GameEvents.Count(entry => entry.Event == "noads_button") == 2);
        later = game.GameEvents.Last(entry => entry.Event == "noads_button").Parameters;
        // The low memory flag belongs to one launch, so it is false again after the relaunch.
        Assert.Equal(("default", false), ((string)later["ab_group"]!, (bool)later["low_memory_was_triggered"]!));
    }

    [Fact]
    public void PlayedLevelsAreJournaledWithTheGlobalParametersAndOneCutShortByClosingAtTheNextStart()
    {
        using var game = Driver.Launch(Setup.Playing);
        // Finishing level 1 leads on to level 2, which is therefore in play when the relaunch cuts
        // it short. That gives level 2 two starts with a "game_closed" finish between them.
        LevelPlay.Entered(game).Finish(game);
        game.Relaunch();
        LevelPlay.Entered(game);
        game.Play(1);

        // The result is read as a nullable string because a "level_start" carries none.
        var levels = game
            .GameEvents.Where(entry => entry.Event is "level_start" or "level_finish")
            .Select(entry => (entry.Event, (int)entry.Parameters["level_number"]!, (string?)entry.Parameters["result"]))
            .ToList();
        Assert.Equal(
            [
                ("level_start", 1, null),
                ("level_finish", 1, "win"),
                ("level_start", 2, null),
                ("level_finish", 2, "game_closed"),
                ("level_start", 2, null),
            ],
            levels
        );
        Assert.All(
            game.GameEvents.Where(entry => entry.Event is "level_start" or "level_finish"),
            entry => Assert.All(GlobalParameters, name => Assert.True(entry.Parameters.ContainsKey(name), name))
        );
    }

    /// <summary>The numbered checkpoints in the journal, with whether each was reached for the first time.</summary>
    private static List<(string, bool)> Checkpoints(Driver game) =>
        [
            .. game
                .GameEvents.Where(entry => entry.Parameters.ContainsKey("first_start"))
                .Select(entry => ((string)entry.Parameters["step_name"]!, (bool)entry.Parameters["first_start"]!)),
        ];
}
