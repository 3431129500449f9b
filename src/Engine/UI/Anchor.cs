namespace Dolcetta.Engine.UI;

/// <summary>One of the nine places in a rectangle, for anchoring and aligning.</summary>
public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public static class Anchors
{
    extension(Anchor anchor)
    {
        /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
        public Vector2 Point => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
    }
}
