using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dolcetta.Workbench.Soak;

/// <summary>
/// Every integer that a player's settings file holds: those of its own, and those inside the records that it keeps as
/// JSON text, such as the player's level in the player record.
/// </summary>
internal static class StoredIntegers
{
    private const string Ints = "ints";
    private const string Strings = "strings";

    /// <summary>Each integer of the folder, with how to put another value in its place.</summary>
    public static List<(string Name, Action<string, long> Set)> In(string folder)
    {
        List<(string, Action<string, long>)> integers = [];
        foreach (var (section, key) in StoredValues.Keys(folder))
        {
            if (section == Ints)
                integers.Add(
                    (key, (target, value) => StoredValues.Replace(target, Ints, key, JsonValue.Create(value)))
                );
            else if (section == Strings && Record(folder, key) is { } record)
            {
                var leaves = IntegerLeaves(record);
                for (var leaf = 0; leaf < leaves.Count; leaf++)
                {
                    var at = leaf;
                    integers.Add(($"{key} {leaves[at].GetPath()}", (target, value) => SetLeaf(target, key, at, value)));
                }
            }
        }
        return integers;
    }

    private static void SetLeaf(string folder, string key, int leaf, long value)
    {
        var record = Record(folder, key)!;
        IntegerLeaves(record)[leaf].ReplaceWith(value);
        StoredValues.Replace(folder, Strings, key, JsonValue.Create(record.ToJsonString()));
    }

    /// <summary>The JSON object or array that the text under the key holds; null for any other text.</summary>
    private static JsonNode? Record(string folder, string key)
    {
        var text = StoredValues.Read(folder)[key];
        var stored = JsonNode.Parse(text[(Strings.Length + 1)..])!.GetValue<string>();
        try
        {
            return JsonNode.Parse(stored) is { } node and (JsonObject or JsonArray) ? node : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The whole numbers of a record, in the order they are written.</summary>
    private static List<JsonNode> IntegerLeaves(JsonNode node) =>
        node switch
        {
            JsonObject record => [.. record.Select(entry => entry.Value).OfType<JsonNode>().SelectMany(IntegerLeaves)],
            JsonArray list => [.. list.OfType<JsonNode>().SelectMany(IntegerLeaves)],
            JsonValue value when value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<long>(out _) =>
            [
                value,
            ],
            _ => [],
        };
}
