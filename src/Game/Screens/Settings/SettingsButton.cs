namespace Dolcetta.Screens.Settings;

/// <summary>A menu's button that opens the settings.</summary>
public sealed class SettingsButton : Component
{
    [Authored]
    public Button settingsButton = null!;

    [Authored]
    public OptionsPanel optionsPanel = null!;

    protected override void OnEnabled() => settingsButton.Clicked += optionsPanel.Show;

    protected override void OnDisabled() => settingsButton.Clicked -= optionsPanel.Show;
}
