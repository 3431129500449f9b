using System.Diagnostics.CodeAnalysis;

namespace Dolcetta.Core.Collections;

/// <summary>Helpers for sets.</summary>
public static class HashSetExtensions
{
    public static void AddIfNotContains<T>(this HashSet<T> set, T item) => set.Add(item);

    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> range) => set.UnionWith(range);

    public static void AddRangeIfNotContains<T>(this HashSet<T> set, IEnumerable<T> range) => set.UnionWith(range);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this HashSet<T>? set) => set is not { Count: > 0 };

    /// <summary>By the order of enumeration; the default when there is no such position.</summary>
    public static T? ItemAtIndexLinear<T>(this HashSet<T>? set, int index) =>
        set == null ? default : set.ElementAtOrDefault(index);
}
