namespace Dolcetta.DevTools.DebugTool;

/// <summary>A game's cheats, which the debug tool lists in its panel.</summary>
public interface ICheatProvider
{
    List<CheatMethod> OptionalCheats() => [];

    void WinLevel();

    void LoseLevel();

    void ClearProgress();

    void HideUI();

    void HideAdsUI();

    void AddSoftCurrency();
}

/// <summary>A one-shot cheat under a name; an empty category keeps the one before it.</summary>
public sealed record CheatMethod(string MethodName, Action MethodAction, string CategoryName = "");

/// <summary>A value a cheat reads and writes.</summary>
public sealed record CheatProperty<T>(string PropertyName, Func<T> Getter, Action<T> Setter, string CategoryName);
