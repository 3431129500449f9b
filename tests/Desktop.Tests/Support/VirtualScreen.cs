using System.Diagnostics;

namespace Dolcetta.Desktop.Tests.Support;

/// <summary>An X server of a test's own, with a mouse that nobody else moves.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1200x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }
    )!;

    public VirtualScreen()
    {
        _server.BeginErrorReadLine();
        Display = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public string Display { get; }

    /// <summary>Runs an X tool on this screen and gives what it printed.</summary>
    public string Run(string tool, string arguments)
    {
        var start = new ProcessStartInfo(tool, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Display },
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        Native.Terminate(_server);
        _server.WaitForExit();
        _server.Dispose();
    }
}
