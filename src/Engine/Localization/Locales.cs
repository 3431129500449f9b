namespace Dolcetta.Engine.Localization;

/// <summary>A language, by a code such as "en".</summary>
public sealed record Locale(string Code)
{
    /// <summary>The language that the game is written in, and that fills the gaps of the others.</summary>
    public static Locale Default { get; } = new("en");
}

/// <summary>The languages that the content has, the selected one, and their texts.</summary>
public static class Locales
{
    private static readonly PerLaunch<State> Launch = new(() => new State());

    public static event Action? Changed
    {
        add => Launch.Value.Changed += value;
        remove => Launch.Value.Changed -= value;
    }

    /// <summary>The default language first.</summary>
    public static IReadOnlyList<Locale> Available =>
        Launch.Value.Available ??= [
            .. Resources
                .AddressesIn(StringTable.Folder)
                .Select(address => new Locale(address.Split('/')[1]))
                .Prepend(Locale.Default)
                .Distinct(),
        ];

    public static Locale Selected
    {
        get => Launch.Value.Selected;
        set
        {
            var state = Launch.Value;
            if (state.Selected == value)
                return;

            state.Selected = value;
            foreach (var listener in Delegate.EnumerateInvocationList(state.Changed))
                Log.Guard(listener);
        }
    }

    /// <summary>Loads the main table, so that the first text on screen does not have to.</summary>
    public static Task InitializeAsync()
    {
        TableOf(Selected, StringTable.Main);
        return Task.CompletedTask;
    }

    /// <summary>The text with its placeholders still in it, or null when no language has the key.</summary>
    public static string? Find(string key, string table = StringTable.Main) =>
        TableOf(Selected, table)?.Entries.GetValueOrDefault(key)
        ?? TableOf(Locale.Default, table)?.Entries.GetValueOrDefault(key);

    /// <summary>As <see cref="Find"/>, but a missing key is logged and gives the empty text.</summary>
    public static string Text(string key, string table = StringTable.Main)
    {
        var text = Find(key, table);
        if (text == null)
            Log.Warning($"The table {table} has no text for \"{key}\".");
        return text ?? "";
    }

    private static StringTable? TableOf(Locale locale, string table)
    {
        var tables = Launch.Value.Tables;
        if (!tables.TryGetValue((locale, table), out var found))
            tables[(locale, table)] = found = Resources.Find<StringTable>(StringTable.AddressOf(locale.Code, table));
        return found;
    }

    private sealed class State
    {
        public Action? Changed { get; set; }
        public Locale Selected { get; set; } = Locale.Default;
        public Locale[]? Available { get; set; }
        public Dictionary<(Locale, string), StringTable?> Tables { get; } = [];
    }
}
