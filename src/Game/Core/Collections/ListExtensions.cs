using System.Diagnostics.CodeAnalysis;

namespace Dolcetta.Core.Collections;

/// <summary>A list's two ends, and the list as a queue.</summary>
public static class ListExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this List<T>? list) => list is not { Count: > 0 };

    /// <summary>The default for an absent or empty list.</summary>
    public static T? First<T>(this List<T>? list) => list.IsNullOrEmpty() ? default : list[0];

    /// <inheritdoc cref="First"/>
    public static T? Last<T>(this List<T>? list) => list.IsNullOrEmpty() ? default : list[^1];

    public static void Enqueue<T>(this List<T> list, T obj) => list.Add(obj);

    public static T Peek<T>(this List<T> list) => list[0];

    public static T Dequeue<T>(this List<T> list)
    {
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }
}
