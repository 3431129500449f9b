namespace Dolcetta.Services.Haptics;

/// <summary>A desktop has no vibration motor: patterns are accepted and dropped.</summary>
public sealed class NoHaptics : IHaptics
{
    public void Haptic(HapticTypes type, bool allowFallback) { }
}
