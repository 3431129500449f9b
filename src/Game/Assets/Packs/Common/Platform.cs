namespace Dolcetta.Assets.Packs.Common;

/// <summary>What the game was built for. The desktop takes the Android branch wherever the game distinguishes.</summary>
public static class Platform
{
    public static bool IsEditor => false;
    public static bool IsAndroid => true;
    public static bool IsIos => false;
}
