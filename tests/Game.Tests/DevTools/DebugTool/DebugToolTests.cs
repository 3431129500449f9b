/*
 * Checks the tool behind the debug panel: how it turns cheats and debug options into panel
 * options, how it validates the touch sequence, and how it reacts to the keyboard shortcut and to
 * exceptions. Most tests take the game's own tool from the container, call the one set-up method
 * they are about, then look at DebugPanel.Current, the log or the screen. The panel is reached
 * through a static property, so what the tool adds is read there and not from the tool.
 */
using Dolcetta.DevTools.DebugTool;
using Dolcetta.DevTools.Panel;
using DolcettaDebugTool = Dolcetta.DevTools.DebugTool.DebugTool;

namespace Dolcetta.Tests.DevTools.DebugTool;

public sealed class DebugToolTests
{
    /// <summary>
    /// A blank category takes the last one named, so A, blank, B, blank is placed as A, A, B, B.
    /// With nothing named before it, a blank falls back to "Cheats".
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "", "B", "" }, new[] { "A", "A", "B", "B" })]
    [InlineData(new[] { "", "A" }, new[] { "Cheats", "A" })]
    public void AnOptionalCheatWithoutACategoryTakesTheOneBeforeIt(string[] categories, string[] placed)
    {
        using var game = Driver.Launch();
        var tool = game.Resolve<DolcettaDebugTool>();
        // Numbered names (Cheat0, Cheat1 and so on) are unique, so Single below can find each
        // option.
        var names = categories.Select((_, index) => $"Cheat{index}").ToArray();
        tool.CheatProvider = new Provider([
            .. names.Zip(categories, (name, category) => new CheatMethod(name, () => { }, category)),
        ]);

        tool.AddCheatProviderMethodsToOptions();

        Assert.Equal(
            placed,
            names.Select(name => DebugPanel.Current.Options.Single(option => option.Name == name).Category)
        );
        // The interface's own methods must still be listed beside the optional ones.
        Assert.Contains(DebugPanel.Current.Options, option => option.Name == nameof(ICheatProvider.HideUI));
    }

    [Theory]
    // The view has six buttons.
    [InlineData(7, true)]
    [InlineData(6, false)]
    public void AStepThatAsksForMoreTapsThanThereAreButtonsIsReported(int clickCount, bool isReported)
    {
        using var game = Driver.Launch();
        // An error in the log fails the run unless allowed, and the case with seven taps logs one
        // on purpose.
        game.Log.Allow("You have invalid config");
        var config = Resources.Load<TouchSequenceConfig>(DolcettaDebugTool.TouchSequenceConfigPath);
        // Changed on the loaded config before the tool below is constructed, since the message is
        // expected from the construction itself.
        config._sequence[0].clickCount = clickCount;

        using var tool = new DolcettaDebugTool(Container.Project);

        Assert.Equal(
            isReported,
            game.Log.Entries.Any(entry => entry.Message == "You have invalid config, debug panel will not work")
        );
    }

    [Fact]
    public void TheDebugOptionsOpenTheAdMediationDebuggerUnderItsOwnHeading()
    {
        using var game = Driver.Launch();
        game.Resolve<DolcettaDebugTool>().AddDebugOptions();

        var debugger = DebugPanel.Current.Options.Single(option => option.Name == "ShowMediationDebugger");
        debugger.Invoke!();

        Assert.Equal(DebugOptions.AdMediationCategory, debugger.Category);
        Assert.Contains(game.Log.Entries, entry => entry.Message.Contains("] Started: "));
    }

    [Fact]
    public void TheEditorShortcutOpensThePanelAndTheToolTellsOfItsOpeningAndClosingUntilItIsReleased()
    {
        using var game = Driver.Launch();
        var tool = game.Resolve<DolcettaDebugTool>();
        var told = new List<string>();
        tool.DebugToolOpened += () => told.Add("opened");
        tool.DebugToolClosed += () => told.Add("closed");
        // As the settings panel's activator does when the panel opens.
        tool.Enable();
        tool.HandleEditorInput();

        // M alone must do nothing; the shortcut needs left Control held as well.
        game.Press(Key.M);
        Assert.False(DebugPanel.Current.IsVisible);
        game.Press(Key.LeftControl, Key.M);
        Assert.True(DebugPanel.Current.IsVisible);
        DebugPanel.Current.Close();
        Assert.Equal(["opened", "closed"], told);

        // After the release the panel is also opened directly, so the unchanged list proves that
        // the tool has let go of the panel's events and not only of the shortcut.
        tool.Dispose();
        game.Press(Key.LeftControl, Key.M);
        DebugPanel.Current.Open();
        Assert.Equal(["opened", "closed"], told);
    }

    [Fact]
    public void TheExceptionOverlayShowsOnlyTheLatestExceptionUntilItIsCleared()
    {
        using var game = Driver.Launch();
        game.Resolve<DolcettaDebugTool>().InitExceptionHandler();
        game.Step();
        // Without these the driver would throw on a step. "burnt" matches the logged error, and
        // "The oven" matches both exceptions.
        foreach (var fragment in (string[])["burnt", "cold", "The oven"])
            game.Log.Allow(fragment);

        // A logged error or warning must not bring up the overlay; only a thrown exception does.
        Log.Error("The waffle is burnt.");
        Log.Warning("The milk is cold.");
        game.Step();
        Assert.False(game.Shows("ExceptionOverlay"));

        // Both are thrown from posted callbacks, and the second must replace the first. The
        // message shown begins with the type name of the exception.
        game.Host.Post(() => throw new InvalidOperationException("The oven is cold."));
        game.Host.Post(() => throw new InvalidOperationException("The oven is out."));
        game.Step(2);
        Assert.StartsWith("InvalidOperationException: The oven is out.", game.TextOf("ExceptionOverlay/Message"));

        game.Click("ExceptionOverlay/Clear");
        Assert.False(game.Shows("ExceptionOverlay"));
    }

    /// <summary>
    /// Returns the cheats it was given as the optional ones. Its other methods do nothing, because
    /// the test looks only at how they are listed.
    /// </summary>
    private sealed class Provider(List<CheatMethod> cheats) : ICheatProvider
    {
        public List<CheatMethod> OptionalCheats() => cheats;

        public void WinLevel() { }

        public void LoseLevel() { }

        public void ClearProgress() { }

        public void HideUI() { }

        public void HideAdsUI() { }

        public void AddSoftCurrency() { }
    }
}
