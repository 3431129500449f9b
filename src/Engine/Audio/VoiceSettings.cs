namespace Dolcetta.Engine.Audio;

/// <summary>What may change while a voice sounds.</summary>
/// <param name="Gain">Left and right.</param>
internal readonly record struct VoiceSettings(Vector2 Gain, float Pitch, bool Loop);
