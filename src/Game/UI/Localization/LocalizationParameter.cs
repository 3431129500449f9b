using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Localization;

/// <summary>
/// Fills one named placeholder of its object's localized text with a value, and keeps it filled when the text is
/// pointed at another key.
/// </summary>
public abstract class LocalizationParameter<T> : Component
{
    [Authored]
    public LocalizedText LocalizeStringEvent = null!;

    /// <summary>The placeholder's name in the table's entry, written there as {name}.</summary>
    [Authored]
    public string ParameterName = "";

    private T _value = default!;
    private LocalizedString? _cachedString;
    private string? _cachedReference;

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            SetVariable(value);
            UpdateParameter();
        }
    }

    /// <summary>The one variable object that this component puts into its strings.</summary>
    public abstract Variable GetVariable();

    protected abstract void SetVariable(T value);

    protected override void OnEnabled()
    {
        LocalizeStringEvent.Updated += OnStringUpdated;
        UpdateParameter();
    }

    protected override void OnDisabled() => LocalizeStringEvent.Updated -= OnStringUpdated;

    private void UpdateParameter()
    {
        if (_cachedString == null || _cachedString.IsEmpty)
            Cache(LocalizeStringEvent.String);
        if (_cachedString!.IsEmpty)
            return;

        _cachedString.Variables[ParameterName] = GetVariable();
        LocalizeStringEvent.RefreshString();
    }

    private void OnStringUpdated()
    {
        var current = LocalizeStringEvent.String;
        if (current == _cachedString && current.ToString() == _cachedReference)
            return;

        Cache(current);
        UpdateParameter();
    }

    private void Cache(LocalizedString current) => (_cachedString, _cachedReference) = (current, current.ToString());
}

/// <summary>Fills a placeholder with a whole number, such as a level or a multiplier.</summary>
public sealed class IntLocalizationParameter : LocalizationParameter<int>
{
    private Variable<int>? _variable;

    public override Variable GetVariable() => _variable ??= new Variable<int>(Value);

    protected override void SetVariable(int value) => (_variable ??= new Variable<int>()).Value = value;
}

/// <summary>Fills a placeholder with a text, such as a name.</summary>
public sealed class StringLocalizationParameter : LocalizationParameter<string>
{
    private Variable<string>? _variable;

    public override Variable GetVariable() => _variable ??= new Variable<string>(Value);

    protected override void SetVariable(string value) => (_variable ??= new Variable<string>()).Value = value;
}
