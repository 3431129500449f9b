/*
 * Plays the options panel as a player would, through clicks on a launched game, then compares what
 * the screen shows with what CustomPlayerPrefs keeps and what the analytics received. OpenSettings
 * is the usual way in: it opens a level, presses pause and waits for the panel. The last test
 * builds the panel from its template instead, so that no running level stands behind it. Settings
 * and Sent empty the analytics buffer before they read the recorded events, and IsLit judges a
 * switch by its icon's opacity. GameplayController.IsGameplayActive is static, so tests read and
 * write it directly.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Settings;
using Dolcetta.Services.Testers;
using Dolcetta.Store;
using Dolcetta.Store.Subscription;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Services;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Tests.Screens;

/// <summary>The settings as the level's pause button opens them.</summary>
public sealed class SettingsPanelTests
{
    private const string Panel = "OptionsPanel";
    private static readonly string[] Switches = ["sound", "music", "vibration"];

    [Fact]
    public void TheSwitchesPauseNothingButTheLevelAndKeepThePlayersChoiceAcrossALaunch()
    {
        using var game = Driver.Launch();
        OpenSettings(game, level: 1);
        Assert.False(GameplayController.IsGameplayActive);
        var before = Switches.Select(name => IsLit(game, name)).ToArray();
        // The collection expression is evaluated here, before any click, so the array stays the
        // opposite of the starting state: lit, lit, dark gives false, false, true. Working from
        // whatever is found keeps the test independent of the default settings.
        bool[] chosen = [.. before.Select(isOn => !isOn)];

        foreach (var name in Switches)
            game.Click($"{Panel}/{name}");
        Assert.Equal(chosen, Switches.Select(name => IsLit(game, name)));
        // Each switch has an Off mark that shows when its icon is dim, so the negated result must
        // match the same array.
        Assert.Equal(chosen, Switches.Select(name => !game.Shows($"{Panel}/{name}/Off")));
        game.Click($"{Panel}/Close");
        game.Play(1);
        Assert.False(game.Shows(Panel));
        Assert.True(GameplayController.IsGameplayActive);
        // The third event says vibro although the panel's object is called vibration, so the names
        // are written out instead of taken from Switches. Comparing the whole list also proves
        // that closing the panel added no settings event.
        Assert.Equal(
            [Action("sound", chosen[0]), Action("music", chosen[1]), Action("vibro", chosen[2])],
            Settings(game)
        );

        game.Relaunch();
        OpenSettings(game, level: 1);
        var (sound, vibration) = (game.Resolve<SoundHelper>(), game.Resolve<VibrationService>());
        // The services are resolved after the relaunch, so these values come from what was saved
        // and not from the objects the clicks changed.
        Assert.Equal(chosen, (bool[])[sound.IsSoundEnabled, sound.IsMusicEnabled, vibration.IsVibrationEnabled]);
        Assert.Equal(chosen, Switches.Select(name => IsLit(game, name)));
        // The fallback is 0, so a key that was never written fails the comparison with 1.
        Assert.Equal(
            [1, 1, 1],
            new[] { "DefaultSoundInit", "DefaultMusicInit", "DefaultVibrationInit" }.Select(key =>
                CustomPlayerPrefs.GetInt(key, 0)
            )
        );
    }

    [Fact]
    public void TheTermsAndThePrivacyOptionsOpenFromTheSettingsAndThePrivacyFormOpensOncePerPress()
    {
        using var game = Driver.Launch(
            new Setup { BeforeGame = driver => driver.Switch(new Switches { Country = "de" }) }
        );
        game.WaitInRealTime(() => game.Shows("ConsentForm"));
        game.Click("ConsentForm/label_consent_accept");
        // The level is opened only once this key exists; accepting the form alone is not taken as
        // the end of the launch.
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        OpenSettings(game, level: 1);
        game.Click($"{Panel}/Close");
        game.Click("pause");
        game.WaitFor(Panel);

        game.Click($"{Panel}/label_privacy_options");
        game.WaitInRealTime(() => game.Shows("ConsentForm"));
        // The panel has been opened twice by now. A click handler added on each opening would put
        // up two forms, which Single would catch.
        Assert.Single(game.FindAll("ConsentForm"));
        game.Click("ConsentForm/label_consent_save");
        game.WaitUntilGone("ConsentForm");

        game.Click($"{Panel}/label_terms_privacy");
        game.WaitFor("ConsentWindow/Accept");
        game.Click("ConsentWindow/Accept");
        game.WaitUntilGone("ConsentWindow");
        Assert.True(game.Shows(Panel));
        // One entry for each of the two labels pressed, in that order; saving and accepting in the
        // forms add nothing under this event name.
        Assert.Equal(["consent_settings", "click_terms"], Settings(game));
    }

    /// <summary>
    /// The two rows sit on either side of the threshold: level 4 hides the button and ends the test
    /// early, level 5 shows it and goes on to rate.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheRateButtonComesFromTheConfiguredLevelAndFiveStarsOpenTheRatingPageAndRetireIt(int level, bool shown)
    {
        using var game = Driver.Launch();
        OpenSettings(game, level);
        Assert.Equal(shown, game.Shows($"{Panel}/ButtonRateUs"));
        if (!shown)
            return;

        game.Click($"{Panel}/ButtonRateUs");
        game.WaitFor("RateUsPopup");
        // Rate stays dead until a star is picked, so the order of the next two clicks matters.
        Assert.False(game.CanClick("RateUsPopup/Rate"));
        game.Click("RateUsPopup/Star5");
        game.Click("RateUsPopup/Rate");
        game.WaitUntilGone("RateUsPopup");

        // Single throws when no page or more than one was opened, so this also checks that one
        // press opens one page.
        Assert.EndsWith("pages/rate.html", game.OpenedPages.Single().AbsolutePath);
        Assert.Equal(5, CustomPlayerPrefs.GetInt("RateUsResult", 0));
        // The panel is still open behind the popup, so the button has to vanish without the
        // settings being reopened.
        Assert.False(game.Shows($"{Panel}/ButtonRateUs"));
        var rated = Sent(game, "rate_us").Single();
        Assert.Equal(("new_player", 5), ((string?)rated["show_reason"], (int?)rated["rate_result"]));
    }

    [Fact]
    public void ASubscriberIsOfferedToCancelWhichOpensTheCancelWindow()
    {
        using var game = Driver.Launch();
        var store = game.Resolve<StoreManager>();
        // Without this wait, the missing cancel label below could just mean that the store had not
        // answered yet.
        game.WaitUntil(() => store.IsInitialized);
        OpenSettings(game, level: 1);
        Assert.False(game.Shows($"{Panel}/label_cancel_subscription"));
        // This store gives purchases back by itself; the subscription offer has the restore button.
        Assert.False(game.Find<OptionsPanel>()._restorePurchases!.SceneObject.ActiveSelf);
        game.Click($"{Panel}/Close");

        game.Resolve<UIMessages>()
            .ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Subscription, placement: "click_vip_item");
        game.Click("SubscriptionPopup/label_subscribe");
        game.Click("PurchaseSheet/Confirm");
        game.WaitUntil(() => store.HasAnyActiveSubscription);
        game.Play(1);
        // The panel is closed before the purchase and opened afresh here, so it meets the active
        // subscription when it shows.
        game.Click("pause");
        game.Click($"{Panel}/label_cancel_subscription");

        game.WaitFor("CancelSubscriptionBox/OpenStore");
        Assert.Contains("click_remove_subscription", Settings(game));
    }

    [Fact]
    public void ClosingTheSettingsOutsideALevelLeavesPlayAsItWas()
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var menu = game.Resolve<Container>().Instantiate(Resources.Load<SceneObject>(OptionsPanelTemplate.Address));
        var panel = menu.GetComponentInChildren<OptionsPanel>(includeInactive: true)!;
        // Inside a level, Close turns this flag back on, as the first test checks. Starting from
        // false makes an unwanted resume visible here.
        GameplayController.IsGameplayActive = false;

        panel.Show();
        game.Click($"{Panel}/Close");
        game.Step();

        Assert.False(game.Shows(Panel));
        Assert.False(GameplayController.IsGameplayActive);
    }

    private static void OpenSettings(Driver game, int level)
    {
        LevelPlay.Open(game, level);
        game.Click("pause");
        game.WaitFor(Panel);
    }

    private static string Action(string what, bool isOn) => $"{what}_{(isOn ? "on" : "off")}";

    private static List<string?> Settings(Driver game) =>
        [.. Sent(game, "settings").Select(parameters => (string?)parameters["action"])];

    /// <summary>What reached the analytics, the events still held in its buffer too.</summary>
    private static IEnumerable<JObject> Sent(Driver game, string name)
    {
        // This method is no iterator, so the buffer is flushed at the call itself, while the
        // filter runs later, when the caller enumerates the result.
        game.Resolve<IAnalyticsSender>().SendBuffer();
        return game.GameEvents.Where(entry => entry.Event == name).Select(entry => entry.Parameters);
    }

    /// <summary>
    /// The icon dims instead of disappearing, so alpha decides: above 0.5 counts as on.
    /// </summary>
    private static bool IsLit(Driver game, string name) =>
        game.Find($"{Panel}/{name}/Icon").RequireComponent<Image>().Color.A > 0.5f;
}
