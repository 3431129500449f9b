namespace Dolcetta.Flow.Player;

/// <summary>One integer of the settings store, cached, optionally kept within a range, written only when it changes.</summary>
public sealed class StorableInt
{
    private int _val;
    private readonly string _name;
    private readonly bool _rangeSetted;
    private readonly int _minValue;
    private readonly int _maxValue;

    public StorableInt(string name, int defValue)
    {
        _name = name;
        ReadFromPrefs(defValue);
    }

    /// <summary>The stored value is taken as it is; only later writes are kept within the range.</summary>
    public StorableInt(string name, int defValue, int minValue, int maxValue)
        : this(name, defValue)
    {
        _rangeSetted = true;
        _minValue = minValue;
        _maxValue = maxValue;
    }

    public int Value
    {
        get => _val;
        set
        {
            if (_rangeSetted)
                value =
                    value < _minValue ? _minValue
                    : value > _maxValue ? _maxValue
                    : value;
            if (value == _val)
                return;

            _val = value;
            WriteToPrefs();
        }
    }

    public void ReadFromPrefs(int defValue) => _val = SettingsStore.Current.GetInt(_name, defValue);

    public void WriteToPrefs() => SettingsStore.Current.SetInt(_name, _val);
}
