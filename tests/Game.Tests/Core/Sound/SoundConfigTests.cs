/*
 * Checks how a SoundConfig chooses among its clips and how it fails. Config builds one from
 * numbered addresses without preparing it, so a test decides itself whether PrepareIndices runs
 * first. OneClip replaces the resources where a load needs one known clip and nothing else.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Engine.Audio;

namespace Dolcetta.Tests.Core.Sound;

public sealed class SoundConfigTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void ARotationPlaysEveryClipOnceAndNeverOneTwiceRunning(int clips, bool isPrepared)
    {
        using var launch = new TestLaunch();
        var config = Config(clips);
        if (isPrepared)
            config.PrepareIndices();

        // Forty picks run through eight rounds of five clips, so the seams between rounds are
        // compared as well.
        string[] picks = [.. Enumerable.Range(0, 40).Select(_ => config.SelectClip().Target)];

        Assert.Equal(clips, picks.Take(clips).Distinct().Count());
        if (clips > 1)
            Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        if (clips == 2)
            Assert.Equal(picks[0], picks[2]);
    }

    [Fact]
    public void ASecondClipWithoutARotationOrAMissingClipFailsTheLoad()
    {
        using var launch = new TestLaunch();
        Resources.Api = new OneClip();

        // Two clips need PrepareIndices first; without it, only a single clip can be picked.
        Assert.Throws<ArgumentOutOfRangeException>(Config(2).SelectClip);
        Assert.Throws<ArgumentOutOfRangeException>(Config(0).SelectClip);
        var missing = Config(1, "Sounds/Nowhere").LoadAddressable();
        // The task has to be faulted already when it is returned, because nothing awaits it here.
        Assert.IsType<ContentException>(missing.Exception?.InnerException);
        Assert.Equal("Sounds/Clip0", launch.Await(Config(1).LoadAddressable()).Name);
    }

    private static SoundConfig Config(int clips, string prefix = "Sounds/Clip") =>
        new()
        {
            SoundKey = "Test",
            AddressableClips =
            [
                .. Enumerable.Range(0, clips).Select(index => new AssetReference<AudioClip>(prefix + index)),
            ],
        };

    private sealed class OneClip : ResourcesApi
    {
        public override object? Load(string path, Type type) =>
            path == "Sounds/Clip0" ? new AudioClip([0, 0], 1, 44100) { Name = path } : null;
    }
}
