using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Dolcetta.Core.Collections;

/// <summary>A map that is authored as two parallel lists. Changes made while playing never reach the lists.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class SerializableDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    [JsonProperty("keysList")]
    private List<TKey> _keysList = [];

    [JsonProperty("valuesList")]
    private List<TValue> _valuesList = [];

    private Dictionary<TKey, TValue> _dictionary = [];

    public IReadOnlyCollection<TKey> Keys => _dictionary.Keys;
    public IReadOnlyCollection<TValue> Values => _dictionary.Values;
    public int Count => _dictionary.Count;

    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set => _dictionary[key] = value;
    }

    public TValue this[TKey key, TValue defaultValue] => _dictionary.GetValueOrDefault(key, defaultValue);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        _dictionary.TryGetValue(key, out value);

    public void Add(TKey key, TValue value) => _dictionary.Add(key, value);

    public bool Remove(TKey key) => _dictionary.Remove(key);

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool ContainsValue(TValue value) => _dictionary.ContainsValue(value);

    public void Clear() => _dictionary.Clear();

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The lists are written as they were authored: what changed while playing is not kept.</summary>
    public void OnBeforeSerialize() { }

    /// <summary>
    /// Makes the map anew from the lists. Keys and values without a partner are left out; of a repeated key the last
    /// value holds.
    /// </summary>
    public void OnAfterDeserialize()
    {
        _dictionary = [];
        foreach (var (key, value) in _keysList.Zip(_valuesList))
            _dictionary[key] = value;
    }

    [OnSerializing]
    private void OnSerializing(StreamingContext context) => OnBeforeSerialize();

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => OnAfterDeserialize();
}
