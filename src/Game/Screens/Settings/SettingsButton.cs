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

/// <summary>The kit's settings button, for the menus to place, and the panel that it opens.</summary>
public static class SettingsButtons
{
    /// <param name="panel">The settings, hidden, to be put last in the menu so that they cover it.</param>
    public static SceneObject Create(out SceneObject panel)
    {
        panel = OptionsPanelTemplate.Create(isUsedCmpButton: true);
        var root = Kit.IconButton(out var button, "settings").Named("Settings").Size(150, 160);
        return root.With(
            new SettingsButton { settingsButton = button, optionsPanel = panel.RequireComponent<OptionsPanel>() }
        );
    }
}
