namespace Dolcetta.DevTools.Cheats;

/// <summary>A switch or a shortcut for developers.</summary>
public enum Cheat
{
    None = 0,
    Debug = 1,
    Resources = 2,
    Expa = 3,
    Suicide = 4,
    GameType = 5,
    SetMap = 6,
    TimeScale = 7,
    DisableUI = 101,
    DisableAds = 103,
    OpenLevels = 104,
}
