/*
 * Checks playback timing, mixing and WAV files without a sound device. Play puts a source on a
 * spawned object and starts it; Listen then alternates one launch step with mixing one step's
 * worth of samples, so output and steps stay together. Flat supplies a constant signal, which
 * makes expected levels simple products of Level. Sources act on the mixer of the current launch,
 * so each test that plays sounds starts its own launch first.
 */
using Dolcetta.Engine.Audio;

namespace Dolcetta.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// Counts interleaved samples, thus all channels of a step. The division comes first and is a
    /// whole-number one, so the sample rate has to be a multiple of the step rate for this to be
    /// exact.
    /// </summary>
    private const int SamplesPerStep = AudioOutput.SampleRate / GameHost.StepsPerSecond * AudioOutput.Channels;
    private const float Level = 0.5f;

    [Theory]
    [InlineData(false, 1, 30)]
    [InlineData(true, 1, 30)]
    [InlineData(false, 2, 15)]
    public void PlaybackTimeCountsStepsWithoutADevice(bool mute, float pitch, int steps)
    {
        using var launch = new TestLaunch();
        // Stopping game time shows that playback does not depend on it.
        Time.Scale = 0;
        var source = Play(
            new AudioSource
            {
                Clip = Flat(0.49f),
                Mute = mute,
                Pitch = pitch,
            }
        );

        for (var step = 0; step < steps; step++)
        {
            // Checked before each step, so the time must be above zero straight after Play and
            // still be so before the last step. At 60 steps a second 0.49 s takes 29.4 steps, thus
            // 30; at double pitch 14.7, thus 15.
            Assert.True(source.Time > 0);
            launch.Step();
        }

        Assert.Equal(0, source.Time);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APausedLoopGoesOnFromWhereItWasAndAResetStopsIt()
    {
        using var launch = new TestLaunch();
        var source = Play(new AudioSource { Clip = Flat(1), Loop = true });

        launch.Step(75);
        source.Pause();
        launch.Step(20);
        source.Resume();
        launch.Step(15);
        // 75 steps are 1.25 s, the 20 paused ones add nothing and 15 more make 1.5 s, which in a
        // loop of one second is 0.5 s.
        Assert.Equal(0.5f, source.Time, 0.001f);

        AudioMixer.Current.Reset();
        // After a reset there is nothing left to resume, so this call must not bring the sound
        // back.
        source.Resume();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("stop", 0)]
    [InlineData("pause", 0)]
    [InlineData("mute", 0)]
    [InlineData("destroy", 0)]
    [InlineData("volume", Level / 2)]
    [InlineData("group", Level / 4)]
    [InlineData("distance", Level / 5)]
    [InlineData("seek", Level)]
    [InlineData("nothing", Level)]
    public void NoChangeToALoopClicks(string change, float level)
    {
        using var launch = new TestLaunch();
        var source = Play(new AudioSource { Clip = Flat(0.1f), Loop = true });
        // Ten steps last longer than the 0.1 s clip, so the loop's own seam is among the samples
        // heard.
        var heard = Listen(launch, 10);
        Assert.Equal(Level, heard[^1], 0.001f);

        Action act = change switch
        {
            "stop" => source.Stop,
            "pause" => source.Pause,
            "mute" => () => source.Mute = true,
            "destroy" => source.SceneObject.Destroy,
            "volume" => () => source.Volume = 0.5f,
            "group" => () => source.OutputGroup = new AudioMixerGroup { Volume = 0.25f },
            "distance" => () => (source.SpatialBlend, source.Transform.Position) = (1, new Vector3(0, 0, 5)),
            "seek" => () => source.Time = 0.05f,
            _ => () => { },
        };
        act();
        // The leading 0 stands for the silence before the sound, so the onset is checked too, as
        // is the join between the two recordings.
        heard = [0, .. heard, .. Listen(launch, 10)];

        Assert.Equal(level, heard[^1], 0.001f);
        // Neighbouring samples may differ by 0.002 at most, so a change from 0.5 to silence has to
        // be spread over at least 250 samples.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.002f);
    }

    [Fact]
    public void ACrowdOfSoundsStaysADecibelBelowFullScaleAndSparesTheImportantOne()
    {
        using var launch = new TestLaunch();
        Play(new AudioSource { Clip = Flat(5), Priority = 0 });
        // Twice as many sounds as there are voices, so some must give way; the long one with
        // priority 0 may not.
        for (var i = 0; i < AudioOutput.VoiceCount * 2; i++)
            Play(new AudioSource { Clip = Flat(0.1f) });

        var heard = Listen(launch, 200);

        // The upper bound is one decibel below full scale, about 0.891. The lower one makes sure
        // that the crowd is really loud and not just turned down.
        Assert.InRange(heard.Max(), 0.8f, MathF.Pow(10, -1 / 20f));
        // 200 steps are about 3.3 s: the 0.1 s sounds are long over, the 5 s one still plays and
        // must be back at its full level.
        Assert.Equal(Level, heard[^1], 0.01f);
    }

    [Fact]
    public void AWavFileReadsBackAndAPartOfOneIsRefused()
    {
        var file = Wav.Write(new AudioClip([1, -2, 300, short.MinValue], 2, 22050));

        var clip = Wav.Read(file);

        Assert.Equal([1, -2, 300, short.MinValue], clip.Samples);
        Assert.Equal((2, 22050), (clip.Channels, clip.SampleRate));
        // Tries every proper beginning of the file, from no bytes to all but the last, so cuts
        // inside the header and inside the samples are both covered.
        for (var length = 0; length < file.Length; length++)
            Assert.Throws<InvalidDataException>(() => Wav.Read(file.AsSpan(0, length)));
    }

    /// <summary>A constant signal: any step in the output is then the mixer's doing.</summary>
    private static AudioClip Flat(float seconds)
    {
        // At this rate 0.1 s is 800 samples. Level times 32768 is 16384, which the mixer plays as
        // 0.5.
        const int sampleRate = 8000;
        return new AudioClip(
            [.. Enumerable.Repeat((short)(Level * 32768), (int)(seconds * sampleRate))],
            1,
            sampleRate
        );
    }

    private static AudioSource Play(AudioSource source)
    {
        new SceneObject("Speaker").With(source).Spawn();
        source.Play();
        return source;
    }

    /// <summary>The left channel of some steps.</summary>
    private static float[] Listen(TestLaunch launch, int steps)
    {
        // Steps and mixing take turns, so a change made between two calls is heard from the next
        // step on.
        var output = AudioMixer.Current.OpenOutput();
        var samples = new float[steps * SamplesPerStep];
        for (var step = 0; step < steps; step++)
        {
            launch.Step();
            output.Mix(samples.AsSpan(step * SamplesPerStep, SamplesPerStep));
        }
        return [.. samples.Where((_, index) => index % AudioOutput.Channels == 0)];
    }
}
