using Dolcetta.Engine.Storage;
using Dolcetta.Flow.Player;
using Dolcetta.Store;
using Dolcetta.Testing;

namespace Dolcetta.Workbench.Soak;

/// <summary>
/// Plays a whole level on a disk that has no room left, and quits on it, with the log file of a real launch: nothing
/// throws, each refused file is logged once, and what was saved before the disk filled is still there. Every other
/// round, room comes back just before the quit, whose save must then hold the level played on the full disk.
/// </summary>
internal sealed class FullDiskPlay(SoakPlan plan)
{
    private const string Failure = "soak.full_disk_failures";

    /// <summary>Long enough on a screen for the settings' retry and many of the journal's writes to be refused.</summary>
    private const float SecondsAfterTheLevel = 12;

    public void Run(Figures figures)
    {
        var tally = new Tally();
        var folder = Directory.CreateTempSubdirectory("dolcetta-soak-");
        try
        {
            for (var round = 0; round < plan.FullDiskRounds; round++)
                PlayARound(folder.FullName, round, isRoomBackForTheQuit: round % 2 == 1, tally);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        figures.Report("soak.full_disk_rounds", plan.FullDiskRounds);
        figures.ReportFailures(Failure, tally[Failure]);
    }

    private void PlayARound(string folder, int round, bool isRoomBackForTheQuit, Tally tally)
    {
        var seed = plan.Seed + round;
        SavedState? expected = null;
        var disk = new Disk(folder);
        try
        {
            using (var log = new LoggedLaunch(folder, seed))
            {
                var game = log.Game;
                if (!LevelWay.FinishALevel(game))
                    throw game.Failure("The player found no level to finish before the disk filled.");
                game.Play(2);
                expected = log.State;

                disk.Fill();
                if (!LevelWay.FinishALevel(game))
                    throw game.Failure("The player found no level to finish on the full disk.");
                game.Play(SecondsAfterTheLevel);
                if (isRoomBackForTheQuit)
                {
                    // Room comes back just after a save was refused, which the quit then has to write.
                    SettingsStore.Current.Save();
                    game.Step();
                    disk.MakeRoom();
                    expected = log.State;
                }
                game.Quit();
                foreach (var refusal in log.RepeatedRefusals())
                    tally.Add(Failure, $"logged more than once: {refusal}");
            }
        }
        catch (Exception exception)
        {
            tally.Add(Failure, $"round {round}{(disk.IsFull ? " on the full disk" : "")}: {exception.Message}");
        }
        finally
        {
            disk.MakeRoom();
            GameHost.Running?.Dispose();
        }

        if (expected == null)
            return;
        using var again = new LoggedLaunch(folder, seed);
        if (!again.State.IsAsStoredAs(expected))
            tally.Add(Failure, $"round {round}: loaded {again.State} after {expected}");
        again.Game.Quit();
    }

    /// <summary>The seam's full disk, filled and emptied at will.</summary>
    private sealed class Disk(string folder)
    {
        private IDisposable? _filled;

        public bool IsFull => _filled != null;

        public void Fill() => _filled ??= FullDisk.Fill(folder);

        public void MakeRoom()
        {
            _filled?.Dispose();
            _filled = null;
        }
    }

    /// <summary>A launch on the folder that also writes the log file that the desktop's launch writes, and ends it.</summary>
    private sealed class LoggedLaunch : IDisposable
    {
        private readonly LogFile _log;

        public LoggedLaunch(string folder, int seed)
        {
            _log = new LogFile(folder);
            try
            {
                Game = Driver.Launch(
                    PlayedFolder.At(folder, seed) with
                    {
                        TermsAccepted = true,
                        Options = options =>
                            options with
                            {
                                DataFolder = folder,
                                LogSink = entry =>
                                {
                                    options.LogSink?.Invoke(entry);
                                    _log.Write(entry);
                                },
                            },
                        BeforeGame = driver => driver.Log.Allow("Could not write"),
                    }
                );
                Game.WaitForTheStart();
            }
            catch
            {
                _log.Dispose();
                throw;
            }
        }

        public Driver Game { get; }

        public SavedState State => SavedState.Of(Game.Resolve<Inventory>(), Game.Resolve<StoreManager>());

        /// <summary>The refusals of the disk that the log holds more than once.</summary>
        public IEnumerable<string> RepeatedRefusals() =>
            Game
                .Log.Entries.Where(entry => entry.Message.StartsWith("Could not write", StringComparison.Ordinal))
                .GroupBy(entry => entry.Message)
                .Where(group => group.Count() > 1)
                .Select(group => $"{group.Key} ({group.Count()} times)");

        /// <summary>Ends the launch if it still runs, then the log, which throws as the desktop's end would.</summary>
        public void Dispose()
        {
            try
            {
                Game.Dispose();
            }
            finally
            {
                _log.Dispose();
            }
        }
    }
}
