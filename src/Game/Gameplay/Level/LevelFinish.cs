namespace Dolcetta.Gameplay.Level;

/// <summary>The result of a completed level, which the screens after it pay out.</summary>
public sealed class LevelFinish;
