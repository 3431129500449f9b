using Dolcetta.Flow.Config;
using Dolcetta.Gameplay.Shapes;

namespace Dolcetta.Flow.Levels;

/// <summary>All levels, and the shapes that every level shares: the start shapes, the obstacle and the fever run's.</summary>
public sealed class LevelsConfiguration : DataAsset
{
    /// <summary>Where the level list starts again once the player has played it through.</summary>
    public int indexAfterReset;

    /// <summary>Obstacle hits a level forgives before one ends it.</summary>
    public int obstaclesForFailed;

    /// <summary>The food a level falls back on when none of its own can be used.</summary>
    public List<Shape> startShapes = [];
    public Shape? obstacleShape;
    public Shape? feverStartShape;
    public List<Shape> feverShapes = [];
    public List<LevelSettings> levels = [];
}
