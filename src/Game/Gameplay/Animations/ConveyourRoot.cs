namespace Dolcetta.Gameplay.Animations;

/// <summary>Marks the tape's root object, which the finish moves out of view.</summary>
public sealed class ConveyourRoot : Component;
