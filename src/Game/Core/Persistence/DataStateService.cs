/*
 * Puts an in-memory tree of typed values in front of the settings store. Set writes the store
 * first and the tree second, so listeners run last; Get loads a path at its first use and answers
 * from memory afterwards. Write and Read choose the stored form by the value's type, so a change
 * to one needs the matching change in the other.
 */
namespace Dolcetta.Core.Persistence;

/// <summary>A <see cref="DataState"/> with the settings store behind it; a value's whole path is its key.</summary>
public sealed class DataStateService
{
    private readonly DataState _state = new();

    public void Set<T>(string path, T value, bool writeToPrefs = true)
    {
        // Throws for a path that holds another type, before the store has been touched.
        _state.Get<T>(path);
        // With false the new value lives in memory only, and the store keeps whatever it held.
        if (writeToPrefs)
            Write(path, value);
        _state.Set(path, value);
    }

    /// <summary>A path that is not in memory is loaded, which its listeners hear of, and then stays there.</summary>
    public T? Get<T>(string path, T? defaultValue = default)
    {
        // A default is kept in memory too: if the key is missing, Get(path, 5) followed by
        // Get(path, 7) gives 5 both times. It is not written to the store.
        if (!_state.TryGet<T>(path, out _))
            _state.Set(path, Read(path, defaultValue));
        // Read again, because a listener told of the load may have set the path meanwhile.
        return _state.Get<T>(path);
    }

    /// <summary>Looks in memory only.</summary>
    public bool TryGet<T>(string path, out T? value) => _state.TryGet(path, out value);

    public void Remove(string path)
    {
        // Listeners are not told of a removal and stay registered.
        SettingsStore.Current.DeleteKey(path);
        _state.Remove(path);
    }

    public void AddListener(string valueName, Action<object?, object?> callback) =>
        _state.AddListener(valueName, callback);

    public void RemoveListener(string valueName) => _state.RemoveListener(valueName);

    private static void Write<T>(string path, T value)
    {
        switch (value)
        {
            // The test of T keeps an int passed as object out of this branch; it goes to JSON.
            case int number when typeof(T) == typeof(int):
                CustomPlayerPrefs.SetInt(path, number);
                break;
            case float number when typeof(T) == typeof(float):
                CustomPlayerPrefs.SetFloat(path, number);
                break;
            case bool flag when typeof(T) == typeof(bool):
                CustomPlayerPrefs.SetBool(path, flag);
                break;
            case DateTime date:
                CustomPlayerPrefs.SetDateTime(path, date);
                break;
            default:
                CustomPlayerPrefs.SetString(
                    path,
                    typeof(T) == typeof(string) ? value as string : GeneralJson.Write(value)
                );
                break;
        }
    }

    private static T? Read<T>(string path, T? defaultValue)
    {
        if (!CustomPlayerPrefs.HasKey(path))
            return defaultValue;

        var text = CustomPlayerPrefs.GetString(path);
        // The default picks the branch. It is never null for int, float or bool, so those leave
        // before the text is looked at. The test for empty text must stay ahead of the date and
        // JSON branches, which would otherwise have to parse it.
        object? value = defaultValue switch
        {
            int number when typeof(T) == typeof(int) => CustomPlayerPrefs.GetInt(path, number),
            float number when typeof(T) == typeof(float) => CustomPlayerPrefs.GetFloat(path, number),
            bool flag when typeof(T) == typeof(bool) => CustomPlayerPrefs.GetBool(path, flag),
            _ when typeof(T) == typeof(string) => text,
            _ when text.Length == 0 => defaultValue,
            DateTime => CustomPlayerPrefs.GetDateTime(path),
            _ => GeneralJson.Read<T>(text),
        };
        return (T?)value;
    }
}
