using Dolcetta.DevTools.DebugTool;
using Dolcetta.DevTools.Panel;

namespace Dolcetta.Tests.DevTools.DebugTool;

public sealed class DebugPanelTests
{
    private static readonly Corner[] Gesture =
    [
        Corner.TopLeft,
        Corner.TopRight,
        Corner.BottomRight,
        Corner.BottomLeft,
        Corner.TopMiddle,
        Corner.BottomMiddle,
    ];

    [Fact]
    public void TheCornerTapsSwitchOnTheTriggerWhichOpensAPanelWhoseConsoleShowsTheLog()
    {
        using var game = Driver.Launch();
        Assert.False(game.CanClick("DebugPanelTrigger"));

        // A wrong tap halfway spoils the series, and what follows it does not finish it.
        TapCorners(game, [.. Gesture[..3], Corner.TopMiddle, .. Gesture[3..]]);
        game.Step();
        Assert.False(game.CanClick("DebugPanelTrigger"));

        TapCorners(game, Gesture);
        game.Click("DebugPanelTrigger");
        game.WaitFor("DebugPanel");
        Assert.False(game.CanClick("CornerTopLeft"));

        game.Click("ConsoleTab");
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

    private static void TapCorners(Driver game, IEnumerable<Corner> corners)
    {
        foreach (var corner in corners)
            game.Click($"Corner{corner}");
    }

    private sealed class Waffle;
}
