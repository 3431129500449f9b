namespace Dolcetta.UI.Styling;

/// <summary>The colours of buttons, each with a sprite named button_ and the colour.</summary>
public enum ButtonColor
{
    /// <summary>Goes on.</summary>
    Green,

    /// <summary>Plays a video.</summary>
    Gold,

    /// <summary>Secondary.</summary>
    Blue,

    /// <summary>Closes, or stands out.</summary>
    Berry,
    Cream,
    Grey,
}
