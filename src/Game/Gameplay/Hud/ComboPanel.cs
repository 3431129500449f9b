namespace Dolcetta.Gameplay.Hud;

/// <summary>Marks the object of the HUD's combo panel.</summary>
public sealed class ComboPanel : Component;
