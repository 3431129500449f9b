namespace Dolcetta.Flow.Player;

/// <summary>The names of the items the player has already seen, for the "new" marks of the shop.</summary>
public sealed class NewItemsDetectionHelper
{
    private const string Key = "NewItemsDetection";
    private const char Separator = '\n';

    private readonly HashSet<string> _known = new(StringComparer.Ordinal);

    public NewItemsDetectionHelper() => ReadKnownKeys();

    /// <summary>True when at least one name was new.</summary>
    public bool AddKnown(IEnumerable<string> values)
    {
        var added = false;
        foreach (var value in values)
            added |= _known.Add(value);
        return added;
    }

    public bool IsHasUnknowns(IEnumerable<string> values) => values.Any(value => !_known.Contains(value));

    /// <summary>Every name followed by a line feed, saved at once.</summary>
    public void SaveKnownKeys() =>
        CustomPlayerPrefs.SetString(
            Key,
            string.Concat(_known.Select(name => name + Separator)),
            isSaveImmediately: true
        );

    public void ReadKnownKeys()
    {
        foreach (var name in CustomPlayerPrefs.GetString(Key).Split(Separator, StringSplitOptions.RemoveEmptyEntries))
            _known.Add(name);
    }
}
