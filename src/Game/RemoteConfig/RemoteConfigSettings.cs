using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dolcetta.RemoteConfig;

/// <summary>The shipped value of every remote key, and the names that A/B tests go by.</summary>
public sealed class RemoteConfigSettings : DataAsset, ICheckedContent
{
    public const string ResourcePath = "RemoteConfig/RemoteConfigSettings";

    /// <summary>The remote key that holds the player's group, and the group of a player who is in no test.</summary>
    public StringTable DefaultGroupName = new();
    public StringTable DefaultTestName = new();
    public bool EnableLogs;

    /// <summary>Ignores every remote and cached value, for tuning the shipped ones.</summary>
    public bool UseDefaultValues;
    public List<StringTable> StringValues = [];
    public List<IntTable> IntValues = [];
    public List<FloatTable> FloatValues = [];
    public List<BoolTable> BoolValues = [];
    public AbGroupEventSettings AbGroupEventParams = new();

    /// <summary>Every default, in the order of the four lists.</summary>
    public IEnumerable<KeyValuePair<string, object>> Defaults =>
        [.. Pairs(StringValues), .. Pairs(IntValues), .. Pairs(FloatValues), .. Pairs(BoolValues)];

    void ICheckedContent.Check(ContentCheck check)
    {
        foreach (var (key, count) in Defaults.CountBy(pair => pair.Key))
            check.Require(count == 1, $"The remote key \"{key}\" has {count} defaults.");
    }

    private static IEnumerable<KeyValuePair<string, object>> Pairs<T>(IEnumerable<TableEntry<T>> entries)
        where T : notnull => entries.Select(entry => KeyValuePair.Create(entry.Key, (object)entry.Value));
}

/// <summary>A remote key and its shipped value.</summary>
public abstract class TableEntry<T>(T value)
{
    public string Key = "";
    public T Value = value;
}

public sealed class StringTable() : TableEntry<string>("")
{
    /// <summary>Lets a document be written as "json", just as it is, in place of an escaped "value".</summary>
    public JToken Json
    {
        get => JToken.FromObject(Value);
        set => Value = value.ToString(Formatting.None);
    }
}

public sealed class IntTable() : TableEntry<int>(0);

public sealed class FloatTable() : TableEntry<float>(0);

public sealed class BoolTable() : TableEntry<bool>(false);

/// <summary>The names of the three parameters of the event that reports a change of group.</summary>
public sealed class AbGroupEventSettings
{
    public string Action = "";
    public string AbGroupName = "";
    public string Config = "";
}
