/*
 * Covers the queue that holds the asset-pack test's analytics events while the device is offline.
 * The first test follows events through a real run: kept in the settings, carried over a relaunch
 * and sent to the journal by the next run. The second works on AnalyticsQueue directly, saving and
 * loading it and feeding it hand-written JSON. Both go through the settings store, so a launch
 * must exist before the queue is used.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Assets.Packs.TestSample;
using Dolcetta.Engine.Storage;
using Dolcetta.Engine.Web;

namespace Dolcetta.Tests.Assets.Packs.TestSample;

public sealed class PadTestQueueTests
{
    [Fact]
    public void EventsKeptOfflineSurviveARelaunchAndReachTheJournalAtTheNextRun()
    {
        using var game = Driver.Launch();
        game.Play(2);
        Network.Reachability = NetworkReachability.NotReachable;
        game.Log.Allow("failed. phase=configuration");
        // The controller has no references, so the run fails at configuration after sending
        // "started". Those two events are what the queue keeps. Skipping must be off, or the
        // offline run would end before that failure.
        game.Await(Run(game, skipWhenOffline: false));

        Assert.Equal(2, AnalyticsQueue.Load(null).Count);
        Assert.DoesNotContain(game.GameEvents, entry => entry.Event == PadTestController.AnalyticsEventName);

        game.Relaunch();
        game.Play(2);
        // The test itself has run once already, so only the kept events go out.
        game.Await(Run(game, skipWhenOffline: true));
        game.WaitUntil(() => game.GameEvents.Count(entry => entry.Event == PadTestController.AnalyticsEventName) == 2);

        var sent = game.GameEvents.Where(entry => entry.Event == PadTestController.AnalyticsEventName).ToList();
        Assert.Equal(["started", "failed"], sent.Select(entry => (string)entry.Parameters["pad_event"]!));
        var failed = sent[1].Parameters;
        // The parameters are those captured when the event was raised: has_internet is still false
        // although the event goes out later.
        Assert.Equal(
            ("configuration", "No valid addressable references are configured.", false, 0),
            (
                (string)failed["error_phase"]!,
                (string)failed["error_message"]!,
                (bool)failed["has_internet"]!,
                (int)failed["download_references_count"]!
            )
        );
        // The flag must come back from storage as a boolean, not as the text "False".
        Assert.Equal(Newtonsoft.Json.Linq.JTokenType.Boolean, failed["unfinished"]!.Type);
        Assert.False(SettingsStore.Current.HasKey(AnalyticsQueue.PrefsKey));
    }

    [Fact]
    public void AStoredQueueKeepsOrderAndValueTypesAndAnUnreadableOneIsEmpty()
    {
        using var game = Driver.Launch();
        var queue = AnalyticsQueue.CreateEmpty(null);
        // Covers the types that survive a save and those that do not. Null comes back as an empty
        // string, while the short and the enum come back as their text, "7" and "Friday".
        queue.Enqueue(
            "first",
            new Dictionary<string, object?>
            {
                ["flag"] = true,
                ["count"] = 3,
                ["bytes"] = 5_000_000_000L,
                ["ratio"] = 0.5f,
                ["precise"] = 0.25,
                ["name"] = "cake",
                ["nothing"] = null,
                ["small"] = (short)7,
                ["kind"] = DayOfWeek.Friday,
            }
        );
        queue.Enqueue("second", new Dictionary<string, object?>());
        queue.Save();

        var loaded = AnalyticsQueue.Load(null);
        Assert.True(loaded.TryPeek(out var oldest));
        Assert.Equal("first", oldest.EventName);
        Assert.Equal(
            new Dictionary<string, object>
            {
                ["flag"] = true,
                ["count"] = 3,
                ["bytes"] = 5_000_000_000L,
                ["ratio"] = 0.5f,
                ["precise"] = 0.25,
                ["name"] = "cake",
                ["nothing"] = "",
                ["small"] = "7",
                ["kind"] = "Friday",
            },
            oldest.Parameters
        );
        // Two removals empty the queue, and saving an empty queue deletes the key instead of
        // storing an empty list.
        loaded.Dequeue();
        loaded.Dequeue();
        loaded.Save();
        Assert.False(SettingsStore.Current.HasKey(AnalyticsQueue.PrefsKey));

        // An unknown type falls back to its string value. The key "a" also appears twice, and the
        // later entry wins, giving 2 instead of "kept".
        SettingsStore.Current.SetString(
            AnalyticsQueue.PrefsKey,
            "{\"events\":[{\"EventName\":\"x\",\"SerializedParameters\":[{\"Key\":\"a\",\"Type\":\"weird\",\"StringValue\":\"kept\"},{\"Key\":\"a\",\"Type\":\"int\",\"IntValue\":2}]}]}"
        );
        Assert.Equal(new Dictionary<string, object> { ["a"] = 2 }, Single(AnalyticsQueue.Load(null)).Parameters);
        // The same unknown entry without its rival shows that the text itself is kept.
        SettingsStore.Current.SetString(
            AnalyticsQueue.PrefsKey,
            "{\"events\":[{\"EventName\":\"x\",\"SerializedParameters\":[{\"Key\":\"a\",\"Type\":\"weird\",\"StringValue\":\"kept\"}]}]}"
        );
        Assert.Equal("kept", Single(AnalyticsQueue.Load(null)).Parameters["a"]);
        // Null events and null parameters are dropped, and a missing parameter list reads as
        // empty, so the usable entries around them survive in order.
        SettingsStore.Current.SetString(
            AnalyticsQueue.PrefsKey,
            "{\"events\":[null,{\"EventName\":\"x\",\"SerializedParameters\":null},{\"EventName\":\"y\",\"SerializedParameters\":[null,{\"Key\":\"b\",\"Type\":\"bool\",\"BoolValue\":true}]}]}"
        );
        var holed = AnalyticsQueue.Load(null);
        Assert.Equal(["x", "y"], holed.events!.Select(saved => saved.EventName));
        Assert.Equal(
            [
                [],
                [KeyValuePair.Create("b", (object)true)],
            ],
            holed.events!.Select(saved => saved.Parameters.ToList())
        );
        // Text that cannot be parsed gives an empty queue rather than an exception.
        SettingsStore.Current.SetString(AnalyticsQueue.PrefsKey, "not json");
        Assert.Equal(0, AnalyticsQueue.Load(null).Count);
    }

    /// <summary>
    /// Also asserts that the queue holds exactly one event.
    /// </summary>
    private static AnalyticsQueue.SerializedEvent Single(AnalyticsQueue queue) => Assert.Single(queue.events!);

    /// <summary>
    /// Makes a new controller for each run, so what carries over between runs comes from the
    /// settings and not from the object. The analytics come from the running game, which is why
    /// sent events show up in its journal.
    /// </summary>
    private static Task Run(Driver game, bool skipWhenOffline)
    {
        var controller = new SceneObject("PadTest")
            .With(new PadTestController { SkipWhenNoInternetConnection = skipWhenOffline })
            .Spawn()
            .RequireComponent<PadTestController>();
        controller.Construct(game.Resolve<AnalyticsAggregator>());
        controller.SetUp();
        return controller.StartTestAsync();
    }
}
