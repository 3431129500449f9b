namespace Dolcetta.Core.Sound;

/// <summary>Which pool a sound plays on, and which switch governs it.</summary>
public enum SoundType
{
    /// <summary>An effect, governed by the sound switch.</summary>
    Sounds = 0,

    /// <summary>A tune, governed by the music switch.</summary>
    Music = 1,
}
