using Dolcetta.Flow.Content;

namespace Dolcetta.Flow.Config;

/// <summary>For each finishing variant, the templates of its sequence.</summary>
public sealed class FinishShapesConfig : DataAsset
{
    public List<FinishShapeSettings> finishShapeSettingsList = [];

    /// <summary>One finishing variant: its box, jar, shape and paper.</summary>
    public sealed class FinishShapeSettings
    {
        public FinishShapeType finishShapeType;

        /// <summary>The box the finished product is delivered in, also shown in the meta room.</summary>
        public LevelAsset.DeliveredObjectType typeOfDeliveredObject;
        public AssetReference<SceneObject> finishAnimation = new();
        public AssetReference<SceneObject> jar = new();
        public AssetReference<SceneObject> shape = new();
        public AssetReference<SceneObject> paperShape = new();
    }
}
