using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Flow.Config;

/// <summary>One level: its type and flags, the tape's layout, its star thresholds, its fever window and forced items.</summary>
public sealed class LevelSettings : DataAsset
{
    public int levelId;

    /// <summary>Any type but <see cref="LevelsRemoteConfig.DefaultLevelType"/> marks a special level.</summary>
    public string levelType = LevelsRemoteConfig.DefaultLevelType;
    public bool isBonusLevel;
    public bool useSpecifiedShapes;
    public bool useSpecifiedFrosk;
    public bool useSpecifiedNozzle;
    public bool useSpecifiedBackground;
    public bool useSpecifiedFroskSettings;

    /// <summary>Extra gap between consecutive shapes.</summary>
    public float objectsPositionOffset;

    /// <summary>How many further shapes join a placed one, drawn from the first (inclusive) to the second (exclusive).</summary>
    public Vector2 shapesGroupCount;
    public float froskCreatorPositionY;
    public float supplyPositionY;
    public StarsSettings starsSettings = new();
    public List<ShapesSettings> shapesList = [];
    public FinishShapeType finishShapeType;
    public FeverModeSettings feverModeSettings = new();
    public SpecifiedSettings specifiedSettings = new();

    /// <summary>What must be downloaded before the level starts.</summary>
    public List<AssetReference> targetAssets = [];

    public sealed class StarsSettings
    {
        public int scoreForOneStar;
        public int scoreForTwoStars;
        public int scoreForThreeStars;
    }

    /// <summary>One entry of the tape.</summary>
    public sealed class ShapesSettings
    {
        public ShapeType shapeType;
        public bool containsCoin;
        public bool containsKey;

        /// <summary>Extra distance before this entry.</summary>
        public float positionOffset;
    }

    public enum ShapeType
    {
        Base = 0,
        Obstacle = 1,
        Fever = 2,
    }

    public sealed class FeverModeSettings
    {
        public int feverShapesCount;
        public float firstElementPositionOffset;
    }

    /// <summary>The items a level forces instead of the player's choices.</summary>
    public sealed class SpecifiedSettings
    {
        public List<ContentItem> specifiedShapes = [];
        public ContentItem? specifiedNozzle;

        /// <summary>The finishing sequence's nozzle; the level's own when empty.</summary>
        public ContentItem? specifiedFinishNozzle;
        public ContentItem? froskSkinAsset;
        public FroskConfiguration? froskSettings;

        /// <summary>The background gradients the level picks from.</summary>
        public List<ColorScheme> colorSchemes = [];

        public SpecifiedSettings() { }

        /// <summary>New lists of the same items.</summary>
        public SpecifiedSettings(SpecifiedSettings source)
        {
            specifiedShapes = [.. source.specifiedShapes];
            specifiedNozzle = source.specifiedNozzle;
            specifiedFinishNozzle = source.specifiedFinishNozzle;
            froskSkinAsset = source.froskSkinAsset;
            froskSettings = source.froskSettings;
            colorSchemes = [.. source.colorSchemes];
        }
    }
}
