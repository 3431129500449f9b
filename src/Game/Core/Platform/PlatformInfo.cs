namespace Dolcetta.Core.Platform;

public enum AndroidTarget
{
    None,
    GooglePlay,
    Amazon,
    Samsung,
    Huawei,
}

/// <summary>The store whose branch the game takes wherever stores differ.</summary>
public static class PlatformInfo
{
    public static AndroidTarget AndroidTarget => AndroidTarget.GooglePlay;
}
