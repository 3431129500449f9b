namespace Dolcetta.Engine.Tweening;

/// <summary>The manner of a shake.</summary>
/// <param name="Vibrato">Swings in a second.</param>
/// <param name="Randomness">By how many degrees a swing may miss the direction opposite to the last.</param>
/// <param name="FadesOut">Whether the swings grow smaller.</param>
/// <param name="IsHarmonic">Whether they all miss to the same side, which looks calmer.</param>
public sealed record Shake(int Vibrato = 10, float Randomness = 90, bool FadesOut = true, bool IsHarmonic = false);
