namespace Dolcetta.Workbench.Soak;
internal static class SavingPlayer { public const string Argument = "--player"; public static bool Play(string folder, int seed) => true; }
