namespace Dolcetta.Engine.UI;

/// <summary>A component of an object that is a rectangle.</summary>
public abstract class RectComponent : Component
{
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{this} needs a rect transform.");
}
