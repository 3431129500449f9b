namespace Dolcetta.DevTools.Panel;

/// <summary>One line of the debug panel's options: a button, or a value that it shows and perhaps changes.</summary>
public sealed class DebugOption
{
    public required string Name { get; init; }
    public string Category { get; init; } = "";
    public int SortPriority { get; init; }

    /// <summary>Set for a button.</summary>
    public Action? Invoke { get; init; }

    /// <summary>Set for a value; of <see cref="ValueType"/>.</summary>
    public Func<object?>? Get { get; init; }

    /// <summary>Absent for a value that is only shown.</summary>
    public Action<object?>? Set { get; init; }

    public Type ValueType { get; init; } = typeof(string);

    /// <summary>How far one press of minus or plus moves a number.</summary>
    public float Increment { get; init; } = 1;

    /// <summary>A member's name as words: "IsFpsCounterEnabled" reads "Is Fps Counter Enabled".</summary>
    public static string Spaced(string name)
    {
        var words = new System.Text.StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1]))
                words.Append(' ');
            words.Append(name[i]);
        }
        return words.ToString();
    }

    public static DebugOption Button(string name, Action action, string category = "", int sortPriority = 0) =>
        new()
        {
            Name = name,
            Invoke = action,
            Category = category,
            SortPriority = sortPriority,
        };

    public static DebugOption Value<T>(
        string name,
        Func<T> getter,
        Action<T>? setter,
        string category = "",
        int sortPriority = 0,
        float increment = 1
    ) =>
        new()
        {
            Name = name,
            Get = () => getter(),
            Set = setter == null ? null : value => setter((T)value!),
            ValueType = typeof(T),
            Category = category,
            SortPriority = sortPriority,
            Increment = increment,
        };
}
