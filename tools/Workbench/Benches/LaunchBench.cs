using Dolcetta.Startup;
using Dolcetta.Testing;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Level;

namespace Dolcetta.Workbench.Benches;

/// <summary>
/// The floor under any start-up, a process that only opens the window and shows an empty picture; and a returning
/// player's launch, from the process's start until the cafe shows with nothing over it.
/// </summary>
internal sealed class LaunchBench : IBench
{
    /// <summary>The runtime's notes of what a start compiles, which the player's first launch leaves behind.</summary>
    private const string StartupProfile = ".startup-profile";

    public void Measure(Meter meter)
    {
        meter.TimeToFirstLine("launch.empty_window_ms", "Dolcetta.TestScene", ["empty"]);

        var firstLaunch = PlayFirstLaunch();
        try
        {
            // One start unmeasured, whose close leaves the runtime's notes, as the first launch's close does.
            meter.TimeToFirstLine(
                "launch.to_room_ms",
                "Dolcetta.TestScene",
                ["room"],
                dataHome => Restore(firstLaunch, Path.Combine(dataHome, DolcettaGame.Title)),
                warmUpRuns: 1
            );
        }
        finally
        {
            firstLaunch.Delete(recursive: true);
        }
    }

    /// <summary>A new player's launch: level 1, the screens after it, into the cafe, closed. Its folder is kept.</summary>
    private static DirectoryInfo PlayFirstLaunch()
    {
        // An hour ago, so that the next launch comes later on the same day, as a player's return does.
        using var game = Driver.Launch(
            Setup.Playing with
            {
                Date = DateTimeOffset.UtcNow.AddHours(-1),
                CafeTutorial = true,
            }
        );
        LevelPlay.Entered(game).Complete(game);
        CafeVisit.Reached(game);
        game.Quit();

        var kept = Directory.CreateTempSubdirectory("dolcetta-first-");
        Copy(new DirectoryInfo(game.Folder), kept);
        return kept;
    }

    /// <summary>The player's folder as the first launch left it, with the runtime's notes of the last start kept.</summary>
    private static void Restore(DirectoryInfo firstLaunch, string folder)
    {
        var target = Directory.CreateDirectory(folder);
        foreach (var entry in target.EnumerateFileSystemInfos().Where(entry => entry.Name != StartupProfile))
        {
            if (entry is DirectoryInfo directory)
                directory.Delete(recursive: true);
            else
                entry.Delete();
        }
        Copy(firstLaunch, target);
    }

    private static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var file in from.EnumerateFiles())
            file.CopyTo(Path.Combine(to.FullName, file.Name), overwrite: true);
        foreach (var directory in from.EnumerateDirectories())
            Copy(directory, to.CreateSubdirectory(directory.Name));
    }
}
