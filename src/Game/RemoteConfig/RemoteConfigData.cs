/*
 * Keeps three views of the player's group, test and values: the shipped defaults, the cache and
 * the last remote answer. LoadData comes first and sets SavedAbData from the file, or from the
 * defaults when the file gives nothing. A remote answer then goes through UpdateConfigData, which
 * compares it with SavedAbData, reports a change of group or test, and only then replaces and
 * writes the cache.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Dolcetta.RemoteConfig;

/// <summary>The player's A/B group as shipped, as last cached and as last fetched; keeps the cache file.</summary>
public sealed class RemoteConfigData(RemoteConfigSettings settings)
{
    /// <summary>
    /// The text last read from or written to the file. A failed write leaves it unchanged, so the
    /// next save tries again.
    /// </summary>
    private string? _dataString;

    public static string DataFilePath => PlayerFolder.PathOf("RemoteConfig/RemoteConfigData.json");

    public AbGroupData DefaultAbData { get; } =
        new()
        {
            AbGroupName = settings.DefaultGroupName.Value,
            AbTestName = settings.DefaultTestName.Value,
            Configs =
            {
                Elements =
                [
                    .. settings.Defaults.Select(pair => new RemoteConfigTableElement
                    {
                        Key = pair.Key,
                        Value = TextOf(pair.Value),
                    }),
                ],
            },
        };

    public AbGroupData SavedAbData { get; private set; } = new();

    /// <summary>Null until remote values have been activated.</summary>
    public AbGroupData? RemoteAbData { get; private set; }

    /// <summary>A missing or damaged cache counts as empty, and is written anew from the defaults.</summary>
    public void LoadData()
    {
        _dataString = SafeFile.TryReadText(DataFilePath);
        if (ReadCache(_dataString) is { } cached)
        {
            SavedAbData = cached;
            RemoteConfigService.Log($"Saved group: {cached.AbGroupName} | Saved test: {cached.AbTestName}");
        }
        else
        {
            SavedData();
            RemoteConfigService.Log($"Created default data: {SavedAbData.AbGroupName}, {SavedAbData.AbTestName}");
        }
    }

    /// <summary>Takes over and caches a remote answer, first reporting it if it puts the player in another group or test.</summary>
    public void UpdateConfigData(AbGroupData remote, Action<Dictionary<string, object>>? groupChanged)
    {
        RemoteAbData = remote;
        RemoteConfigService.Log($"Update - {remote.AbTestName} : {remote.AbGroupName}");
        // Must come before SavedData, which replaces the SavedAbData compared here. New values
        // within the same group and test are cached without a report.
        if (remote.AbGroupName != SavedAbData.AbGroupName || remote.AbTestName != SavedAbData.AbTestName)
            groupChanged?.Invoke(DescribeChange(remote));
        SavedData();
    }

    private static string TextOf(object value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture)!;
        // A boolean true turns into "True" as text; lower case lets it match a remote "true" in
        // DescribeChange's case-sensitive comparison.
        return bool.TryParse(text, out _) ? text.ToLowerInvariant() : text;
    }

    private static AbGroupData? ReadCache(string? text)
    {
        try
        {
            var data = FieldJson.Read<AbGroupData>(text ?? "");
            // A null entry in the JSON list would break later reads of its Key and Value.
            data?.Configs.Elements.RemoveAll(element => element == null);
            return data;
        }
        catch (JsonException exception)
        {
            Log.Warning($"Ignoring {DataFilePath}: {exception.Message}");
            return null;
        }
    }

    private Dictionary<string, object> DescribeChange(AbGroupData remote)
    {
        var saved = SavedAbData.Configs.Elements;
        // A key missing from the saved list counts as changed, while one missing from the remote
        // answer is not listed.
        var changed = remote.Configs.Elements.Where(element =>
            saved.Find(old => old.Key == element.Key)?.Value != element.Value
        );
        var defaultGroup = DefaultAbData.AbGroupName;
        // With default group A, a move from B to A gives "Remove", while A to B or B to C gives
        // "Add".
        var isLeavingTest = SavedAbData.AbGroupName != defaultGroup && remote.AbGroupName == defaultGroup;
        var names = settings.AbGroupEventParams;
        return new()
        {
            [names.Action] = isLeavingTest ? "Remove" : "Add",
            [names.AbGroupName] = $"{remote.AbTestName}:{remote.AbGroupName}",
            [names.Config] = string.Join('/', changed.Select(element => $"{element.Key}_{element.Value}")),
        };
    }

    private void SavedData()
    {
        // RemoteAbData is null until the first remote answer, so a missing cache is filled from
        // the defaults at start-up.
        SavedAbData = RemoteAbData ?? DefaultAbData;
        var text = FieldJson.Write(SavedAbData);
        if (text != _dataString && SafeFile.TryWrite(DataFilePath, text))
            _dataString = text;
    }
}
