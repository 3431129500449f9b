namespace Dolcetta.Screens.Result;

/// <summary>
/// The stars of a won level that have not landed yet, kept so that a game closed on the screens after the level does
/// not lose them: each star that lands is taken off, and the meta room pays what is left.
/// </summary>
public static class LevelStars
{
    public const string Key = "LevelStarsData";

    public static int Unpaid => Math.Max(CustomPlayerPrefs.GetInt(Key, 0), 0);

    public static void Save(int stars) => CustomPlayerPrefs.SetInt(Key, Math.Max(stars, 0), false);

    /// <summary>More stars owed, such as those a video adds to the level's.</summary>
    public static void Owe(int stars) => Save((int)Math.Min((long)Unpaid + stars, int.MaxValue));

    /// <summary>One star has landed in the player's record.</summary>
    public static void Landed() => Save(Unpaid - 1);

    public static void Clear() => Save(0);
}
