namespace Dolcetta.Flow.Config;

/// <summary>What a level type brings to the levels that remote configuration gives that type.</summary>
public sealed class LevelPreset : DataAsset
{
    public string levelType = "";
    public LevelSettings.SpecifiedSettings specifiedSettings = new();
    public FinishShapeType finishShapeType;
    public float froskCreatorPositionY;
    public float supplyPositionY;

    /// <summary>The order bubble of a customer who wants this level type.</summary>
    public AssetReference<Sprite> foodRequestSprite = new();
}
