/*
 * Checks how saving, settings and the log behave while a folder's disk is full and after there is
 * room again. Filling the disk returns a handle, and disposing it gives the room back, so each
 * test sets the moment of recovery by when it disposes. Refusals are counted through the launch's
 * errors and through the written callbacks.
 */
using System.Text;
using Dolcetta.Engine.Storage;

namespace Dolcetta.Engine.Tests.Storage;

public sealed class FullDiskTests
{
    [Fact]
    public void ADiskThatStaysFullIsLoggedOncePerFileUntilAWriteLands()
    {
        using var launch = new TestLaunch();
        var (settings, journal) = (Path.Combine(launch.Folder, "a.json"), Path.Combine(launch.Folder, "b.jsonl"));
        List<bool> heard = [];
        var disk = FullDisk.Fill(launch.Folder);
        for (var second = 0; second < 5; second++)
        {
            foreach (var path in (string[])[settings, journal])
                FileWriter.Current.Write(path, [1], written: heard.Add);
            Assert.False(SafeFile.TryWrite(Path.Combine(launch.Folder, "c.data"), "written at once"));
            launch.Step(GameHost.StepsPerSecond);
        }
        // Five rounds refuse three files each, yet only three errors are logged: one for each of
        // the two queued files and one for the file written at once.
        Assert.Equal(3, launch.TakeErrors().Length);

        disk.Dispose();
        FileWriter.Current.Write(settings, [2], written: heard.Add);
        launch.Step(2);
        using (FullDisk.Fill(launch.Folder))
        {
            FileWriter.Current.Write(settings, [3], written: heard.Add);
            FileWriter.Current.Write(journal, [3], written: heard.Add);
            launch.Step(2);
        }
        // The file that was written since is refused anew; the other one still for the same reason.
        Assert.Contains(settings, Assert.Single(launch.TakeErrors()));
        // Five rounds of two files give ten refusals, then the write of 2 lands, then both writes
        // of 3 are refused.
        Assert.Equal([.. Enumerable.Repeat(false, 10), true, false, false], heard);
        // A refused write leaves the last content that landed, here the 2.
        Assert.Equal([2], File.ReadAllBytes(settings));
    }

    [Fact]
    public void TheQuitTriesAgainTheSaveThatTheFullDiskRefusedJustBefore()
    {
        string folder;
        using (var launch = new TestLaunch())
        {
            folder = launch.Folder;
            using (FullDisk.Fill(folder))
            {
                SettingsStore.Current.SetInt("coins", 1);
                SettingsStore.Current.Save();
                launch.Step();
            }
            // Ending the host by hand, before the launch itself is disposed, leaves the launch
            // usable for reading its errors and folder below.
            launch.Host.Dispose();
            Assert.Single(launch.TakeErrors());
            Assert.Contains("\"coins\": 1", File.ReadAllText(Path.Combine(folder, SettingsStore.FileName)));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLogNeverThrowsOnAFullDiskAndWritesAgainOnceThereIsRoom(bool isRoomBackBeforeTheEnd)
    {
        var folder = Directory.CreateTempSubdirectory("dolcetta-").FullName;
        var disk = FullDisk.Fill(folder);
        var log = new LogFile(folder);
        log.Write(new LogEntry(LogLevel.Info, "lost on the full disk"));
        // The room comes back either before the log closes or only after it, so both writing and
        // closing meet a full disk in the false case. In the true case the handle is disposed
        // twice.
        if (isRoomBackBeforeTheEnd)
            disk.Dispose();
        log.Dispose();
        disk.Dispose();

        var again = new LogFile(folder);
        again.Write(new LogEntry(LogLevel.Info, "written once there is room"));
        again.Dispose();
        // Joining the files of the folder keeps the check free of how the log names or splits
        // them.
        var text = string.Concat(Directory.GetFiles(Path.Combine(folder, "logs")).Select(File.ReadAllText));
        Assert.Contains("written once there is room", text);
        Directory.Delete(folder, recursive: true);
    }
}
