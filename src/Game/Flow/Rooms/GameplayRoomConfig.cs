using Dolcetta.Gameplay.Finish;

namespace Dolcetta.Flow.Rooms;

/// <summary>The level room's scenes and objects, and the level settings that the level reads from its room.</summary>
public sealed class GameplayRoomConfig : RoomConfig
{
    /// <summary>A key placed on the tape.</summary>
    public SceneObject? ingameKeyTemplate;

    /// <summary>A coin placed on the tape.</summary>
    public SceneObject? ingameCoinTemplate;

    /// <summary>The share of a chunk that must be covered for a good result.</summary>
    public float minFillingForGoodResult = 0.75f;

    /// <summary>The finishing sequence's motions, jam and crowning pieces.</summary>
    public FinishingFlowConfig finishingFlowConfig = new();

    public List<ShapeLengthByLevel> shapesLengthByLevel = [];

    /// <summary>The inverse distribution from which shapes are drawn.</summary>
    public AnimationCurve? shapesInverseCDF;

    /// <summary>The first cap given for the level; no cap when none is.</summary>
    public float MaxShapeLengthOnLevel(int level) =>
        shapesLengthByLevel.Find(entry => entry.Level == level)?.MaxShapeLength ?? float.MaxValue;

    /// <summary>A cap on the length of the shapes of one level.</summary>
    public sealed class ShapeLengthByLevel
    {
        public int Level;
        public float MaxShapeLength;
    }
}
