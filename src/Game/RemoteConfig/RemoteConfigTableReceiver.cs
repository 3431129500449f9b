/*
 * Overwrites shipped values in place: each update picks the settings list of its value's type and
 * writes to the entry that one shared lookup returns.
 */
namespace Dolcetta.RemoteConfig;

/// <summary>Sets defaults in the settings by key, adding the key where it is new.</summary>
public sealed class RemoteConfigTableReceiver(RemoteConfigSettings settings)
{
    public void UpdateValueFromStringTable(string key, string value) =>
        EntryOf<StringTable, string>(settings.StringValues, key).Value = value;

    public void UpdateValueFromIntTable(string key, int value) =>
        EntryOf<IntTable, int>(settings.IntValues, key).Value = value;

    public void UpdateValueFromFloatTable(string key, float value) =>
        EntryOf<FloatTable, float>(settings.FloatValues, key).Value = value;

    public void UpdateValueFromBoolTable(string key, bool value) =>
        EntryOf<BoolTable, bool>(settings.BoolValues, key).Value = value;

    /// <summary>
    /// The first entry whose key matches exactly, case included, or a new one put at the end of the
    /// list. Only this list is searched, so keep a key to one type: the settings' check requires
    /// one default per key across all four lists.
    /// </summary>
    private static TEntry EntryOf<TEntry, TValue>(List<TEntry> table, string key)
        where TEntry : TableEntry<TValue>, new()
    {
        var entry = table.Find(candidate => candidate.Key == key);
        if (entry == null)
            table.Add(entry = new TEntry { Key = key });
        return entry;
    }
}
