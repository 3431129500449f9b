using Dolcetta.DevTools.DebugTool;
using Dolcetta.DevTools.Panel;
using Dolcetta.Engine.Localization;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;

namespace Dolcetta.DevTools.Cheats;

/// <summary>The game's cheats as the debug panel lists them: its public operations become buttons.</summary>
public sealed class CheatProvider : ICheatProvider
{
    private const string LocalizationCategory = "Localization";
    private const string LocaleOption = "Locale";

    private readonly CheatController _cheatController;
    private readonly RoomManager _roomManager;

    /// <summary>For creation outside injection.</summary>
    public CheatProvider()
        : this(Container.Project.Resolve<CheatController>(), Container.Project.Resolve<RoomManager>()) { }

    public CheatProvider(CheatController cheatController, RoomManager roomManager)
    {
        _cheatController = cheatController;
        _roomManager = roomManager;
        AddExplicitPanelOptions();
    }

    public List<CheatMethod> OptionalCheats() => [];

    /// <summary>Wins the level being played, with the stars earned so far.</summary>
    public void WinLevel()
    {
        if (RunningLevel() is { } level)
            level.ForceComplete();
    }

    /// <summary>Gives the level being played up.</summary>
    public void LoseLevel()
    {
        if (RunningLevel() is { } level)
            level.ForceFail();
    }

    /// <summary>Forgets everything the player has, and closes the game so that the next launch starts afresh.</summary>
    public void ClearProgress()
    {
        CustomPlayerPrefs.DeleteAll();
        CustomPlayerPrefs.Save();
        Log.Info("[CheatProvider] The player's progress is cleared; the game closes.");
        GameHost.Current.RequestQuit();
    }

    public void HideUI() { }

    public void HideAdsUI() { }

    public void AddSoftCurrency() { }

    private GameplayController? RunningLevel()
    {
        if (_roomManager.GameplayRoom?.Controller is { } controller && controller.IsAlive())
            return controller;
        Log.Warning("[CheatProvider] No level is being played.");
        return null;
    }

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
