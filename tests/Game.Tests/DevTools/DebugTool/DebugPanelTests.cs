/*
 * Drives the debug panel as a player would: the series of corner taps in the settings brings up a
 * trigger button, the trigger opens the panel, and the panel's console shows the log, filtered by
 * logger if asked. The first test walks that whole path by clicks. The others reach
 * DebugPanel.Current directly, to look at the logger options and at where the trigger lies among
 * the game's own buttons.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.DevTools.DebugTool;
using Dolcetta.DevTools.Panel;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Level;
using DevToolsDebugTool = Dolcetta.DevTools.DebugTool.DebugTool;

namespace Dolcetta.Tests.DevTools.DebugTool;

public sealed class DebugPanelTests
{
    [Fact]
    public void TheCornerTapsSwitchOnTheTriggerWhichOpensAPanelWhoseConsoleShowsTheLog()
    {
        using var game = Driver.Launch();
        // Once the start, which logs as it goes, is over: its offer comes last.
        game.WaitUntil(() => CustomPlayerPrefs.GetBool("FirstGameplayStarted"));
        game.Play(1);
        // Read from the shipped config, so the test follows a change of the series. The slices
        // below need at least five steps, and the fifth corner must differ from the fourth to
        // count as a wrong tap there.
        var gesture = Gesture();
        LevelPlay.Open(game, 1);
        // Outside the settings the corners are the game's.
        Assert.False(game.CanClick("CornerTopLeft"));
        // Pausing brings up the settings, where the corners begin to take taps.
        game.Click("pause");
        game.WaitFor("OptionsPanel");

        // A wrong tap halfway spoils the series, and what follows it does not finish it.
        TapCorners(game, [.. gesture[..3], gesture[4], .. gesture[3..]]);
        game.Step();
        Assert.False(game.CanClick("DebugPanelTrigger"));

        TapCorners(game, gesture);
        game.Click("DebugPanelTrigger");
        game.WaitFor("DebugPanel");
        Assert.False(game.CanClick("CornerTopLeft"));

        game.Click("ConsoleTab");
        // Logged while the console tab is already open, so the text has to follow new entries and
        // not just be filled on opening.
        Log.Warning("The custard is setting too fast.");
        game.Step();
        Assert.Contains("The custard is setting too fast.", game.TextOf("ConsoleText"));

        game.Click("DebugPanel/Close");
        game.WaitUntilGone("DebugPanel");
        Assert.True(game.CanClick("DebugPanelTrigger"));
    }

    [Fact]
    public void ALoggerOptionFiltersTheConsoleByItsName()
    {
        using var game = Driver.Launch();
        // Two separate objects log, yet the last assertion allows a single option: options go by
        // the name of the logging type, not by instance.
        new Waffle().Log("golden");
        new Waffle().Log("crisp");
        Log.Info("A line of somebody else's.");
        DebugPanel.Current.Open();
        game.Step();

        game.Click("Waffle");
        game.Click("ConsoleTab");
        var console = game.TextOf("ConsoleText");
        Assert.Contains("[Waffle]: crisp", console);
        Assert.DoesNotContain("somebody else's", console);
        Assert.Single(DebugPanel.Current.Options, option => option.Name == nameof(Waffle));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTriggerLeavesTheButtonsOfTheCafeAndOfALevelFree(bool inTheCafe)
    {
        using var game = Driver.Launch();
        if (inTheCafe)
            CafeVisit.Open(game);
        else
            LevelPlay.Open(game, 1);
        // Sets the trigger up directly, without the corner series, which can be tapped only in the
        // settings.
        DebugPanel.Current.Initialize();
        DebugPanel.Current.IsTriggerEnabled = true;
        game.Step();

        AssertTriggerCoversNoButton(game);
    }

    private static void AssertTriggerCoversNoButton(Driver game)
    {
        var shown = game.ShownButtons().ToList();
        // Fails unless exactly one trigger is shown, so the check for overlaps cannot pass merely
        // because the trigger is missing.
        var trigger = Assert.Single(shown, button => button.Button.SceneObject.Name == "DebugPanelTrigger").Area;
        Assert.Empty(
            shown
                .Where(button => button.Button.SceneObject.Name != "DebugPanelTrigger")
                // Less the surfaces that take presses anywhere, as the level's piping does.
                .Where(button => button.Area.Width < Screen.SafeArea.Width / 2)
                .Where(button => !button.Area.Intersection(trigger).IsEmpty)
                .Select(button => button.Button.SceneObject.Path)
        );
    }

    /// <summary>The corners of the shipped series, in order.</summary>
    private static Corner[] Gesture() =>
        [
            .. Resources
                .Load<TouchSequenceConfig>(DevToolsDebugTool.TouchSequenceConfigPath)
                .Sequence.Select(step => step.corner),
        ];

    /// <summary>
    /// The clickable areas are named after the enum values, so Corner.TopLeft is clicked as
    /// "CornerTopLeft".
    /// </summary>
    private static void TapCorners(Driver game, IEnumerable<Corner> corners)
    {
        foreach (var corner in corners)
            game.Click($"Corner{corner}");
    }

    /// <summary>
    /// Empty, because only its type name matters: it becomes the option's name and the "[Waffle]"
    /// prefix in the console.
    /// </summary>
    private sealed class Waffle;
}
