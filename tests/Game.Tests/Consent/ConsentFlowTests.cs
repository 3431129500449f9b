/*
 * Drives the whole game through its launch consent steps and checks what the player sees, what
 * CustomPlayerPrefs keeps and which signals reach the analytics service. A test launches a Driver
 * with a Setup, clicks through the terms window and, in a country that asks, the consent form,
 * then often relaunches to see what is remembered. The tests read the stored "flaunch" key as the
 * sign that the consent flow has come to its end. Game time moves when the Driver plays or waits,
 * and the waits in real time serve answers that come from other threads.
 */
using Dolcetta.Consent;
using Dolcetta.Consent.Region;
using Dolcetta.Core.Persistence;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;
using Dolcetta.Services.Consent;
using Dolcetta.Services.Testers;

namespace Dolcetta.Tests.Consent;

public sealed class ConsentFlowTests
{
    /// <summary>
    /// A player who still has to accept the terms. A Setup without this line gets past them, which
    /// is why the tests that launch with the defaults reach "flaunch" without a click.
    /// </summary>
    private static readonly Setup FirstTime = new() { TermsAccepted = false };

    [Fact]
    public void OnlyAcceptClosesTheTermsAndTheyStayAcceptedUntilTheirVersionChanges()
    {
        using var game = Driver.Launch(FirstTime);
        game.WaitFor("ConsentWindow/Accept");
        game.Click("ConsentWindow/Privacy");
        game.Click("ConsentWindow/Terms");
        // Opening the linked pages must leave the window up, so a second of play gives a wrong
        // close the time to happen before the checks.
        game.Play(1);

        Assert.True(game.Shows("ConsentWindow"));
        Assert.Equal(["pages/privacy.html", "pages/terms.html"], game.OpenedPages.Select(Page));
        // The flow may not count as finished while the terms are still open.
        Assert.False(CustomPlayerPrefs.HasKey("flaunch"));

        game.AcceptTerms();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        // Accepting stores both the consent and the version of the terms it was given for; the
        // last part of this test depends on that version.
        Assert.Equal(1, CustomPlayerPrefs.GetInt("cons"));
        Assert.Equal("1.0", CustomPlayerPrefs.GetString("constpver"));

        game.Relaunch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch") && !game.Shows("ConsentWindow"));
        // Shows asks for something visible, while this asks whether a controller exists at all, so
        // a window built and kept hidden would fail here.
        Assert.False(game.Has<Dolcetta.Consent.Window.GDPRWindowController>());
        game.Quit();

        // The first game has to quit before this launch, because its using declaration would
        // otherwise end it after the second one. The player here has accepted, but BeforeGame
        // raises the version to 1.1, so the terms must ask again.
        using var newer = Driver.Launch(
            FirstTime with
            {
                TermsAccepted = true,
                BeforeGame = _ => Terms().TermsPrivacyVersion = "1.1",
            }
        );
        newer.AcceptTerms();
        Assert.Equal("1.1", CustomPlayerPrefs.GetString("constpver"));
    }

    [Fact]
    public void QuittingAtTheTermsStoresNoConsent()
    {
        using var game = Driver.Launch(FirstTime);
        game.WaitFor("ConsentWindow/Accept");
        game.Quit();

        // The relaunch comes before the checks, so they cover what survived the quit as well as
        // what the new start might have written.
        game.Relaunch();
        Assert.False(CustomPlayerPrefs.HasKey("cons"));
        Assert.False(CustomPlayerPrefs.HasKey("constpver"));
        game.WaitFor("ConsentWindow/Accept");
    }

    [Fact]
    public void TheSettingsReopenTheTermsWithoutChangingWhatIsStoredAndAWindowDestroyedEndsItsWaitOnce()
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        // With the key gone, any write made by accepting from the settings would show up as the
        // key coming back.
        CustomPlayerPrefs.DeleteKey("cons");

        var accepted = UserConsentManager.Instance.ShowGdprWindow(fromSettings: true, languageCode: "en-US");
        game.Click("ConsentWindow/Accept");
        Assert.True(game.Await(accepted));
        Assert.False(CustomPlayerPrefs.HasKey("cons"));

        // Counts how often the dropped window's wait ends. The continuation runs on the current
        // synchronization context, so it gets its turn while the game is stepped by Await and
        // Play.
        var closed = 0;
        var dropped = UserConsentManager.Instance.ShowGdprWindow(fromSettings: true, languageCode: "");
        dropped.ContinueWith(_ => closed++, TaskScheduler.FromCurrentSynchronizationContext());
        // Destroys the root object instead of clicking, so no button handler ends the wait. The
        // task must still complete, with false where Accept gives true.
        game.WaitFor("ConsentWindow/Accept").Transform.Root.SceneObject.Destroy();
        Assert.False(game.Await(dropped));
        game.Play(1);
        Assert.Equal(1, closed);
        // The destroyed window must be forgotten too: closing reports false because none is left.
        Assert.False(UserConsentManager.Instance.CloseGdprWindow());
    }

    [Fact]
    public void ALogoAloneStandsLargeAndBesideASecondPictureSmall()
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        Assert.Equal([true, false], Logos(game));

        // Changes the loaded settings while no window is open; Logos opens a new window, which
        // picks the second picture up. The pair then flips from large alone to small with the
        // picture.
        Terms().SecondaryLogo = Resources.Load<Sprite>("Sprites/cupcake");
        Assert.Equal([false, true], Logos(game));
    }

    [Theory]
    [InlineData("label_consent_accept", ConsentSignal.Granted, ConsentSignal.Granted)]
    [InlineData("label_consent_reject", ConsentSignal.Denied, ConsentSignal.Denied)]
    public void InARegionThatAsksTheFormFollowsTheTermsAndItsChoiceReachesAnalytics(
        string choice,
        ConsentSignal analytics,
        ConsentSignal personalAds
    )
    {
        // The switch is set before the game starts, since the flow looks up the country during
        // launch.
        using var game = Driver.Launch(
            FirstTime with
            {
                BeforeGame = driver => driver.Switch(new Switches { Country = "de" }),
            }
        );
        game.AcceptTerms();
        game.WaitInRealTime(() => game.Shows("ConsentForm"));
        game.Click($"ConsentForm/{choice}");
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));

        Assert.False(game.Shows("ConsentForm"));
        Assert.Equal(analytics, Consent()[ConsentType.AnalyticsStorage]);
        Assert.Equal(personalAds, Consent()[ConsentType.AdPersonalization]);
        Assert.True(CustomPlayerPrefs.HasKey("conscmp"));

        // Answered within the month, the form rests and the stored answer still counts.
        game.Relaunch(after: TimeSpan.FromDays(10));
        // Counting four signals makes the wait cover the new run's consent; the "flaunch" key may
        // still be there from the run before and would then prove nothing.
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch") && Consent().Count == 4);
        Assert.False(game.Shows("ConsentForm"));
        Assert.Equal(analytics, Consent()[ConsentType.AnalyticsStorage]);

        // A month after the answer the form asks again, and shows what was chosen.
        game.Relaunch(after: TimeSpan.FromDays(20));
        game.WaitInRealTime(() => game.Shows("ConsentForm"));
        // The reopened form starts from the stored answer: its first purpose is on after an accept
        // and off after a reject.
        Assert.Equal(
            analytics == ConsentSignal.Granted,
            game.Find("ConsentForm/Purpose1/Toggle").RequireComponent<Toggle>().IsOn
        );
    }

    [Fact]
    public void AChoiceChangedFromTheSettingsCountsAtOnce()
    {
        // The terms count as accepted here, so the form is the first thing to wait for.
        using var game = Driver.Launch(
            new Setup { BeforeGame = driver => driver.Switch(new Switches { Country = "de" }) }
        );
        game.WaitInRealTime(() => game.Shows("ConsentForm"));
        game.Click("ConsentForm/label_consent_accept");
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        Assert.True(UserConsentManager.Instance.NeedShowCmpButton());

        // Kept as a task and awaited after the clicks, because it ends when the form is answered;
        // awaiting it here would block the test.
        var shown = UserConsentManager.Instance.ShowCmpFromSettings();
        // A second press while the first form is on its way opens no second form.
        Assert.True(UserConsentManager.Instance.ShowCmpFromSettings().IsCompleted);
        Assert.True(game.Log.Contains("Another instance of CMP settings is showing, or preparing to show!"));
        // Accepting switched the purposes on, so this click turns the fourth one off. Saving then
        // refuses personal ads and leaves ad storage granted.
        game.Click("ConsentForm/Purpose4/Toggle");
        game.Click("ConsentForm/label_consent_save");
        game.Await(shown);

        // Personal ads are refused from now on; the rest stays allowed.
        Assert.Equal(ConsentSignal.Denied, Consent()[ConsentType.AdPersonalization]);
        Assert.Equal(ConsentSignal.Granted, Consent()[ConsentType.AdStorage]);
        game.Relaunch();
        // Waits for the new run to hand over its four signals, so the check below reads the stored
        // choice and not an empty map.
        game.WaitUntil(() => Consent().Count == 4);
        Assert.Equal(ConsentSignal.Denied, Consent()[ConsentType.AdPersonalization]);
    }

    [Fact]
    public void APlatformThatNeverAnswersHoldsTheFormStepForFifteenSecondsAtMostAndALateAnswerChangesNothing()
    {
        var silent = new SilentPlatform();
        // The country is stored up front so that no look-up runs on another thread. Game time can
        // then be played exactly, and the silent platform is the one thing holding the flow.
        using var game = Driver.Launch(
            new Setup { Given = _ => KnowTodaysCountry("de"), BeforeGame = _ => Outside.Consent.Value = silent }
        );
        // Both lines are expected to be logged when the step runs out of time.
        game.Log.Allow("Init step timed out");
        game.Log.Allow("Ump initialization error");

        // Brackets the limit from both sides: at 14 seconds the flow still waits, and within 2
        // more it must have given up.
        game.Play(14);
        Assert.False(CustomPlayerPrefs.HasKey("flaunch"));
        game.WaitUntil(() => game.Log.Contains("Init step timed out"), seconds: 2);
        // The steps after the form answer on other threads, so the clock keeps to real time from here.
        game.WaitInRealTime(() => CustomPlayerPrefs.HasKey("flaunch"), seconds: 10);

        // Runs the callback kept since the timed-out step, with no error, as a slow platform
        // would. The flow has moved on, so it may log the answer but neither open a form nor store
        // one.
        silent.Answer();
        game.Play(1);
        Assert.True(game.Log.Contains("Google UMP responded after timeout, ignoring."));
        Assert.False(game.Has<Dolcetta.Consent.Form.ConsentFormView>());
        Assert.False(CustomPlayerPrefs.HasKey("conscmp"));
    }

    [Theory]
    [InlineData("us", false)]
    [InlineData("de", true)]
    public void TheFormShowsOnlyWhereItIsRequiredAndNeverOffline(string country, bool offline)
    {
        // One row is online in a country that needs no form, the other offline in one that does;
        // both must pass without a form.
        using var game = Driver.Launch(
            new Setup { BeforeGame = driver => driver.Switch(new Switches { Country = country, Offline = offline }) }
        );
        // The look-ups are answered on other threads, so the clock keeps to real time here.
        game.WaitInRealTime(() => CustomPlayerPrefs.HasKey("flaunch"), seconds: 5);
        // Finishing is not enough: none of these texts may be in the log, so the flow skipped the
        // form by decision and did not wait out a limit.
        Assert.DoesNotContain(
            ["reason=timeout", "manual timeout", "timed out"],
            waitedOut => game.Log.Contains(waitedOut)
        );

        Assert.False(game.Has<Dolcetta.Consent.Form.ConsentFormView>());
        Assert.False(CustomPlayerPrefs.HasKey("conscmp"));
        // Where no form was answered, the accepted terms alone leave personal ads granted.
        Assert.Equal(ConsentSignal.Granted, Consent()[ConsentType.AdPersonalization]);
    }

    /// <summary>Whether the large logo shows, and whether the small one shows with the second picture.</summary>
    private static bool[] Logos(Driver game)
    {
        // Opens the window as the settings do, which leaves the stored consent alone, and closes
        // it again at the end so that a test can call this twice.
        var shown = UserConsentManager.Instance.ShowGdprWindow(fromSettings: true, languageCode: "");
        game.WaitFor("ConsentWindow/Accept");
        bool[] logos =
        [
            game.Shows("BigCompanyLogo"),
            game.Shows("SmallCompanyLogo") && game.Shows("SmallLogoTopImage"),
        ];
        game.Click("ConsentWindow/Accept");
        game.Await(shown);
        return logos;
    }

    /// <summary>Stores today's country and list of countries, so the flow asks no look-up.</summary>
    private static void KnowTodaysCountry(string country)
    {
        // The invariant culture keeps the date in one form whatever the machine's language. It
        // must equal the game's own today, or the stored values would count as old and be looked
        // up again.
        var today = Time.LocalNow.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        CustomPlayerPrefs.SetString(RegionCode.RegionKey, country);
        CustomPlayerPrefs.SetString(RegionCode.DateKey, today);
        // The list holds just this country, which makes it one where the form is asked for.
        CustomPlayerPrefs.SetString(UserConsentSettings.CountriesKey, country);
        CustomPlayerPrefs.SetString(UserConsentSettings.CountriesDateKey, today);
    }

    /// <summary>A consent platform that keeps its answer until the test gives it.</summary>
    private sealed class SilentPlatform : IConsentPlatform
    {
        /// <summary>
        /// The callback of the latest Update, or null before the first one, in which case Answer
        /// does nothing.
        /// </summary>
        private Action<FormError?>? _pending;

        /// <summary>
        /// Says that a form is needed, so the flow has a reason to wait for the answer instead of
        /// skipping the step.
        /// </summary>
        public ConsentStatus ConsentStatus => ConsentStatus.Required;
        public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus =>
            PrivacyOptionsRequirementStatus.Required;
        public string PurposeConsents => "";

        public void Answer() => _pending?.Invoke(null);

        public void Update(Action<FormError?> callback) => _pending = callback;

        public void LoadForm(Action<IConsentForm?, FormError?> callback) { }

        public void ShowPrivacyOptionsForm(Action<FormError?> callback) { }

        public void Reset() { }
    }

    /// <summary>
    /// Works while the outside service is the LocalFirebase; with another one in its place the cast
    /// throws.
    /// </summary>
    private static IReadOnlyDictionary<ConsentType, ConsentSignal> Consent() =>
        ((LocalFirebase)Outside.Firebase.Value).Consent;

    /// <summary>
    /// Tests change the properties of what this returns and expect the game to see it, so it relies
    /// on Load handing out the same object to both.
    /// </summary>
    private static UserConsentSettings Terms() => Resources.Load<UserConsentSettings>(UserConsentSettings.ResourcePath);

    /// <summary>
    /// Cuts the content folder off the opened file's path, which leaves for example
    /// "pages/terms.html" wherever the tests run.
    /// </summary>
    private static string Page(Uri page) =>
        Path.GetRelativePath(GameHost.Current.Options.ContentFolder, page.LocalPath);
}
