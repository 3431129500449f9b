/*
 * Checks how remote configuration values reach a running game, with the service's answers and
 * switches written as local JSON files. Most tests launch a Driver, get a bound object from Bind,
 * replace the whole answer with Override and then look at the bound members. A relaunch needs a
 * fresh Bind before its values are read. The start-up test goes without the Driver and times the
 * wait for the first answer on a bare launch.
 */
using Dolcetta.Engine.Storage;
using Dolcetta.RemoteConfig;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Services.Testers;

namespace Dolcetta.Tests.RemoteConfig;

public sealed class RemoteConfigTests
{
    private const string Cache = "RemoteConfig/RemoteConfigData.json";

    /// <summary>
    /// Looked up at each use, so that no test holds on to an instance across a relaunch.
    /// </summary>
    private static RemoteConfigService Service => RemoteConfigService.Instance;

    [Fact]
    public void AnOverrideTakesEffectWhilePlayingAndHoldsThroughAnOfflineRelaunch()
    {
        using var game = Driver.Launch();
        var tuning = Bind(game);
        Assert.True(tuning.Sound);

        Override(game, """{ "defaultSoundState": "false" }""");
        Assert.False(tuning.Sound);

        SafeFile.TryWrite(ServiceFiles.PathOf(Switches.FileName), """{ "offline": true }""");
        tuning = Bind(game.Relaunch());
        // Offline, the emptied answer is not taken up, so the false kept from the earlier run
        // still holds.
        Override(game, "{}");
        Assert.False(tuning.Sound);

        // Back online, the empty answer already on disk comes into force and Sound returns to
        // true.
        SafeFile.TryWrite(ServiceFiles.PathOf(Switches.FileName), "{}");
        game.WaitUntil(() => tuning.Sound);
    }

    [Fact]
    public void ValuesAreReadAsTheirMembersTypes()
    {
        using var game = Driver.Launch();
        var tuning = Bind(game);
        var prices = tuning.Prices;

        // The text "2.9" is cut to 2, and 5 becomes Friday. An object and a string holding JSON
        // both fill a Prices.
        Override(game, """{ "count": "2.9", "day": 5, "prices": { "Cake": 7 }, "extra": "{\"Tea\":4}" }""");

        Assert.Equal((2, DayOfWeek.Friday), (tuning.Count, tuning.Day));
        // An existing object is filled in place, so Tea, absent from the answer, keeps its 1.
        Assert.Same(prices, tuning.Prices);
        Assert.Equal((7, 1, 4), (prices.Cake, prices.Tea, tuning.Extra?.Tea));

        Service.Unbind(tuning);
        Override(game, """{ "count": 8 }""");
        Assert.Equal(2, tuning.Count);
    }

    [Fact]
    public void AValueThatDoesNotFitGivesWayAndSpoilsNothingElseNowOrFromTheCache()
    {
        using var game = Driver.Launch();
        var tuning = Bind(game);

        // The prices text breaks off after a readable Cake of 7, yet Cake must stay 1: a value is
        // taken whole or not at all. The valid day still gets through.
        Override(
            game,
            """{ "defaultSoundState": "maybe", "count": "many", "prices": "{\"Cake\":7,\"Tea\":[", "day": 2 }"""
        );

        Assert.Equal((true, 3, 1, DayOfWeek.Tuesday), (tuning.Sound, tuning.Count, tuning.Prices.Cake, tuning.Day));
        Assert.True(game.Log.Contains("The value of count is no Int32"));

        // Offline, the cached texts are in force, the unreadable one among them.
        SafeFile.TryWrite(ServiceFiles.PathOf(Switches.FileName), """{ "offline": true }""");
        game.Relaunch();
        Assert.Contains("maybe", File.ReadAllText(Path.Combine(game.Folder, Cache)));
        Assert.True(Bind(game).Sound);
    }

    [Theory]
    [InlineData(Cache, null)]
    [InlineData(Cache, "{\"configs\":{\"elem")]
    [InlineData(Cache, "{\"configs\":{\"elements\":[null,{\"key\":null}]}}")]
    [InlineData("services/remote-config.json", "[garbage")]
    [InlineData("services/services.json", "{\"offline\":\"perhaps\"}")]
    public void GarbageInAFileStopsNothing(string file, string? garbage)
    {
        using var game = Driver.Launch();
        Bind(game);
        // The game is stopped first, so that the relaunch is what meets the damaged file.
        game.Quit();
        var path = Path.Combine(game.Folder, file);
        if (garbage == null)
            File.Delete(path);
        else
            SafeFile.Write(path, System.Text.Encoding.UTF8.GetBytes(garbage));

        Assert.True(Bind(game.Relaunch()).Sound);
        Assert.NotNull(Service.RemoteConfigData!.RemoteAbData);
    }

    [Fact]
    public void OnlyAChangeOfGroupIsReportedWithTheValuesThatCameWithIt()
    {
        using var game = Driver.Launch();
        List<string> reports = [];
        Service.AbGroupDataChangedCallback += parameters => reports.Add(string.Join(' ', parameters.Values));
        Bind(game);

        Override(
            game,
            """{ "ab_group_name": "B", "ab_test_name": "quiet", "defaultMusicState": false, "unknown": 1 }"""
        );
        // The group stays the same while defaultMusicState drops out, which must give no report.
        Override(game, """{ "ab_group_name": "B", "ab_test_name": "quiet" }""");
        Override(game, "{}");

        // The key "unknown" is left out of the first report. The second ends in a space because
        // its last value, the list of changes, is empty.
        Assert.Equal(["Add quiet:B defaultMusicState_false", "Remove None:Base "], reports);
    }

    [Fact]
    public void WhatTheGameSaysOfThePlayerReachesTheAnalyticsService()
    {
        using var game = Driver.Launch();
        var properties = ((LocalFirebase)Outside.Firebase.Value).UserProperties;
        // The media source may come some time after launch, and reading its key too early would
        // throw.
        game.WaitUntil(() => properties.ContainsKey("media_source"));

        Assert.Equal(("false", "organic"), (properties["payer"], properties["media_source"]));
    }

    /// <summary>
    /// Offline there is no wait; an answer delayed by 1000 ms is in after about 3 s; one delayed by
    /// 60000 ms is given up at the 10 s limit.
    /// </summary>
    [Theory]
    [InlineData("""{ "offline": true }""", 0, false)]
    [InlineData("""{ "latencyMs": 1000 }""", 3, true)]
    [InlineData("""{ "latencyMs": 60000 }""", 10, false)]
    public void StartUpWaitsForTheFirstAnswerOnlyAsLongAsItMakesSense(string switches, float seconds, bool isFetched)
    {
        using var launch = new TestLaunch(options =>
            options with
            {
                Assemblies = [typeof(RemoteConfigService).Assembly],
            }
        );
        // The switches must be on disk before the services connect and the fetch begins.
        SafeFile.TryWrite(ServiceFiles.PathOf(Switches.FileName), switches);
        Outside.Connect();
        var observer = new RemoteConfigFetchObserver(new(), fetchAwaitDuration: 10);
        observer.Initialize(Service);
        Service.InitializeWithFirebase();

        launch.Await(observer.AwaitFetchAsync());

        Assert.Equal(seconds, Time.UnscaledSinceStart, 0.1f);
        Assert.Equal(isFetched, observer.IsFetched);
    }

    private static Tuning Bind(Driver game)
    {
        game.Await(game.Resolve<RemoteConfigService>().InitializeWithFirebaseAsync());
        game.Step(5);
        return RemoteConfigHelper.CreateAndBind<Tuning>(Container.Project);
    }

    /// <summary>
    /// Keys missing from the new text lose their earlier override. The second of play gives a game
    /// that is online time to fetch it.
    /// </summary>
    private static void Override(Driver game, string json)
    {
        SafeFile.TryWrite(ServiceFiles.PathOf(LocalRemoteConfig.FileName), json);
        game.Play(seconds: 1);
    }

    private sealed class Tuning
    {
        /// <summary>
        /// Has no initializer, so the true that tests see after binding comes from the
        /// configuration.
        /// </summary>
        [RemoteConfig("defaultSoundState")]
        public bool Sound { get; set; }

        [RemoteConfig("count")]
        public int Count = 3;

        [RemoteConfig("prices")]
        public Prices Prices = new();

        /// <summary>
        /// Starts as null, so binding has to create the object, unlike Prices.
        /// </summary>
        [RemoteConfig("extra")]
        public Prices? Extra { get; set; }

        [RemoteConfig("day")]
        public DayOfWeek Day { get; set; }
    }

    private sealed class Prices
    {
        public int Cake = 1;
        public int Tea = 1;
    }
}
