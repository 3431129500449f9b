/*
 * Maps each player fact to one key of the settings store and holds no copy of its own, so a change
 * made to the store elsewhere shows at the next read. The switches and the country code are
 * written at every assignment, while the whole numbers go through StoreIfChanged, which skips
 * equal values. Only the level has an event, and it is raised after the store has been written.
 */
namespace Dolcetta.Core.Persistence;

/// <summary>Keeps the service modules' player facts in the settings store, read anew at every access.</summary>
public sealed class StatisticsManager : IStatisticsManager
{
    private const bool IsVibrationEnabledByDefault = true;
    private const bool IsMusicEnabledByDefault = true;
    private const bool IsSoundEnabledByDefault = true;
    /// <summary>
    /// As the getter's fallback this also counts as the current value: with nothing stored, setting
    /// level 1 neither writes the key nor raises the event, while setting 2 does both.
    /// </summary>
    private const int CurrentLevelNumberByDefault = 1;
    private const int CurrentKeysCountByDefault = 0;
    private const int CurrentStarsCountByDefault = 0;
    private const int SoftCurrencyDefault = 0;

    /// <summary>
    /// The keys name data that is already saved, so renaming one makes its old value unreachable.
    /// </summary>
    private const string SettingsVibrationState = "settings_vibration_state";
    private const string SettingsMusicState = "settings_music_state";
    private const string SettingsSoundState = "settings_sound_state";
    private const string CurrentLevelNumberKey = "current_level_number";
    private const string CurrentKeysCountKey = "current_keys_count";
    private const string CurrentStarsCountKey = "current_stars_count";
    private const string SoftCurrencyKey = "soft_currency";
    private const string CountryCodeKey = "country_code";
    private const string ChinaCountryCode = "ch";

    /// <summary>
    /// Raised by this instance's setter only; a write to the store that goes round it is not
    /// noticed.
    /// </summary>
    public event Action<int>? OnCurrentLevelChanged;

    public bool IsVibrationEnabled
    {
        get => CustomPlayerPrefs.GetBool(SettingsVibrationState, IsVibrationEnabledByDefault);
        set => CustomPlayerPrefs.SetBool(SettingsVibrationState, value);
    }

    public bool IsMusicEnabled
    {
        get => CustomPlayerPrefs.GetBool(SettingsMusicState, IsMusicEnabledByDefault);
        set => CustomPlayerPrefs.SetBool(SettingsMusicState, value);
    }

    public bool IsSoundEnabled
    {
        get => CustomPlayerPrefs.GetBool(SettingsSoundState, IsSoundEnabledByDefault);
        set => CustomPlayerPrefs.SetBool(SettingsSoundState, value);
    }

    public int CurrentLevelNumber
    {
        get => CustomPlayerPrefs.GetInt(CurrentLevelNumberKey, CurrentLevelNumberByDefault);
        set
        {
            // The getter runs before the call, so the old level is compared. Handlers that read
            // the level back already find the new one.
            if (StoreIfChanged(CurrentLevelNumberKey, CurrentLevelNumber, value))
                OnCurrentLevelChanged?.Invoke(value);
        }
    }

    public int CurrentKeysCount
    {
        get => CustomPlayerPrefs.GetInt(CurrentKeysCountKey, CurrentKeysCountByDefault);
        // The result is dropped, since no event reports this count.
        set => StoreIfChanged(CurrentKeysCountKey, CurrentKeysCount, value);
    }

    public int CurrentStarsCount
    {
        get => CustomPlayerPrefs.GetInt(CurrentStarsCountKey, CurrentStarsCountByDefault);
        set => StoreIfChanged(CurrentStarsCountKey, CurrentStarsCount, value);
    }

    public int SoftCurrency
    {
        get => CustomPlayerPrefs.GetInt(SoftCurrencyKey, SoftCurrencyDefault);
        set => StoreIfChanged(SoftCurrencyKey, SoftCurrency, value);
    }

    public string CountryCode
    {
        get => CustomPlayerPrefs.GetString(CountryCodeKey);
        set => CustomPlayerPrefs.SetString(CountryCodeKey, value);
    }

    public bool IsLocatedInChina => CountryCode == ChinaCountryCode;

    /// <summary>
    /// Tells whether the value differs from the current one, and writes it only then. The caller
    /// must read the current value under the same key.
    /// </summary>
    private static bool StoreIfChanged(string key, int current, int value)
    {
        if (value != current)
            CustomPlayerPrefs.SetInt(key, value);
        // Both are copies taken before the write, so the comparison still holds after it.
        return value != current;
    }
}
