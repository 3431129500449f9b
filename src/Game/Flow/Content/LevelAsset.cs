using Dolcetta.Flow.Config;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Flow.Content;

/// <summary>A level's template: its balance, delivery box, forced nozzle and topping, coins and stars.</summary>
public sealed class LevelAsset : ContentAsset
{
    /// <summary>No value of its own: the remote base reward is paid.</summary>
    public const int RemoteCoinsReward = -1;

    [Authored]
    public LevelBalanceData levelBalanceData = new();

    [Authored]
    public DeliveredObjectType TypeOfDeliveredObject;

    /// <summary>The nozzle skin the level uses instead of the player's.</summary>
    [Authored]
    public ContentItem? valveOverride;

    [Authored]
    public string FroskSkinName = "";

    [Authored]
    public int OverrideCoinsReward = RemoteCoinsReward;

    [Authored]
    public int MinStarsCount;

    [Authored]
    public Color BaseUIColor = Color.White;

    /// <summary>The background gradients of the level's template.</summary>
    [Authored]
    public List<ColorScheme> ColorSchemes = [];

    /// <summary>The generator that lays the level's tape, on the same template.</summary>
    public ShapeGenerator? Generator => GetComponent<ShapeGenerator>();

    /// <summary>The closing box of the level's finish, set when the finish is loaded.</summary>
    [Authored]
    public SceneObject? FinishAnimationObject;

    /// <summary>The jar pressed over the finished product, or none for a finish without one.</summary>
    [Authored]
    public FinalJar? FinalJar;

    public override AssetType GetAssetType() => AssetType.Level;

    /// <summary>The box a finished dessert is delivered in.</summary>
    public enum DeliveredObjectType
    {
        None = 0,
        CommonBox = 1,
        PlasticBox = 2,
        MetallicBox = 3,
        SoapBox = 4,
        FastFoodBox = 5,
    }
}
