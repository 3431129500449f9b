/*
 * Checks how ErrorsHandler passes errors to its list of reporters, and how long DebugErrorReporter
 * keeps its box on screen. The first test needs no game and uses a Listener that keeps the texts;
 * the second steps a launched game to let time pass.
 */
using Dolcetta.Assets.Errors;
using Dolcetta.Assets.Service;

namespace Dolcetta.Tests.Assets;

public sealed class ErrorReportingTests
{
    [Fact]
    public void ReportsReachEveryReporterInTurnAndTheDefaultOneCanBeLeftOut()
    {
        var handler = new ErrorsHandler();
        Assert.IsType<DebugErrorReporter>(Assert.Single(handler.Reporters));
        var heard = new Listener();
        // The same listener is added twice, so one report is heard twice, and each RemoveReporter
        // call takes out one entry only.
        handler.DisableDefaultReporter().AddReporter([heard, heard]);

        // Without an argument the handler sends its general text. Two entries hear it and one
        // hears "lost", which makes three.
        handler.ReportError();
        handler.RemoveReporter(heard);
        handler.ReportError(new InvalidOperationException("lost"));
        Assert.Equal(
            ["Addressable Error! Check logs for details.", "Addressable Error! Check logs for details.", "lost"],
            heard.Heard
        );

        // This removes the last entry, so "nobody" reaches no one and the count stays at three.
        handler.RemoveReporter(heard);
        handler.ReportError("nobody");
        Assert.Equal(3, heard.Heard.Count);
    }

    [Fact]
    public void TheErrorBoxShowsTheLatestErrorForTenSecondsOfRealTime()
    {
        using var game = new TestLaunch(options =>
            options with
            {
                Assemblies = [typeof(AddressablesService).Assembly],
            }
        );
        var reporter = new DebugErrorReporter();
        game.Await(reporter.ShowError("The cake would not load"));
        var box = Assert.Single(SceneManager.PersistentScene.Roots, root => root.Name == DebugErrorReporter.BoxName);
        var gui = box.GetComponent<AddressablesErrorsGui>()!;
        Assert.True(gui.IsShown);

        game.Step(9 * GameHost.StepsPerSecond);
        game.Await(reporter.ShowError("The crown would not load"));
        Assert.Single(SceneManager.PersistentScene.Roots, root => root.Name == DebugErrorReporter.BoxName);
        Assert.Equal("The crown would not load", gui.LastErrorMessage);
        // Now 18 seconds have passed since the first error but only 9 since the second, so a box
        // still shown proves that the second error restarted the ten seconds. Two more seconds
        // make 11 and hide it.
        game.Step(9 * GameHost.StepsPerSecond);
        Assert.True(gui.IsShown);
        game.Step(2 * GameHost.StepsPerSecond);
        Assert.False(gui.IsShown);
    }

    /// <summary>
    /// Keeps only the text, so reports by message and by exception can be compared in one list.
    /// </summary>
    private sealed class Listener : IErrorReporter
    {
        public List<string> Heard { get; } = [];

        public void Report(string message) => Heard.Add(message);

        public void Report(Exception exception) => Heard.Add(exception.Message);
    }
}
