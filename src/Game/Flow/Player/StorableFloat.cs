namespace Dolcetta.Flow.Player;

/// <summary>One float of the settings store, cached, optionally kept within a range, written only when it changes.</summary>
public sealed class StorableFloat
{
    private float _val;
    private readonly string _name;
    private readonly bool _rangeSetted;
    private readonly float _minValue;
    private readonly float _maxValue;

    public StorableFloat(string name, float defValue)
    {
        _name = name;
        ReadFromPrefs(defValue);
    }

    /// <summary>The stored value is taken as it is; only later writes are kept within the range.</summary>
    public StorableFloat(string name, float defValue, float minValue, float maxValue)
        : this(name, defValue)
    {
        _rangeSetted = true;
        _minValue = minValue;
        _maxValue = maxValue;
    }

    public float Value
    {
        get => _val;
        set
        {
            if (_rangeSetted)
                value =
                    value < _minValue ? _minValue
                    : value > _maxValue ? _maxValue
                    : value;
            // Exact on purpose: any change at all is worth keeping.
            if (value == _val)
                return;

            _val = value;
            WriteToPrefs();
        }
    }

    public void ReadFromPrefs(float defValue) => _val = SettingsStore.Current.GetFloat(_name, defValue);

    public void WriteToPrefs() => SettingsStore.Current.SetFloat(_name, _val);
}
