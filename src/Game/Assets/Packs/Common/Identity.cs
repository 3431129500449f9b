using System.Text.RegularExpressions;

namespace Dolcetta.Assets.Packs.Common;

/// <summary>Identifiers built from the maker's and the game's names.</summary>
public static partial class Identity
{
    public static string CompanyName => Application.CompanyName.Trim();

    public static string ProductName => Application.ProductName.Trim();

    public static string Value => $"{CompanyName}_{ProductName}";

    /// <summary>The identity and the type's full name, with blanks, hyphens, commas and points turned into '_'.</summary>
    public static string GetUniqueId(Type type, string prefix = "", string suffix = "") =>
        GetUniqueId(Value, type, prefix, suffix);

    internal static string GetUniqueId(string identity, Type type, string prefix, string suffix)
    {
        var parts = new List<string>(3);
        if (!string.IsNullOrWhiteSpace(prefix))
            parts.Add(prefix.Trim());
        parts.Add($"{identity}_{type.FullName}");
        if (!string.IsNullOrWhiteSpace(suffix))
            parts.Add(suffix.Trim());
        return Replacement().Replace(string.Join('_', parts), "_");
    }

    [GeneratedRegex(@"[ \-,.]")]
    private static partial Regex Replacement();
}
