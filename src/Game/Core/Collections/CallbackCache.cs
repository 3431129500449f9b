namespace Dolcetta.Core.Collections;

/// <summary>Callbacks that wait under a key and are called once, all together.</summary>
public sealed class CallbackCache<T>
{
    private readonly Dictionary<string, List<Action<T>>> _callbacks = [];

    /// <summary>A callback that already waits under the key is not added again.</summary>
    public void AddCallback(string key, Action<T> callback)
    {
        _callbacks.TryAdd(key, []);
        _callbacks[key].AddExclusive(callback);
    }

    /// <summary>False when nothing waited. The callbacks must leave their own key alone.</summary>
    public bool Call(string key, T arg)
    {
        if (!_callbacks.TryGetValue(key, out var waiting))
            return false;

        foreach (var callback in waiting)
            callback(arg);
        _callbacks.Remove(key);
        return true;
    }

    public bool DoesCallersExist(string key) => _callbacks.ContainsKey(key);

    public void RemoveAll(string key) => _callbacks.Remove(key);
}
