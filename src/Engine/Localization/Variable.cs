namespace Dolcetta.Engine.Localization;

/// <summary>A value for a placeholder of a <see cref="LocalizedString"/>.</summary>
[Authored]
public abstract class Variable
{
    public abstract string Text { get; }
}

/// <inheritdoc/>
public sealed class Variable<T>(T? value = default) : Variable
{
    public T? Value { get; set; } = value;

    public override string Text => Value?.ToString() ?? "";
}
