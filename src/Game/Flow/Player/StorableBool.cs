namespace Dolcetta.Flow.Player;

/// <summary>One switch of the settings store, kept as 1 or 0, cached and written only when it changes.</summary>
public sealed class StorableBool
{
    private const int True = 1;
    private const int False = 0;

    private bool _val;
    private readonly string _name;

    public StorableBool(string name, bool defValue)
    {
        _name = name;
        ReadFromPrefs(defValue);
    }

    public bool Value
    {
        get => _val;
        set
        {
            if (value == _val)
                return;

            _val = value;
            WriteToPrefs();
        }
    }

    /// <summary>Only a stored 1 is true.</summary>
    public void ReadFromPrefs(bool defValue) =>
        _val = SettingsStore.Current.GetInt(_name, defValue ? True : False) == True;

    public void WriteToPrefs() => SettingsStore.Current.SetInt(_name, _val ? True : False);
}
