using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Dolcetta.Desktop.Graphics;
using Dolcetta.Startup;

namespace Dolcetta.Desktop.Tests.Support;

/// <summary>The game or the test scene as a process, handled from outside as a player would.</summary>
public sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    private readonly Process _process;
    private readonly VirtualScreen _screen;
    private readonly ConcurrentQueue<string> _output = [];
    private readonly ConcurrentQueue<string> _errors = [];
    private string _window = "";

    internal RunningProgram(ProcessStartInfo start, VirtualScreen screen)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        (_process, _screen) = (Process.Start(start)!, screen);
        _process.OutputDataReceived += (_, line) => Collect(_output, line);
        _process.ErrorDataReceived += (_, line) => Collect(_errors, line);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => _output;
    public IReadOnlyCollection<string> Errors => _errors;

    /// <summary>The id of its window, once that is on the screen under the game's title.</summary>
    public string Window
    {
        get
        {
            if (_window == "")
                WaitUntil(() => (_window = Xdotool($"search --onlyvisible --name ^{DolcettaGame.Title}$")) != "");
            return _window;
        }
    }

    public Vector2 WindowSize
    {
        get
        {
            var size = Xdotool($"getwindowgeometry {Window}").Split(' ')[^1].Split('x');
            return new Vector2(int.Parse(size[0]), int.Parse(size[1]));
        }
    }

    public string Xdotool(string arguments) => _screen.Run("xdotool", arguments);

    /// <summary>Puts the mouse on a point given in design units from the screen's centre.</summary>
    public void PointAt(Vector2 point)
    {
        var window = WindowSize;
        var scale = PixelArea.Letterbox((int)window.X, (int)window.Y).Size / Screen.DesignSize;
        var pixel = window / 2 + new Vector2(point.X, -point.Y) * scale;
        Xdotool($"mousemove --window {Window} {(int)pixel.X} {(int)pixel.Y}");
    }

    /// <summary>Clicks the left button at a point given in design units from the screen's centre.</summary>
    public void ClickAt(Vector2 point)
    {
        PointAt(point);
        Xdotool("click 1");
    }

    public void WaitUntil(
        Func<bool> condition,
        TimeSpan patience = default,
        [CallerArgumentExpression(nameof(condition))] string name = ""
    )
    {
        patience = patience == default ? Patience : patience;
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollInterval))
        {
            if (clock.Elapsed > patience || _process.HasExited)
                Assert.Fail($"Never: {name}\n{string.Join('\n', _output.Concat(_errors))}");
        }
    }

    public void PressCloseButton() =>
        Native.PressCloseButton(_screen.Display, nint.Parse(Window, CultureInfo.InvariantCulture));

    public void Terminate() => Native.Terminate(_process);

    public int WaitForExitCode()
    {
        Assert.True(_process.WaitForExit(Patience), "The process does not end.");

        // Only the wait without a limit also waits for the last lines of output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static void Collect(ConcurrentQueue<string> lines, DataReceivedEventArgs line)
    {
        if (line.Data != null)
            lines.Enqueue(line.Data);
    }
}
