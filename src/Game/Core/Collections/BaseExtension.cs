namespace Dolcetta.Core.Collections;

/// <summary>Helpers for enumerations and versions.</summary>
public static class BaseExtension
{
    public static IEnumerable<T> GetEnumValues<T>()
        where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>Two to four dotted numbers; anything else throws.</summary>
    public static Version ToVersion(this string v) => new(v);
}
