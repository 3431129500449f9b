namespace Dolcetta.Core.Collections;

/// <summary>Helpers for lists and arrays.</summary>
public static class ArrayExtension
{
    /// <summary>Appends the element unless the list has it; true when it did.</summary>
    public static bool AddExclusive<T>(this IList<T> list, T element) => list.InsertExclusive(list.Count, element);

    public static void AddRangeExclusive<T>(this IList<T> list, IList<T> elements)
    {
        for (var i = 0; i < elements.Count; i++)
            list.AddExclusive(elements[i]);
    }

    /// <summary>Inserts at the nearest valid index unless the list has the element; true when it did.</summary>
    public static bool InsertExclusive<T>(this IList<T> list, int index, T element)
    {
        if (list.Contains(element))
            return false;

        list.Insert(index.Clamp(0, list.Count), element);
        return true;
    }

    /// <summary>A destroyed object is in no array.</summary>
    public static bool ArrayContains<T>(this T[]? array, T? value)
        where T : SceneElement => array != null && value.IsAlive() && Array.IndexOf(array, value) >= 0;

    /// <summary>Position by position; an absent object in the first list matches anything.</summary>
    public static bool ArrayEqual<T>(this IList<T?>? array1, IList<T?>? array2)
        where T : SceneElement =>
        array1 != null
        && array1.Count == array2?.Count
        && array1.Zip(array2).All(pair => !pair.First.IsAlive() || pair.First == pair.Second);

    /// <summary>What only the first list has, then what only the second has. Duplicates stay.</summary>
    public static List<T> Diff<T>(this IList<T> array1, IList<T> array2) =>
        [.. array1.Where(item => !array2.Contains(item)), .. array2.Where(item => !array1.Contains(item))];

    /// <summary>The array itself if its length will do, else a new, empty one.</summary>
    public static T[] EnsureLength<T>(this T[]? array, int desiredLength, bool ensureAtLeast = false) =>
        array != null && (ensureAtLeast ? array.Length >= desiredLength : array.Length == desiredLength)
            ? array
            : new T[desiredLength];

    public static T[] FillWith<T>(this T[] array, T with) => array.FillWith((int _) => with);

    public static T[] FillWith<T>(this T[] array, Func<T> with) => array.FillWith((int _) => with());

    public static T[] FillWith<T>(this T[] array, Func<int, T> with)
    {
        for (var i = 0; i < array.Length; i++)
            array[i] = with(i);
        return array;
    }

    public static T[,] FillWith<T>(this T[,] array, T with) => array.FillWith((_, _) => with);

    public static T[,] FillWith<T>(this T[,] array, Func<T> with) => array.FillWith((_, _) => with());

    /// <summary>Fills a grid addressed [x, y] row by row.</summary>
    public static T[,] FillWith<T>(this T[,] array, Func<int, int, T> with)
    {
        for (var y = 0; y < array.GetLength(1); y++)
        for (var x = 0; x < array.GetLength(0); x++)
            array[x, y] = with(x, y);
        return array;
    }

    public static ICollection<T> InitWith<T>(this ICollection<T> list, T with, int count) =>
        list.InitWith((int _) => with, count);

    public static ICollection<T> InitWith<T>(this ICollection<T> list, Func<T> with, int count) =>
        list.InitWith((int _) => with(), count);

    public static ICollection<T> InitWith<T>(this ICollection<T> list, Func<int, T> with, int count)
    {
        list.Clear();
        for (var i = 0; i < count; i++)
            list.Add(with(i));
        return list;
    }

    public static T? FirstObject<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[0];

    public static T? LastObject<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[^1];

    /// <summary>Stops after the first element for which the function gives true.</summary>
    public static void ForEach<T>(this IEnumerable<T> list, Func<T, bool>? breakFunc)
    {
        if (breakFunc != null)
            _ = list.Any(breakFunc);
    }

    public static T? RandomObject<T>(this IReadOnlyList<T> list) => list.RandomObject(Rng.Range);

    /// <summary>An empty list gives the default and draws no number.</summary>
    public static T? RandomObject<T>(this IReadOnlyList<T> list, Func<int, int, int> randomFactory) =>
        list.Count == 0 ? default : list[randomFactory(0, list.Count)];

    /// <summary>That many different elements in random order: at least one, and at most all.</summary>
    public static List<T> RandomObjects<T>(this IEnumerable<T> list, int elementsCount)
    {
        List<T> shuffled = [.. list];
        shuffled.Shuffle();
        return [.. shuffled.Take(Math.Max(elementsCount, 1))];
    }

    /// <summary>A shorter copy, or the array itself when it has no such index.</summary>
    public static T[] RemoveAt<T>(this T[] source, int index) =>
        index < 0 || index >= source.Length ? source : [.. source[..index], .. source[(index + 1)..]];

    /// <summary>Removes an element by moving the last one into its place.</summary>
    public static bool RemoveSwapBack<T>(this IList<T> list, T element)
    {
        var index = list.IndexOf(element);
        if (index < 0)
            return false;

        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
        return true;
    }

    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(Rng.Range);

    public static void Shuffle<T>(this IList<T> list, Func<int, int, int> randomFactory)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var pick = randomFactory(0, last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }
    }
}
