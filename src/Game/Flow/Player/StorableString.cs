/*
 * Loads the text once at construction, so reading Value stays in memory and a set reaches the
 * store only when the text differs.
 */
namespace Dolcetta.Flow.Player;

/// <summary>One text of the settings store, cached and written only when it changes.</summary>
public sealed class StorableString
{
    private string _val = "";
    private readonly string _name;

    public StorableString(string name, string defValue)
    {
        _name = name;
        ReadFromPrefs(defValue);
    }

    public string Value
    {
        get => _val;
        set
        {
            // Ordinal, so a change of case alone, "a" to "A", is still written.
            if (string.Equals(value, _val, StringComparison.Ordinal))
                return;

            _val = value;
            WriteToPrefs();
        }
    }

    public void ReadFromPrefs(string defValue) => _val = SettingsStore.Current.GetString(_name, defValue);

    public void WriteToPrefs() => SettingsStore.Current.SetString(_name, _val);
}
