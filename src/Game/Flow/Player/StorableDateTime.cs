using System.Globalization;

namespace Dolcetta.Flow.Player;

/// <summary>
/// One date of the settings store, kept in UTC as invariant text to the second ("12/31/2023 23:59:59"). Unlike
/// the other stored settings it is written on every set.
/// </summary>
public sealed class StorableDateTime
{
    private const string Pattern = "MM/dd/yyyy HH:mm:ss";
    private const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    private string _stringValue = "";
    private DateTime _dateTime;
    private readonly string _name;

    public StorableDateTime(string name, DateTime defaultValue)
    {
        _name = name;
        ReadFromPrefs(defaultValue);
    }

    /// <summary>In UTC. A value read back has lost its fraction of a second.</summary>
    public DateTime Value
    {
        get => _dateTime;
        set
        {
            _dateTime = value.ToUniversalTime();
            _stringValue = Format(_dateTime);
            WriteToPrefs();
        }
    }

    /// <summary>A text that does not read as a date gives the default, and is kept as it was.</summary>
    public void ReadFromPrefs(DateTime defaultValue)
    {
        var fallback = defaultValue.ToUniversalTime();
        if (!SettingsStore.Current.HasKey(_name))
        {
            _dateTime = fallback;
            _stringValue = Format(fallback);
            return;
        }

        _stringValue = SettingsStore.Current.GetString(_name);
        _dateTime = DateTime.TryParse(_stringValue, CultureInfo.InvariantCulture, AsUtc, out var stored)
            ? stored
            : fallback;
    }

    public void WriteToPrefs() => SettingsStore.Current.SetString(_name, _stringValue);

    private static string Format(DateTime utc) => utc.ToString(Pattern, CultureInfo.InvariantCulture);
}
