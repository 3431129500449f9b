namespace Dolcetta.UI.Utilities;

/// <summary>Compares lists element by element.</summary>
public static class CommonUtils
{
    /// <summary>How two lists stand to each other from their first element on.</summary>
    public enum ElementsEntry
    {
        None = 0,
        FirstIsAPartOfSecond = 1,
        SecondIsAPartOfFirst = 2,
        Equals = 3,
    }

    public static bool Equals<T>(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);

    public static ElementsEntry GetListsElementsEntry<T>(IReadOnlyList<T> first, IReadOnlyList<T> second)
    {
        for (var i = 0; i < first.Count; i++)
        {
            if (i >= second.Count)
                return ElementsEntry.SecondIsAPartOfFirst;
            if (!Equals(first[i], second[i]))
                return ElementsEntry.None;
        }
        return first.Count == second.Count ? ElementsEntry.Equals : ElementsEntry.FirstIsAPartOfSecond;
    }
}
