using Newtonsoft.Json;

namespace Dolcetta.Analytics.Game;

/// <summary>
/// The start parameters of the level being played, kept under "analytics" so that a level that the closing of the game
/// cut short is still reported. An empty text means that no level is running.
/// </summary>
public static class RunningLevelRecord
{
    public const string Key = "analytics";

    public static bool IsRunning => CustomPlayerPrefs.GetString(Key).Length > 0;

    public static void Store(Dictionary<string, object> startData) =>
        CustomPlayerPrefs.SetString(Key, JsonConvert.SerializeObject(startData, Formatting.Indented));

    public static void Clear() => CustomPlayerPrefs.SetString(Key, "");

    /// <summary>A damaged record is dropped, so that one bad write cannot stop every later level's report.</summary>
    public static Dictionary<string, object> Read()
    {
        var text = CustomPlayerPrefs.GetString(Key);
        if (string.IsNullOrWhiteSpace(text))
            return [];

        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, object>>(text) ?? [];
        }
        catch (JsonException exception)
        {
            Log.Warning($"Dropping the unreadable level record under \"{Key}\": {exception.Message}");
            return [];
        }
    }
}
