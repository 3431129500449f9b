namespace Dolcetta.Gameplay.Shapes;

/// <summary>Remembers the last level that was started.</summary>
public sealed class PassLevelInfo
{
    public int lastLevelIndex = -1;
}
