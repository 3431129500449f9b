/*
 * Runs the desktop program in a real window on a virtual X screen and checks it from outside,
 * through X tools, printed lines, exit codes and files. Each test owns a Desk; most go through
 * StartReady, which holds back input until the scene prints its ready line. ClickTheButton then
 * sends clicks and waits until the output has counted them.
 */
using System.Runtime.InteropServices;
using Dolcetta.Engine.Audio;
using Dolcetta.TestScene;

namespace Dolcetta.Desktop.Tests;

public class WindowTests
{
    [Fact]
    public void TheGameOpensAPortraitWindowWithAnIconAndClosesCleanly()
    {
        using var desk = new Desk();
        var game = desk.StartGame();

        Assert.Equal(new Vector2(540, 960), game.WindowSize);
        game.WaitUntil(() => desk.Screen.Run("xprop", $"-id {game.Window} _NET_WM_ICON").Contains("CARDINAL"));
        game.PressCloseButton();

        Assert.Equal(0, game.WaitForExitCode());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TenQuickClicksAreTenClicksAlsoAfterAResize()
    {
        using var desk = new Desk();
        var scene = StartReady(desk);

        ClickTheButton(scene, times: 10);
        scene.Xdotool($"windowmove {scene.Window} 0 0 windowsize --sync {scene.Window} 1100 640");
        // The scene keeps its 9:16 shape, so a height of 640 leaves a width of 640 * 9 / 16 = 360
        // of the 1100. Clicking before this line appears could aim by the old layout.
        scene.WaitUntil(() => scene.Output.Contains(Reporter.ScreenLine(360, 640)));
        ClickTheButton(scene, times: 10);
        scene.PressCloseButton();

        Assert.Equal(0, scene.WaitForExitCode());
        // ClickTheButton only waits for at least its number, so this exact count is what catches a
        // click reported twice.
        Assert.Equal(20, Clicks(scene));
    }

    [Fact]
    public void ASoundReachesTheAudioDevice()
    {
        using var desk = new Desk();
        var recording = Path.Combine(desk.Home, "speakers.raw");
        desk.Variables["SDL_AUDIO_DRIVER"] = "disk";
        desk.Variables["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording;
        var scene = StartReady(desk);
        // Length counts bytes, four to a float. Waiting for some silence first gives Peak samples
        // to read, as Max throws on an empty array.
        scene.WaitUntil(() => new FileInfo(recording).Length > AudioOutput.SampleRate);
        Assert.Equal(0, Peak());

        ClickTheButton(scene, times: 1);

        scene.WaitUntil(() => Peak() > 0.05f);
        Assert.InRange(Peak(), 0.05f, 1);

        float Peak() => MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray().Max(MathF.Abs);
    }

    [Fact]
    public void WithoutAnAudioDeviceItPlaysAndSigtermSavesAndEndsCleanly()
    {
        using var desk = new Desk();
        desk.Variables["SDL_AUDIO_DRIVER"] = "none";
        var scene = StartReady(desk);

        ClickTheButton(scene, times: 1);
        scene.Terminate();

        Assert.Equal(0, scene.WaitForExitCode());
        Assert.Contains("Playing without sound", desk.LogText);
        Assert.Contains(Reporter.QuitKey, File.ReadAllText(Path.Combine(desk.PlayerFolder, "settings.json")));
    }

    private static RunningProgram StartReady(Desk desk)
    {
        var scene = desk.StartTestScene();
        scene.WaitUntil(() => scene.Output.Contains(Reporter.ReadyLine));
        return scene;
    }

    private static int Clicks(RunningProgram scene) => scene.Output.Count(line => line == Reporter.ClickLine);

    private static void ClickTheButton(RunningProgram scene, int times)
    {
        // Counts from the clicks already printed, so a second round of 10 waits for 20.
        var expected = Clicks(scene) + times;
        scene.PointAt(Showcase.ButtonPoint);
        for (var i = 0; i < times; i++)
            scene.Xdotool("click 1");
        scene.WaitUntil(() => Clicks(scene) >= expected);
    }
}
