namespace Dolcetta.Screens.Result;

/// <summary>
/// The coins of a level-complete screen that are not paid yet, kept so that a game closed on that screen does not
/// lose them: the meta room pays what it finds here.
/// </summary>
public static class LevelBucks
{
    public const string Key = "LevelBucksData";

    public static int Unpaid => CustomPlayerPrefs.GetInt(Key, 0);

    public static void Save(int coins) => CustomPlayerPrefs.SetInt(Key, coins, false);

    public static void Clear() => Save(0);
}
