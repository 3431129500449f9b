using System.Diagnostics;
using System.Text.Json;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Startup;

namespace Dolcetta.Desktop.Tests.Support;

/// <summary>A player's computer: a screen and an empty home, on which real processes are started.</summary>
public sealed class Desk : IDisposable
{
    private readonly List<RunningProgram> _started = [];

    public VirtualScreen Screen { get; } = new();
    public string Home { get; } = Directory.CreateTempSubdirectory("dolcetta-").FullName;
    public string PlayerFolder => Path.Combine(Home, DolcettaGame.Title);

    /// <summary>For the programs started from now on. Null removes a variable.</summary>
    public Dictionary<string, string?> Variables { get; } =
        new() { ["SDL_AUDIO_DRIVER"] = "dummy", ["WAYLAND_DISPLAY"] = null };

    public string LogText =>
        string.Concat(Directory.GetFiles(Path.Combine(PlayerFolder, "logs")).Order().Select(File.ReadAllText));

    public string[] LogLines => LogText.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The game's events that the app-analytics service received, as the journal in the player's folder has them.</summary>
    public List<Testing.Analytics.Entry> GameEvents => Testing.Analytics.GameEventsIn(PlayerFolder);

    /// <summary>Writes remote values over the shipped ones, as a tester does, before the game starts.</summary>
    public void OverrideRemoteValues(Dictionary<string, string> values)
    {
        var folder = Directory.CreateDirectory(Path.Combine(PlayerFolder, ServiceFiles.Folder)).FullName;
        File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.FileName), JsonSerializer.Serialize(values));
    }

    public RunningProgram StartGame() => Start("Dolcetta.Desktop");

    public RunningProgram StartTestScene(params string[] arguments) => Start("Dolcetta.TestScene", arguments);

    public void Dispose()
    {
        foreach (var program in _started)
            program.Dispose();
        Screen.Dispose();
        Directory.Delete(Home, recursive: true);
    }

    private RunningProgram Start(string assembly, params string[] arguments)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll"), .. arguments]
        )
        {
            Environment =
            {
                ["DISPLAY"] = Screen.Display,
                ["XDG_DATA_HOME"] = Home,
                ["XDG_RUNTIME_DIR"] = Home,
            },
        };
        foreach (var (name, value) in Variables)
            start.Environment[name] = value;

        _started.Add(new RunningProgram(start, Screen));
        return _started[^1];
    }
}
