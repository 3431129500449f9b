/*
 * Tests the aggregator that stands between the game and its analytics services. Events are held
 * until consent is given and a target is added, then released in order over one or more frames;
 * with consent given and no target, they are dropped. The tests drive this with a controllable
 * clock, single frame steps and recording targets. They also cover what the aggregator adds
 * itself: the tester flag, the update event with its stored version, crash reports and parameter
 * checks.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Core.Persistence;

namespace Dolcetta.Tests.Analytics;

public sealed class AggregatorTests
{
    [Fact]
    public void EventsWaitForConsentAndThenReachTheTargetInTheOrderSent()
    {
        using var game = new TestLaunch();
        var aggregator = new AnalyticsAggregator(useCrashTracker: false, AnalyticValidationSettings.Disabled);
        var (metrica, firebase) = (new RecordingTarget(), new RecordingTarget());
        foreach (var name in (string[])["first", "second", "third"])
            aggregator.SendEvent(name, [], sendBuffer: true, AnalyticsServiceType.Default);
        // A second passes and a frame runs without consent or a target; the three events must
        // survive this and still be delivered later.
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Step();

        aggregator.SetHasUserConsent(true);
        aggregator.AddService(AnalyticsServiceType.Firebase, firebase);
        aggregator.AddService(AnalyticsServiceType.AppMetrica, metrica);
        // Sent while the backlog is still being released, so it must queue behind the held events
        // instead of overtaking them.
        aggregator.SendEvent("during", [], sendBuffer: true, AnalyticsServiceType.Default);
        game.Step(5);

        Assert.Equal(["first", "second", "third", "during"], metrica.Names);
        // Held events arrive with the flag off although they were sent with it on; a single buffer
        // push at the end of the release takes its place.
        Assert.All(metrica.Events, sent => Assert.False(sent.SendBuffer));
        Assert.Equal(1, metrica.BufferPushes);
        // Consent was given before the target existed, so it is passed on when the target joins.
        Assert.Equal([true], metrica.Consents);
        // Default events do not go to Firebase, even though it was added first.
        Assert.Empty(firebase.Events);

        aggregator.SendEvent("after", [], sendBuffer: true, AnalyticsServiceType.Default);
        // With the backlog gone, an event is delivered at once, without a step, and keeps its own
        // flag.
        Assert.Equal(("after", true), (metrica.Events[^1].Name, metrica.Events[^1].SendBuffer));
    }

    [Fact]
    public void AReleaseGivesUpTheFrameOnceItsBudgetIsSpent()
    {
        using var game = new TestLaunch();
        var aggregator = new AnalyticsAggregator(useCrashTracker: false, AnalyticValidationSettings.Disabled);
        // Each event takes four milliseconds to hand over.
        var target = new RecordingTarget(() => game.Clock.Advance(TimeSpan.FromMilliseconds(4)));
        for (var i = 0; i < 10; i++)
            aggregator.SendEvent($"held_{i}", [], sendBuffer: false, AnalyticsServiceType.Default);
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Step();

        aggregator.SetHasUserConsent(true);
        aggregator.AddService(AnalyticsServiceType.AppMetrica, target);
        // Read before any step, because adding the service already releases part of the backlog.
        List<int> counts = [target.Events.Count];
        for (var step = 0; step < 3; step++)
        {
            game.Step();
            counts.Add(target.Events.Count);
        }

        // Two of the ten events leave while the service is added, then three, three and two in the
        // steps. At four milliseconds each, three events take twelve, after which the rest wait
        // for the next frame. The buffer is pushed once for the whole backlog.
        Assert.Equal([2, 5, 8, 10], counts);
        Assert.Equal(1, target.BufferPushes);
    }

    [Fact]
    public void TheTesterFlagIsAddedAndEventsWithoutATargetAreDroppedAfterConsent()
    {
        using var game = new TestLaunch();
        var aggregator = new AnalyticsAggregator(useCrashTracker: false, AnalyticValidationSettings.Disabled);
        aggregator.SetHasUserConsent(true);
        // Consent is already given and no target is there, so this event is not held and never
        // reaches the target added below.
        aggregator.SendEvent("lost", null, sendBuffer: false, AnalyticsServiceType.Default);

        var both = new RecordingTarget();
        aggregator.AddService(AnalyticsServiceType.Firebase | AnalyticsServiceType.AppMetrica, both);
        // One recorder is registered under two services and the event addresses both, so the same
        // recorder receives it twice.
        var sent = aggregator.SendEvent("twice", null, sendBuffer: false, (AnalyticsServiceType)3);
        game.Step(3);

        Assert.Equal(["twice", "twice"], both.Names);
        Assert.Equal(new Dictionary<string, object> { ["is_tester"] = "false" }, sent.Parameters);
    }

    /// <summary>
    /// A first start and an equal version report nothing. "1.2" counts as equal to "1.2.0", while
    /// "beta", which is no version number, counts as changed and is passed on as it stands.
    /// </summary>
    [Theory]
    [InlineData(null, "1.2.0", false, null)]
    [InlineData("1.2.0", "1.2.0", false, null)]
    [InlineData("1.2", "1.2.0", false, null)]
    [InlineData("1.1.9", "1.2.0", true, "1.1.9")]
    [InlineData("beta", "1.2.0", true, "beta")]
    public void AnUpdateIsReportedOnceTheVersionChanged(string? stored, string current, bool reported, string? from)
    {
        using var game = new TestLaunch(options => options with { Version = current });
        if (stored != null)
            CustomPlayerPrefs.SetString(AppVersionTracker.AppVersionKey, stored);
        var aggregator = new AnalyticsAggregator(useCrashTracker: false, AnalyticValidationSettings.Disabled);
        var target = new RecordingTarget();
        aggregator.SetHasUserConsent(true);
        aggregator.AddService(AnalyticsServiceType.AppMetrica, target);
        game.Step();

        Assert.Equal(reported ? ["app_update"] : [], target.Names);
        if (reported)
            Assert.Equal(from, target.Events[0].Parameters["from_build"]);
        // The stored text is rewritten only on a first start or after a report, so "1.2" stays
        // "1.2" under version 1.2.0.
        var recorded = reported || stored == null ? current : stored;
        Assert.Equal(recorded, CustomPlayerPrefs.GetString(AppVersionTracker.AppVersionKey));
    }

    [Fact]
    public void TheVersionIsRecordedOnlyOnceTheUpdateHasGoneOut()
    {
        using var game = new TestLaunch(options => options with { Version = "2.0.0" });
        CustomPlayerPrefs.SetString(AppVersionTracker.AppVersionKey, "1.0.0");
        var aggregator = new AnalyticsAggregator(useCrashTracker: false, AnalyticValidationSettings.Disabled);
        game.Step();

        // Without consent or a target the old version must stay stored; otherwise a launch that
        // ends here would lose the update event for good.
        Assert.Equal("1.0.0", CustomPlayerPrefs.GetString(AppVersionTracker.AppVersionKey));
        aggregator.SetHasUserConsent(true);
        aggregator.AddService(AnalyticsServiceType.AppMetrica, new RecordingTarget());
        Assert.Equal("2.0.0", CustomPlayerPrefs.GetString(AppVersionTracker.AppVersionKey));
    }

    [Fact]
    public void AnExceptionInTheLogIsReportedAsACrashAndAnErrorIsNot()
    {
        using var game = new TestLaunch();
        var aggregator = new AnalyticsAggregator(useCrashTracker: true, AnalyticValidationSettings.Disabled);
        var target = new RecordingTarget();
        aggregator.SetHasUserConsent(true);
        aggregator.AddService(AnalyticsServiceType.AppMetrica, target);

        Log.Error("only an error");
        Log.Exception(new InvalidOperationException("the oven is cold"));
        game.TakeErrors();

        // Single proves both halves: the exception arrives as one crash event and the plain error
        // adds none.
        var crash = Assert.Single(target.Events);
        Assert.Equal(("crash", true), (crash.Name, crash.SendBuffer));
        Assert.Equal("InvalidOperationException: the oven is cold", crash.Parameters["message"]);
    }

    /// <summary>
    /// Capitals and commas are refused, and a dash is accepted only in front of a digit: "minus-5"
    /// passes, "dash-" and "dash-x" do not.
    /// </summary>
    [Theory]
    [InlineData("lower_case", true)]
    [InlineData("minus-5", true)]
    [InlineData("Upper", false)]
    [InlineData("a,b", false)]
    [InlineData("dash-", false)]
    [InlineData("dash-x", false)]
    public void ParameterValuesAreCheckedOnRequest(string value, bool isValid)
    {
        using var game = new TestLaunch();
        var checking = new AnalyticsAggregator(useCrashTracker: false, AnalyticValidationSettings.Enabled(["free"]));
        var check = () => checking.ValidateEventParameters("shop", new() { ["item"] = value });

        if (isValid)
            check();
        else
            Assert.Contains(
                "[AnalyticsAggregator] Event 'shop' parameter 'item'",
                Assert.Throws<InvalidOperationException>(check).Message
            );
        // "Upper" fails as the item's value on its own, yet passes here because the event also
        // carries "free", the name listed in the settings.
        checking.ValidateEventParameters("shop", new() { ["free"] = "Upper", ["item"] = "Upper" });
    }
}
