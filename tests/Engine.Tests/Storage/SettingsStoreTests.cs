/*
 * Checks what the settings store keeps across launches, when it writes, and how it recovers from
 * damaged files and a refusing disk. The launches of a test share one temporary data folder, so
 * ending one and starting another acts as a relaunch. Changes stay in memory until a step begins
 * their write, and a later step reports it, which is why the tests count steps so closely. Besides
 * the settings file itself, the tests look at its neighbours with the endings .previous, .damaged
 * and .tmp.
 */
using Dolcetta.Engine.Storage;

namespace Dolcetta.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("dolcetta-").FullName;

    /// <summary>
    /// Looked up anew on each use, so it follows the launch that is running now.
    /// </summary>
    private static SettingsStore Store => SettingsStore.Current;
    private string FilePath => Path.Combine(_folder, SettingsStore.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryKindOfValueSurvivesARelaunchAndReadsOnlyAsItsKind()
    {
        const string Record = "{\"name\":\"crème\"}\n";
        using (Launch())
        {
            Store.SetInt("level", -7);
            Store.SetFloat("speed", 0.1f);
            Store.SetFloat("broken", float.NaN);
            Store.SetString("record", Record);
        }

        using var again = Launch();
        // Tuples compare their floats with Equals, which takes NaN as equal to itself, unlike ==.
        Assert.Equal((-7, 0.1f, float.NaN), (Store.GetInt("level"), Store.GetFloat("speed"), Store.GetFloat("broken")));
        Assert.Equal(Record, Store.GetString("record"));
        // The key exists but holds a string, so reading it as a whole number yields the fallback.
        Assert.Equal(5, Store.GetInt("record", 5));
    }

    [Theory]
    [InlineData("unasked", 60)]
    [InlineData("asked", 1)]
    [InlineData("focus lost", 1)]
    public void AChangeReachesTheDiskInTime(string occasion, int steps)
    {
        using var launch = Launch();
        Store.SetInt("coins", 123);
        if (occasion == "asked")
            Store.Save();
        // Only the "focus lost" case passes false here; the other two report that the focus is
        // held.
        launch.Host.SetFocus(occasion != "focus lost");
        Assert.False(File.Exists(FilePath));

        launch.Step(steps);
        Assert.Contains("123", File.ReadAllText(FilePath));
    }

    [Fact]
    public void ASaveEndsOnceTheWriteThatHoldsItsChangesIsOnDisk()
    {
        using var launch = Launch();
        Store.SetInt("coins", 1);
        // The first step begins the write of 1. The second step reports it and begins the write of
        // 2, which the third step reports, so each task ends one step after its own write began.
        var first = Store.SaveAsync();
        launch.Step();
        Store.SetInt("coins", 2);
        var second = Store.SaveAsync();
        Assert.False(first.IsCompleted || second.IsCompleted);

        // The first write is heard of, while the second, of the later change, is only now under way.
        launch.Step();
        Assert.True(first.IsCompleted);
        Assert.False(second.IsCompleted);

        launch.Step();
        Assert.True(second.IsCompleted);
        Assert.Contains("\"coins\": 2", File.ReadAllText(FilePath));
    }

    [Fact]
    public void AQuietChangeWaitsForTheNextWriteOrAMinute()
    {
        using var launch = Launch();
        Store.SetIntQuietly("seconds", 1);
        launch.Step(60);
        Assert.False(File.Exists(FilePath));

        Store.SetInt("coins", 5);
        launch.Step(60);
        // The quiet change rode along with the write that the ordinary change caused.
        Assert.Contains("\"seconds\": 1", File.ReadAllText(FilePath));

        Store.SetIntQuietly("seconds", 2);
        // At 60 steps a second a minute is 3600 steps, so the quiet change is still unwritten
        // after 3598 and on disk two steps later.
        launch.Step(60 * 60 - 2);
        Assert.DoesNotContain("\"seconds\": 2", File.ReadAllText(FilePath));
        launch.Step(2);
        Assert.Contains("\"seconds\": 2", File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"coins\":2")]
    [InlineData("{\"ints\":{\"coins\":\"two\"}}")]
    [InlineData("[1]")]
    public void ADamagedFileIsSetAsideAndThePreviousVersionTakesOver(string damage)
    {
        // Two launches leave 2 in the current file and 1 in the previous version, so reading 1
        // below proves which of them was used.
        foreach (var coins in (int[])[1, 2])
        {
            using var launch = Launch();
            Store.SetInt("coins", coins);
        }

        // Twice, because recovering must not use up the good version.
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllText(FilePath, damage);
            using var launch = Launch();
            Assert.Equal(1, Store.GetInt("coins"));
            Assert.Equal(damage, File.ReadAllText(FilePath + ".damaged"));
        }
    }

    [Fact]
    public void DamagedVersionsAreSetAsideByteForByteAndOutliveLaterWrites()
    {
        // The fixed seed makes the same bytes in each run. Arbitrary bytes would not survive being
        // read and written as text, so the comparison below demands a true copy or move.
        var random = new Random(1);
        var damaged = new byte[4096];
        var damagedPrevious = new byte[1000];
        random.NextBytes(damaged);
        random.NextBytes(damagedPrevious);
        File.WriteAllBytes(FilePath, damaged);
        File.WriteAllBytes(FilePath + ".previous", damagedPrevious);

        using (var launch = Launch())
        {
            // With both versions unreadable, the store starts empty instead of failing.
            Assert.False(Store.HasKey("coins"));
            // Two writes, so that the second moves the first into the previous version's place.
            foreach (var coins in (int[])[1, 2])
            {
                Store.SetInt("coins", coins);
                Store.Save();
                // One step begins the write and the next hears of it, so the two values reach the
                // disk as separate writes.
                launch.Step(2);
            }
        }

        Assert.Equal(damaged, File.ReadAllBytes(FilePath + ".damaged"));
        Assert.Equal(damagedPrevious, File.ReadAllBytes(FilePath + ".previous.damaged"));
        Assert.Contains("\"coins\": 1", File.ReadAllText(FilePath + ".previous"));
    }

    [Fact]
    public void ADiskThatRefusesIsLoggedAndTriedAgain()
    {
        using var launch = Launch();
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        Store.SetInt("coins", 1);
        var saved = Store.SaveAsync();
        // Two seconds of refusals log a single error, and the save stays pending rather than
        // failing, because it is still to be tried again.
        launch.Step(120);
        Assert.Contains("Could not write", Assert.Single(launch.TakeErrors()));
        Assert.False(saved.IsCompleted);

        obstacle.Delete();
        launch.Step(600);
        Assert.True(saved.IsCompleted && File.Exists(FilePath));
    }

    private TestLaunch Launch() => new(options => options with { DataFolder = _folder });
}
