namespace Dolcetta.Engine.UI;

/// <summary>Shows its object's children, and lets them be hit, only within its upright rectangle.</summary>
public sealed class RectMask : RectComponent;
