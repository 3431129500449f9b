using Dolcetta.DevTools.DebugTool;
using Dolcetta.DevTools.Panel;
using Dolcetta.Engine.Localization;

namespace Dolcetta.DevTools.Cheats;

/// <summary>
/// The game's cheats as the debug panel lists them: its public operations become buttons. Winning, losing and
/// clearing the progress are not among this game's cheats, so they stay off the panel.
/// </summary>
public sealed class CheatProvider : ICheatProvider
{
    private const string LocalizationCategory = "Localization";
    private const string LocaleOption = "Locale";

    private readonly CheatController _cheatController;

    /// <summary>For creation outside injection.</summary>
    public CheatProvider()
        : this(Container.Project.Resolve<CheatController>()) { }

    public CheatProvider(CheatController cheatController)
    {
        _cheatController = cheatController;
        AddExplicitPanelOptions();
    }

    public List<CheatMethod> OptionalCheats() => [];

    void ICheatProvider.WinLevel() => throw new NotImplementedException();

    void ICheatProvider.LoseLevel() => throw new NotImplementedException();

    void ICheatProvider.ClearProgress() => throw new NotImplementedException();

    public void HideUI() { }

    public void HideAdsUI() { }

    public void AddSoftCurrency() { }

    /// <summary>Selects the locale after the selected one, the first after the last or when none is known.</summary>
    internal static void NextLanguage()
    {
        var available = Locales.Available;
        if (available.Count == 0)
            return;
        var index = -1;
        for (var i = 0; i < available.Count; i++)
        {
            if (available[i] == Locales.Selected)
                index = i;
        }
        Locales.Selected = available[(index + 1) % available.Count];
    }

    /// <summary>The level, and the locale with a button for the next one; only builds with FALSE_FLAG add them.</summary>
    [System.Diagnostics.Conditional("FALSE_FLAG")]
    private void AddExplicitPanelOptions()
    {
        var panel = DebugPanel.Current;
        panel.AddOption(DebugOption.Value("Level", _cheatController.GetLevel, _cheatController.SetLevel));
        panel.AddOption(
            DebugOption.Button(
                "Next Locale",
                () =>
                {
                    NextLanguage();
                    panel.NotifyValueChanged(LocaleOption);
                },
                LocalizationCategory
            )
        );
        panel.AddOption(
            DebugOption.Value<string>(LocaleOption, () => Locales.Selected.Code, null, LocalizationCategory)
        );
        panel.NotifyValueChanged(LocaleOption);
    }
}
