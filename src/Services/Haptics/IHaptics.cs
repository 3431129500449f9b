namespace Dolcetta.Services.Haptics;

/// <summary>The patterns that the game plays.</summary>
public enum HapticTypes
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}

/// <summary>The phone's vibration motor.</summary>
public interface IHaptics
{
    /// <param name="allowFallback">Whether a plain vibration may stand in for a pattern the device lacks.</param>
    void Haptic(HapticTypes type, bool allowFallback);
}
