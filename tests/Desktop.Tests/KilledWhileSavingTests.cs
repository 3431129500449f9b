/*
 * Checks that settings survive the sudden death of the process writing them. Each round lets a
 * second process save over and over into one folder, kills it, then opens that folder with a
 * launch here and compares it with the last version the saver printed.
 */
using System.Diagnostics;
using Dolcetta.Engine.Storage;
using Dolcetta.TestScene;

namespace Dolcetta.Desktop.Tests;

public sealed class KilledWhileSavingTests
{
    [Fact]
    public void AHundredKillsAlwaysLeaveOneOfTheVersionsWritten()
    {
        var folder = Directory.CreateTempSubdirectory("dolcetta-").FullName;
        // The fixed seed repeats the same lifetimes, 0 to 19 milliseconds, on each run.
        var random = new Random(1);
        for (var kill = 0; kill < 100; kill++)
        {
            var lastConfirmed = SaveUntilKilled(folder, TimeSpan.FromMilliseconds(random.Next(20)));

            using var launch = new TestLaunch(options => options with { DataFolder = folder });
            var version = SettingsStore.Current.GetInt(EndlessSaver.VersionKey);
            // The kill can fall between a save and its printed line: after a last line of 41 the
            // store may hold 42.
            Assert.InRange(version, lastConfirmed, lastConfirmed + 1);
            Assert.Equal(EndlessSaver.PayloadOf(version), SettingsStore.Current.GetString(EndlessSaver.PayloadKey));

            // Not even the previous version was needed.
            Assert.Empty(launch.Lines);
        }
        Directory.Delete(folder, recursive: true);
    }

    private static int SaveUntilKilled(string folder, TimeSpan lifeAfterFirstSave)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, "save", folder])
        {
            RedirectStandardOutput = true,
        };
        using var saver = Process.Start(start)!;
        // Waiting for the first line keeps the start-up time out of the saver's lifetime.
        var first = saver.StandardOutput.ReadLine();
        Thread.Sleep(lifeAfterFirstSave);
        saver.Kill();
        saver.WaitForExit();
        // Trimmed so that the last piece is a number and not the empty text after the final line
        // break.
        return int.Parse($"{first}\n{saver.StandardOutput.ReadToEnd()}".TrimEnd().Split('\n')[^1]);
    }
}
