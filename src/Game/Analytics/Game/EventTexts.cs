namespace Dolcetta.Analytics.Game;

/// <summary>How names are written in event parameters.</summary>
public static class EventTexts
{
    /// <summary>Blanks become "_"; the case stays.</summary>
    public static string IdForm(this string text) => text.Replace(' ', '_');

    /// <summary>Each prize as its lower-case id, ":" and its count, joined by "/", in the map's order.</summary>
    public static string RewardsText(IReadOnlyDictionary<string, int> rewards) =>
        string.Join('/', rewards.Select(reward => $"{reward.Key.ToLowerInvariant().IdForm()}:{reward.Value}"));

    public static string LevelName(int levelId) => $"{levelId}_level";

    public static string LevelType(bool isExtraLevel) => isExtraLevel ? "bonus" : "normal";
}
