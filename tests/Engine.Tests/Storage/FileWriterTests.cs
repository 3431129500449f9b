/*
 * Exercises queued file writes inside a test launch. A write is queued with its path, bytes and an
 * optional callback; finishing the writer puts the files on disk, while the callbacks wait for the
 * launch's next step. That is why the tests finish first, then step, then look at what was heard.
 */
using System.Text;
using Dolcetta.Engine.Storage;

namespace Dolcetta.Engine.Tests.Storage;

public sealed class FileWriterTests
{
    [Fact]
    public void WritesLandInTheOrderAskedAndAreHeardOfInTheNextStep()
    {
        using var launch = new TestLaunch();
        var path = Path.Combine(launch.Folder, "order.txt");
        List<string> heard = [];
        foreach (var text in (string[])["first", "second", "third"])
            FileWriter.Current.Write(
                path,
                Encoding.UTF8.GetBytes(text),
                written: isWritten => heard.Add($"{text} {isWritten}")
            );
        FileWriter.Current.Finish();
        Assert.Empty(heard);

        launch.Step();
        Assert.Equal(["first True", "second True", "third True"], heard);
        // The three writes share one path, so its content shows which landed last.
        Assert.Equal("third", File.ReadAllText(path));
    }

    [Fact]
    public void TheBytesAreTakenAsTheyAreWhenAsked()
    {
        using var launch = new TestLaunch();
        var path = Path.Combine(launch.Folder, "taken.txt");
        var bytes = Encoding.UTF8.GetBytes("kept");
        FileWriter.Current.Write(path, bytes);
        // Spoiling the array before the writer has finished shows that the file no longer depends
        // on it once Write returns.
        bytes.AsSpan().Fill((byte)'x');
        FileWriter.Current.Finish();
        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void ARefusedWriteIsLoggedAndHeardAsNotWritten()
    {
        using var launch = new TestLaunch();
        var path = Path.Combine(launch.Folder, "refused.txt");
        // A folder standing where the temporary file would go makes the write fail.
        Directory.CreateDirectory(path + ".tmp");
        bool? heard = null;
        FileWriter.Current.Write(path, [1], written: isWritten => heard = isWritten);
        FileWriter.Current.Finish();
        launch.Step();
        // This fails on null too, so the callback must have run.
        Assert.False(heard);
        Assert.Contains("Could not write", Assert.Single(launch.TakeErrors()));
    }

    [Fact]
    public void TheLaunchEndsWithItsQueuedWritesOnDisk()
    {
        string path;
        using (var launch = new TestLaunch())
        {
            path = Path.Combine(Path.GetTempPath(), $"dolcetta-{Guid.NewGuid():N}.txt");
            FileWriter.Current.Write(path, Encoding.UTF8.GetBytes("last"));
        }
        // No step or Finish came before this, so ending the launch must itself have emptied the
        // queue.
        Assert.Equal("last", File.ReadAllText(path));
        File.Delete(path);
    }
}
