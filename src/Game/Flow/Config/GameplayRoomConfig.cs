using Dolcetta.Gameplay.Finish;

namespace Dolcetta.Flow.Config;

/// <summary>The level room's settings: what counts as a good chunk, the finish, the prizes on the tape, shape lengths.</summary>
public sealed class GameplayRoomConfig : DataAsset
{
    /// <summary>The covered share at or above which a chunk is good.</summary>
    public float minFillingForGoodResult;
    public FinishingFlowConfig finishingFlowConfig = new();
    public SceneObject? ingameKeyPrefab;
    public SceneObject? ingameCoinPrefab;

    /// <summary>The longest shape allowed on some levels, by level index.</summary>
    public List<LevelShapeLength> shapesLengthByLevel = [];

    /// <summary>The first length listed for the level, or no limit.</summary>
    public float MaxShapeLengthOnLevel(int level)
    {
        foreach (var entry in shapesLengthByLevel)
        {
            if (entry.level == level)
                return entry.length;
        }
        return float.MaxValue;
    }

    public sealed class LevelShapeLength
    {
        public int level;
        public float length;
    }
}
