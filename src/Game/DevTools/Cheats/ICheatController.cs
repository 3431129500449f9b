namespace Dolcetta.DevTools.Cheats;

/// <summary>Which cheats are on.</summary>
public interface ICheatController
{
    bool IsCheatActive(Cheat cheat);

    void SetCheat(Cheat cheat, bool on);

    void ToggleCheat(Cheat cheat);

    event Action<Cheat, bool>? CheatChanged;
}

/// <summary>One cheat that can be switched on and off.</summary>
public interface IToggleCheat
{
    Cheat Type { get; }

    bool IsActive { get; }

    void SetActive(bool active);
}
