namespace Dolcetta.Engine.UI;

/// <summary>An invisible rectangle that takes hits and costs nothing to draw.</summary>
public sealed class HitArea : Graphic
{
    protected internal override void Paint(Painter painter) { }
}
