namespace Dolcetta.Engine.Localization;

/// <summary>The texts of one table in one language, by key.</summary>
public sealed class StringTable : DataAsset
{
    public const string Main = "MainTable";
    public const string Folder = "Texts";

    public Dictionary<string, string> Entries { get; init; } = [];

    public static string AddressOf(string localeCode, string table) => $"{Folder}/{localeCode}/{table}";
}
