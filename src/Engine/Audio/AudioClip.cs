namespace Dolcetta.Engine.Audio;

/// <summary>A sound as 16-bit samples, its channels interleaved.</summary>
public sealed class AudioClip(short[] samples, int channels, int sampleRate) : Asset
{
    public short[] Samples { get; } = samples;
    public int Channels { get; } = channels;
    public int SampleRate { get; } = sampleRate;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / Channels / SampleRate;
}
