using Dolcetta.Flow.Config;

namespace Dolcetta.Testing.Level;

/// <summary>A tape that brings an obstacle after every second shape, for a level to be lost on.</summary>
public static class ObstacleTape
{
    public static void Apply(LevelSettings settings)
    {
        const int Rounds = 12;
        settings.shapesList.Clear();
        for (var i = 0; i < Rounds; i++)
        {
            settings.shapesList.Add(new LevelSettings.ShapesSettings { shapeType = LevelSettings.ShapeType.Base });
            settings.shapesList.Add(new LevelSettings.ShapesSettings { shapeType = LevelSettings.ShapeType.Base });
            settings.shapesList.Add(new LevelSettings.ShapesSettings { shapeType = LevelSettings.ShapeType.Obstacle });
        }
    }
}
