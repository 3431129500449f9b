namespace Dolcetta.Engine.UI;

/// <summary>Shows its object's children only where that object's graphic is solid. Hits are limited to its rectangle.</summary>
public sealed class Mask : RectComponent
{
    [Authored]
    public bool ShowGraphic { get; set; } = true;
}
