/*
 * Holds the haptics flag in memory and mirrors it to the preferences. The constructor and the
 * remote config's change event both set it through IsVibrationEnabled, so each change is also
 * stored, and Vibrate reads only the field.
 */
using Dolcetta.Flow.Balance;
using Dolcetta.Services;
using Dolcetta.Services.Haptics;

namespace Dolcetta.UI.Services;

/// <summary>
/// The haptics switch, through which every haptic of the game is played. Until the player toggles it once it follows
/// the remote default.
/// </summary>
public sealed class VibrationService
{
    private const string IsVibrationEnabledKey = "vibro";
    private const string DefaultVibrationInitKey = "DefaultVibrationInit";

    private readonly RemoteConfigsWrapper _remoteConfigsWrapper;
    private bool _isVibrationEnabled;

    public VibrationService(RemoteConfigsWrapper remoteConfigsWrapper)
    {
        _remoteConfigsWrapper = remoteConfigsWrapper;
        remoteConfigsWrapper.DefaultVibrationStateChanged += OnDefaultVibrationStateChanged;
        // The stored choice wins over the remote default. The property's setter writes the result
        // back, so a default used here becomes the stored value for the next launch.
        IsVibrationEnabled = CustomPlayerPrefs.GetBool(
            IsVibrationEnabledKey,
            remoteConfigsWrapper.defaultVibrationState
        );
    }

    /// <summary>Stored at once.</summary>
    public bool IsVibrationEnabled
    {
        get => _isVibrationEnabled;
        set
        {
            _isVibrationEnabled = value;
            CustomPlayerPrefs.SetBool(IsVibrationEnabledKey, value, isSaveImmediately: true);
        }
    }

    public void Vibrate(HapticTypes hapticType)
    {
        if (_isVibrationEnabled)
            Outside.Haptics.Value.Haptic(hapticType, allowFallback: false);
    }

    private void OnDefaultVibrationStateChanged()
    {
        // A stored 1 shuts out later remote changes; with any other value the new default replaces
        // the current setting.
        if (CustomPlayerPrefs.GetInt(DefaultVibrationInitKey) != 1)
            IsVibrationEnabled = _remoteConfigsWrapper.defaultVibrationState;
    }
}
