namespace Dolcetta.Engine.Audio;

/// <summary>One fader for all the sources that output to it.</summary>
public sealed class AudioMixerGroup : Asset
{
    /// <summary>A linear gain.</summary>
    public float Volume = 1;
}
