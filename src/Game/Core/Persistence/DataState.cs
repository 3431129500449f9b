namespace Dolcetta.Core.Persistence;

/// <summary>A tree of typed values addressed by dotted paths, with listeners for exact paths.</summary>
public sealed class DataState
{
    private readonly List<StateListener> _listeners = [];
    private readonly StateLeaf _leaf = new();
    private string _currentGroup = "default";

    /// <summary>Tells the path's listeners, also when the value is the same. A path keeps the type of its value.</summary>
    public void Set<T>(string valueName, T value)
    {
        var old = Get<T>(valueName);
        _leaf.Set(valueName, value);
        foreach (var listener in _listeners.FindAll(listener => listener.ListenValue == valueName))
            listener.UpdateCallback(old, value);
    }

    public bool TryGet<T>(string valueName, out T? value) => _leaf.TryGet(valueName, out value);

    public T? Get<T>(string valueName) => _leaf.Get<T>(valueName);

    public void Remove(string valueName) => _leaf.Remove(valueName);

    /// <param name="callback">Takes the old and the new value.</param>
    public void AddListener(string valueName, Action<object?, object?> callback) =>
        _listeners.Add(new StateListener(_currentGroup, valueName, callback));

    /// <summary>Removes the path's first listener only.</summary>
    public void RemoveListener(string valueName)
    {
        if (_listeners.FindIndex(listener => listener.ListenValue == valueName) is >= 0 and var index)
            _listeners.RemoveAt(index);
    }

    /// <summary>Names the group of the listeners that are added from now on.</summary>
    public void Listen(string groupName) => _currentGroup = groupName;

    public void Stop(string groupName) => _listeners.RemoveAll(listener => listener.GroupName == groupName);

    public sealed record StateListener(string GroupName, string ListenValue, Action<object?, object?> UpdateCallback);

    /// <summary>A node. One name can be both a value and a child.</summary>
    public sealed class StateLeaf
    {
        private readonly Dictionary<string, object?> _values = [];
        private readonly Dictionary<string, StateLeaf> _leaves = [];

        public StateLeaf? Parent { get; private set; }

        public void SetParent(StateLeaf? parent) => Parent = parent;

        public StateLeaf? GetLeaf(string leafName) => _leaves.GetValueOrDefault(leafName);

        /// <summary>Does nothing when the name is taken.</summary>
        public void AddLeaf(string leafName, StateLeaf leaf)
        {
            if (_leaves.TryAdd(leafName, leaf))
                leaf.SetParent(this);
        }

        public bool TryGet<T>(string path, out T? value)
        {
            object? stored = null;
            var exists = Walk(path, out var name)?._values.TryGetValue(name, out stored) ?? false;
            value = stored == null ? default : (T)stored;
            return exists;
        }

        public T? Get<T>(string path) => TryGet<T>(path, out var value) ? value : default;

        public void Set<T>(string path, T value) => Walk(path, out var name, create: true)!._values[name] = value;

        /// <summary>Removes a value together with the child of its name; without such a value the child stays.</summary>
        public void Remove(string path)
        {
            if (Walk(path, out var name) is { } leaf && leaf._values.Remove(name))
                leaf._leaves.Remove(name);
        }

        private StateLeaf? Walk(string path, out string name, bool create = false)
        {
            var segments = path.Split('.');
            name = segments[^1];
            var leaf = this;
            foreach (var segment in segments[..^1])
            {
                if (create)
                    leaf!.AddLeaf(segment, new StateLeaf());
                leaf = leaf?.GetLeaf(segment);
            }
            return leaf;
        }
    }
}
