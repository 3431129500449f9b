/*
 * Checks how the analytics services start and what they pass on: the attribution answer,
 * Firebase's event values and user id, consent, the tester flag and the social service's
 * activation. Some tests run the whole game through Driver and initialise the processor with the
 * array from Services; others use a bare TestLaunch and call the static Firebase and QA classes
 * directly. The service switches are a file, which tests write before the code that reads it runs.
 * Results are read from the local Firebase object, the journal or the errors taken from the
 * launch.
 */
using Dolcetta.Analytics.Attribution;
using Dolcetta.Analytics.Firebase;
using Dolcetta.Analytics.Processor;
using Dolcetta.Analytics.QA;
using Dolcetta.Analytics.Sdk;
using Dolcetta.Core.Identity;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;
using Dolcetta.Services.Testers;

namespace Dolcetta.Tests.Analytics;

public sealed class ServicesStartTests
{
    [Theory]
    [InlineData(null, true, "")]
    [InlineData("cupcake_ads", false, "cupcake_ads")]
    public void AttributionAnswersOnceAfterStartOrganicUnlessAMediaSourceIsSet(
        string? mediaSource,
        bool isOrganic,
        string source
    )
    {
        using var game = Driver.Launch(new Setup { Given = _ => WriteSwitches(mediaSource) });
        var processor = game.Resolve<IAnalyticsProcessor>();
        // Only the analytics loading step is given the installer's array of these services.
        Assert.Empty(game.Resolve<IAnalyticsService[]>());
        game.Await(processor.Initialize(Services(game)));
        var marker = game.Resolve<AppsFlyerMarker>();
        // The attribution answer is waited for separately, because the end of Initialize does not
        // promise that it has come.
        game.WaitUntil(() => marker.HasReceivedAttribution);

        // With no media source the player counts as organic and the source is empty text, not
        // null; "cupcake_ads" makes the player non-organic and is passed on as it stands.
        Assert.Equal((isOrganic, source), (marker.IsOrganic, marker.AdNetworkSource));
        var attribution = processor.GetService<AppsFlyerAnalyticsServiceImplementor>()!;
        var firebase = processor.GetService<FirebaseAnalyticsServiceImplementor>();
        Assert.NotNull(firebase);
        Assert.Equal(DeviceId(), attribution.DeviceId);
        // Firebase is given the same device id as the attribution service, so the two can be
        // matched by it.
        Assert.Equal(DeviceId(), ((LocalFirebase)Outside.Firebase.Value).UserId);
    }

    [Fact]
    public void FirebaseEventsKeepWholeNumbersAndFractionsAndCarryTheTesterFlag()
    {
        using var game = Driver.Launch(
            new Setup { Given = _ => SafeFile.TryWrite(SwitchesPath, """{ "tester": true }""") }
        );
        game.Await(game.Resolve<IAnalyticsProcessor>().Initialize(Services(game)));

        // This path turns an int into text, 5 becoming "5", and null into the text "null", while
        // the long 12 stays a number. LogEvent below leaves both the float and the int as numbers.
        new FirebaseAPI().SendEvent(
            "level",
            new()
            {
                ["level_number"] = 5,
                ["time"] = 12L,
                ["x"] = null!,
            },
            false
        );
        FirebaseManager.LogEvent("purchase", new() { ["value"] = 0.5f, ["count"] = 3 });
        game.Quit();

        // Other services write to the same journal, so the lines are narrowed to Firebase's before
        // an event is looked up by name.
        var events = game.Journal.Where(entry => entry.Service == LocalFirebase.ServiceName).ToList();
        Assert.Equal(
            """{"is_tester":"true","level_number":"5","time":12,"x":"null"}""",
            events.Single(entry => entry.Event == "level").Parameters.ToString(Newtonsoft.Json.Formatting.None)
        );
        Assert.Equal(
            """{"is_tester":"true","value":0.5,"count":3}""",
            events.Single(entry => entry.Event == "purchase").Parameters.ToString(Newtonsoft.Json.Formatting.None)
        );
    }

    [Fact]
    public void WithGameAnalyticsOffFirebaseTakesOnlyTheUserIdAndConsentNeverStopsCollection()
    {
        using var game = new TestLaunch(options => options with { Assemblies = [typeof(FirebaseManager).Assembly] });
        var firebase = (LocalFirebase)Outside.Firebase.Value;
        FirebaseManager.SetUserConsent(false);
        // Refusing consent is recorded without switching collection off.
        Assert.True(firebase.IsCollecting);

        game.Await(FirebaseManager.Initialize(new FirebaseSettings { ShouldSendGameAnalytics = false }));
        FirebaseManager.LogEvent("purchase", new() { ["value"] = 1.0 });
        FirebaseManager.SetUserId("player");
        game.Host.Dispose();

        Assert.Equal("player", firebase.UserId);
        // The purchase was logged after a completed start, so the missing file shows that the
        // setting held it back; the user id above still got through.
        Assert.False(File.Exists(Path.Combine(game.Folder, ServiceFiles.Folder, Journal.FileName)));
    }

    [Fact]
    public void StartingFirebaseBeforeAnyConsentStopsTheGame()
    {
        using var game = new TestLaunch();
        // Initialize still completes when consent was never set, so the await ends; the refusal
        // shows as a quit request and one logged error.
        game.Await(FirebaseManager.Initialize(new FirebaseSettings()));

        Assert.True(game.Host.IsQuitRequested);
        Assert.Equal(["You should call SetUserConsent method before Initialize!"], game.TakeErrors());
    }

    [Fact]
    public void TheTesterFlagIsATextAndOnlyTextOrObjectMapsAreMade()
    {
        using var game = new TestLaunch();
        SafeFile.TryWrite(SwitchesPath, """{ "tester": true }""");

        // The caller's boolean false is replaced by the text "true", so the switches win over a
        // value already in the map.
        var parameters = QAIdentity.ApplyToParameters(new Dictionary<string, object> { ["is_tester"] = false });
        Assert.Equal("true", parameters["is_tester"]);
        Assert.Equal(["is_tester"], QAIdentity.CreateParametersWithIdentity<string>().Keys);
        var refused = Assert.Throws<ArgumentException>(QAIdentity.CreateParametersWithIdentity<int>);
        Assert.Equal("Unsupported value type 'Int32'. Use string or object.", refused.Message);
    }

    [Fact]
    public void EmptyDefaultParametersClearThoseThatWereSet()
    {
        using var game = new TestLaunch();
        var firebase = (LocalFirebase)Outside.Firebase.Value;
        FirebaseDefaultParameters.ApplyQAIdentity();
        // Without a switches file the flag is the text "false" and is not left out.
        Assert.Equal("false", firebase.DefaultEventParameters["is_tester"]);

        // Setting a map replaces the earlier defaults and does not merge with them, so an empty
        // one removes "is_tester" as well.
        FirebaseDefaultParameters.SetDefaultEventParameters(new Dictionary<string, string>());
        Assert.Empty(firebase.DefaultEventParameters);
    }

    [Fact]
    public void ReturningToTheGameTellsTheSocialServiceAgain()
    {
        using var game = Driver.Launch();
        // Waits for the activation at start, so that the one caused by the focus change is surely
        // a second one.
        game.WaitUntil(() => game.Journal.Any(entry => entry.Event == "activate_app"));
        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
        game.Quit();

        // One from the start and one from regaining focus; losing focus adds none.
        Assert.Equal(2, game.Journal.Count(entry => entry.Event == "activate_app"));
    }

    /// <summary>The attribution service first, then Firebase, as the installer gives them to the loading step.</summary>
    private static IAnalyticsService[] Services(Driver game) =>
        [
            game.Resolve<AppsFlyerAnalyticsServiceImplementor>(),
            new FirebaseAnalyticsServiceImplementor(FirebaseSettings.Instance),
        ];

    private static string SwitchesPath => ServiceFiles.PathOf(Switches.FileName);

    private static void WriteSwitches(string? mediaSource)
    {
        // A null source leaves the file unwritten, which is the organic case. In the raw string,
        // double braces insert the value and single ones are part of the JSON.
        if (mediaSource != null)
            SafeFile.TryWrite(SwitchesPath, $$"""{ "mediaSource": "{{mediaSource}}" }""");
    }

    private static string DeviceId()
    {
        string? id = null;
        // The answer has to arrive within the call, since the id is returned straight after it.
        DeviceInfo.RequestDeviceId(answer => id = answer);
        return id!;
    }
}
