namespace Dolcetta.Engine.Audio;

/// <summary>How a spatial sound gets quieter between its minimum and maximum distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Half as loud at twice the distance; never quite silent.</summary>
    Logarithmic,

    /// <summary>Silent at the maximum distance.</summary>
    Linear,
}
