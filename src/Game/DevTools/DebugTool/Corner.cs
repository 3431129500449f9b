namespace Dolcetta.DevTools.DebugTool;

/// <summary>Where a button of the opening gesture sits on the screen.</summary>
public enum Corner
{
    TopLeft = 0,
    TopRight = 1,
    TopMiddle = 2,
    BottomLeft = 3,
    BottomRight = 4,
    BottomMiddle = 5,
}
