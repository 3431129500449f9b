/*
 * Starts the real program where it cannot run and checks how it gives up: with exit code 1 and an
 * error that names the cause. Each test has a Desk of its own, which supplies the environment, the
 * home folder and the log.
 */
namespace Dolcetta.Desktop.Tests;

public class BadConditionTests
{
    [Theory]
    [InlineData("DISPLAY", null, "needs a display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "needs OpenGL 3.3")]
    public void WhereItCannotDrawItSaysSoInOneSentence(string variable, string? value, string reason)
    {
        using var desk = new Desk();
        desk.Variables[variable] = value;

        var game = desk.StartGame();

        Assert.Equal(1, game.WaitForExitCode());
        // Single also fails when further error lines follow, so a stack trace printed beside the
        // sentence breaks the test.
        Assert.Contains(reason, Assert.Single(game.Errors));
    }

    [Fact]
    public void ASecondCopySaysSoAndLeavesTheFirstRunning()
    {
        using var desk = new Desk();
        var first = desk.StartGame();
        _ = first.Window;

        var second = desk.StartGame();

        Assert.Equal(1, second.WaitForExitCode());
        Assert.Contains("already running", Assert.Single(second.Errors));
        first.PressCloseButton();
        // Exit code 0 shows that the refused copy did not take the first one down.
        Assert.Equal(0, first.WaitForExitCode());
    }

    [Fact]
    public void MissingContentIsNamedAndTheLogHoldsVersionAndStack()
    {
        using var desk = new Desk();
        var nowhere = Path.Combine(desk.Home, "no-content");

        var scene = desk.StartTestScene("content", nowhere);

        Assert.Equal(1, scene.WaitForExitCode());
        Assert.Contains(nowhere, scene.Errors.First());
        Assert.Contains($"{Application.BuildVersion} had to stop", desk.LogText);
        // The form in which .NET prints a stack frame.
        Assert.Contains("   at Dolcetta.", desk.LogText);
    }
}
