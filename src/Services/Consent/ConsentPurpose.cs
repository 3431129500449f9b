namespace Dolcetta.Services.Consent;

/// <summary>The purposes a player can allow or refuse, in the order of the purposes text.</summary>
public static class ConsentPurpose
{
    public const int Count = 10;

    public static string AllGranted => new('1', Count);
    public static string AllDenied => new('0', Count);

    /// <summary>The purposes text for a set of choices, one for each purpose in order.</summary>
    public static string Text(IReadOnlyList<bool> choices) =>
        string.Concat(Enumerable.Range(0, Count).Select(i => i < choices.Count && choices[i] ? '1' : '0'));

    /// <summary>The choices that a purposes text holds; a purpose it does not mention is refused.</summary>
    public static bool[] Choices(string text) =>
        [.. Enumerable.Range(0, Count).Select(i => i < text.Length && text[i] == '1')];
}
