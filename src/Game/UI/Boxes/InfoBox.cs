using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Boxes;

/// <summary>A short text in a popup, which any tap closes.</summary>
public sealed class InfoBox : UIMessageBox
{
    [Authored]
    public LocalizedText Text = null!;

    /// <param name="description">A key of the main table.</param>
    public void Init(string description) => Text.String = new LocalizedString(description);

    protected override void OnUpdate()
    {
        if (Touches.WentUp)
            Close();
    }
}
