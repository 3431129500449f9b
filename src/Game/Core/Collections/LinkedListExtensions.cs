/*
 * Appends whole sequences to a linked list and tests for null or empty in one call.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dolcetta.Core.Collections;

/// <summary>Helpers for linked lists.</summary>
public static class LinkedListExtensions
{
    /// <summary>
    /// The range must not be the list itself, which changes while it is read.
    /// </summary>
    public static void AddRangeAsLast<T>(this LinkedList<T> list, IEnumerable<T> range)
    {
        foreach (var item in range)
            list.AddLast(item);
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this LinkedList<T>? list) => list is not { Count: > 0 };
}
