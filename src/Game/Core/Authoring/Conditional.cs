namespace Dolcetta.Core.Authoring;

/// <summary>Build conditions, as the symbols that a conditional method names.</summary>
public static class Conditional
{
    public const string True = "TRUE_FLAG";
    public const string False = "FALSE_FLAG";
    public const string NotInEditor = True;
    public const string IsAndroid = True;
    public const string InEditor = False;
    public const string Debug = False;
    public const string IsIos = False;

    /// <summary>The conditions are constants, so there is nothing to check.</summary>
    public static void CheckDefines() { }
}
