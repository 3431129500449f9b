using System.Text.Json.Nodes;
using Dolcetta.Engine.Storage;

namespace Dolcetta.Workbench.Soak;

/// <summary>The player's settings file as the soak reads and spoils it: each key with its value's JSON.</summary>
internal static class StoredValues
{
    public static string PathIn(string folder) => Path.Combine(folder, SettingsStore.FileName);

    /// <summary>Every key with the JSON of its value, the section it is in before it; empty if there is no such file.</summary>
    public static Dictionary<string, string> Read(string folder)
    {
        Dictionary<string, string> values = [];
        if (Sections(folder) is not { } sections)
            return values;
        foreach (var (section, entries) in sections)
        foreach (var (key, value) in entries!.AsObject())
            values[key] = $"{section}:{value?.ToJsonString()}";
        return values;
    }

    /// <summary>The keys of the settings file, by the section that holds each.</summary>
    public static List<(string Section, string Key)> Keys(string folder) =>
        Sections(folder) is { } sections
            ? [.. sections.SelectMany(section => section.Value!.AsObject().Select(entry => (section.Key, entry.Key)))]
            : [];

    /// <summary>Puts a value of the kind that the section holds, or any other, in place of what the key holds.</summary>
    public static void Replace(string folder, string section, string key, JsonNode value)
    {
        var sections = Sections(folder)!;
        sections[section]!.AsObject()[key] = value;
        File.WriteAllText(PathIn(folder), sections.ToJsonString());
    }

    private static JsonObject? Sections(string folder) =>
        File.Exists(PathIn(folder)) ? JsonNode.Parse(File.ReadAllText(PathIn(folder)))?.AsObject() : null;
}
