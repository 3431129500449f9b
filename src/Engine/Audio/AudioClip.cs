using Dolcetta.Engine.Assets;

namespace Dolcetta.Engine.Audio;

/// <summary>A sound as 16-bit samples, mono or with left and right interleaved.</summary>
public sealed class AudioClip(short[] samples, int channels, int sampleRate) : Asset
{
    private const float FullScale = 32768;

    public short[] Samples { get; } = samples;
    public int Channels { get; } = channels;
    public int SampleRate { get; } = sampleRate;
    public int FrameCount => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Left and right, from -1 to 1.</summary>
    public Vector2 FrameAt(int index) =>
        new Vector2(Samples[index * Channels], Samples[index * Channels + Channels - 1]) / FullScale;
}
