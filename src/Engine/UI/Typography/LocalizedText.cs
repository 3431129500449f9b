using Dolcetta.Engine.Localization;

namespace Dolcetta.Engine.UI.Typography;

/// <summary>Keeps its object's <see cref="Text"/> showing a table entry in the selected language, while it is enabled.</summary>
public sealed class LocalizedText : Component, ICheckedContent
{
    /// <summary>Raised after every refresh.</summary>
    public event Action? Updated;

    /// <summary>An empty one leaves the text alone.</summary>
    [Authored]
    public LocalizedString String
    {
        get;
        set
        {
            field = value;
            RefreshString();
        }
    } = new();

    /// <summary>Shows the entry anew, as is needed after one of its variables has changed.</summary>
    public void RefreshString()
    {
        if (!IsActiveAndEnabled || String.IsEmpty)
            return;

        RequireComponent<Text>().Value = String.Resolve();
        Updated?.Invoke();
    }

    void ICheckedContent.Check(ContentCheck check) => String.Check(check);

    protected override void OnEnabled()
    {
        Locales.Changed += RefreshString;
        RefreshString();
    }

    protected override void OnDisabled() => Locales.Changed -= RefreshString;
}
