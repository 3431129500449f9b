namespace Dolcetta.Flow.Player;

/// <summary>One number of the settings store, cached, optionally kept within a range, written only when it changes.</summary>
public abstract class StorableNumber<T>
    where T : struct, INumber<T>
{
    private T _val;
    private readonly string _name;
    private readonly bool _rangeSetted;
    private readonly T _minValue;
    private readonly T _maxValue;

    protected StorableNumber(string name, T defValue)
    {
        _name = name;
        ReadFromPrefs(defValue);
    }

    /// <summary>The stored value is taken as it is; only later writes are kept within the range.</summary>
    protected StorableNumber(string name, T defValue, T minValue, T maxValue)
        : this(name, defValue)
    {
        _rangeSetted = true;
        _minValue = minValue;
        _maxValue = maxValue;
    }

    public T Value
    {
        get => _val;
        set
        {
            if (_rangeSetted)
                value =
                    value < _minValue ? _minValue
                    : value > _maxValue ? _maxValue
                    : value;
            // Exact on purpose, for floats too: any change at all is worth keeping.
            if (value == _val)
                return;

            _val = value;
            WriteToPrefs();
        }
    }

    public void ReadFromPrefs(T defValue) => _val = Read(_name, defValue);

    public void WriteToPrefs() => Write(_name, _val);

    protected abstract T Read(string name, T fallback);

    protected abstract void Write(string name, T value);
}
