namespace Dolcetta.Engine.Localization;

/// <summary>Names a text, and holds the values of its placeholders, which are written as <c>{name}</c>.</summary>
[Authored]
public sealed class LocalizedString(string key = "", string table = StringTable.Main) : ICheckedContent
{
    public string Key { get; } = key;
    public string Table { get; } = table;
    public bool IsEmpty => Key.Length == 0;
    public Dictionary<string, Variable> Variables { get; } = [];

    /// <summary>Lets templates and documents give just the key.</summary>
    public static implicit operator LocalizedString(string key) => new(key);

    /// <summary>Gives a placeholder its value.</summary>
    public LocalizedString With<T>(string name, T value)
    {
        Variables[name] = new Variable<T>(value);
        return this;
    }

    /// <summary>The text in the selected language, with the variables filled in.</summary>
    public string Resolve()
    {
        var text = IsEmpty ? "" : Locales.Text(Key, Table);
        foreach (var (name, variable) in Variables)
            text = text.Replace($"{{{name}}}", variable.Text, StringComparison.Ordinal);
        return text;
    }

    public void Check(ContentCheck check)
    {
        if (!IsEmpty && Table == StringTable.Main)
            check.RequireText(Key);
    }

    public override string ToString() => $"{Table}/{Key}";
}
