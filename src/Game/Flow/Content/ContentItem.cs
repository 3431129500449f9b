using Dolcetta.Flow.Config;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Topping.Meshes;
using Newtonsoft.Json;

namespace Dolcetta.Flow.Content;

/// <summary>
/// One catalogue item: its descriptor and its template. A row of content writes the descriptor and what the
/// template is made of (a model, or a topping's material), and the template is built from them at its own address.
/// </summary>
public sealed class ContentItem : DataAsset, ITemplateSource, ICheckedContent
{
    /// <summary>The mesh builders that a topping skin can be piped with.</summary>
    public static readonly string[] MeshGenerators = ["Custom", "Cylinder", "Stars"];

    public ContentItemInfo info = new();

    /// <summary>What the item looks like; a topping skin has a material instead.</summary>
    public AssetReference<Model> model = new();

    public Material? material;

    /// <summary>A small food shape that rides the tape in groups.</summary>
    public bool groupPiece;

    /// <summary>What a confiture drops onto a finished dessert, a few at a time.</summary>
    public AssetReference<Model> piece = new();

    /// <summary>How a topping skin is piped.</summary>
    public ToppingLook? topping;

    /// <summary>What a level is tuned with.</summary>
    public LevelLook? level;

    /// <summary>How a nozzle skin answers the player's touch and the obstacles, and what it sounds like.</summary>
    public NozzleSkinLook? nozzle;

    [JsonIgnore]
    private AssetReference<SceneObject> _assetReference = new();

    /// <summary>Loaded instead of the main template while the new nozzle skins are switched on.</summary>
    [Authored]
    private AssetReference<SceneObject> _additionReference = new();

    [JsonIgnore]
    public ContentItemInfo Info
    {
        get => info;
        set => info = value;
    }

    [JsonIgnore]
    public AssetReference<SceneObject> AssetReference
    {
        get => _assetReference;
        set => _assetReference = value;
    }

    [JsonIgnore]
    public AssetReference<SceneObject> AdditionalAssetReference => _additionReference;

    /// <summary>The row's name is the item's, unless the row says otherwise.</summary>
    protected override void OnLoaded()
    {
        if (info.name.Length == 0)
            info.name = Name;
        if (Address.Length > 0)
            _assetReference = new AssetReference<SceneObject>(Address + ITemplateSource.Suffix);
    }

    public SceneObject BuildTemplate()
    {
        var root = new SceneObject(info.name);
        var asset = CreateAsset();
        if (model.Target.Length > 0)
            root.Containing(
                asset switch
                {
                    InteriorObjectAsset => InteriorTemplates.Growing(model.Load()),
                    ValveAsset when nozzle != null => nozzle.Dress(model.Load().Build()),
                    _ => model.Load().Build(),
                }
            );
        asset.Name = info.name;
        asset.SubCategory = info.subCategory;
        asset.CannotBeReceived = info.cannotBeReceived;
        asset.IsPremiumItem = info.isPremiumItem;
        asset.PriceOverride = info.priceOverride;
        root.With(asset);
        if (asset is FroskSkinAsset { SkinMeshGenerator: { } generator })
            root.With(generator);
        if (asset is Shape shape)
            root.Containing(TapeTemplates.FoodLanding(shape.LengthSize));
        // A level lays its tape; its finish's own templates replace the plain ones when the level loads them.
        if (asset is LevelAsset)
            root.With(
                new ShapeGenerator
                {
                    _preFinalPrefab = TapeTemplates.Spacer().RequireComponent<Shape>(),
                    _finalPrefab = FinishTemplates.Final(FinishShapeType.Default),
                    paperForFinalShape = FinishTemplates.Paper(FinishShapeType.Default),
                }
            );
        if (piece.Target.Length > 0)
            root.Containing(DelitiousSmallPiece.Template(piece.Load()));
        return root;
    }

    private ContentAsset CreateAsset() =>
        info.assetType switch
        {
            ContentAsset.AssetType.Level => level?.CreateAsset() ?? new LevelAsset(),
            ContentAsset.AssetType.Valve => new ValveAsset(),
            ContentAsset.AssetType.FroskSkin => topping?.CreateAsset(material!)
                ?? new FroskSkinAsset { Material = material! },
            ContentAsset.AssetType.Shape => new Shape
            {
                LengthSize = groupPiece ? TapeTemplates.GroupLength : TapeTemplates.FoodLength,
                HasSet = groupPiece,
            },
            ContentAsset.AssetType.Confiture => new ConfitureAsset(),
            ContentAsset.AssetType.InteriorObject => new InteriorObjectAsset(),
            _ => new ContentAsset(),
        };

    void ICheckedContent.Check(ContentCheck check)
    {
        var kind = info.assetType;
        check.Require(kind != ContentAsset.AssetType.None, "An item needs an \"assetType\".");
        if (kind == ContentAsset.AssetType.FroskSkin)
        {
            check.Require(material != null, "A topping skin needs a \"material\".");
            check.Require(
                topping != null && MeshGenerators.Contains(topping.meshGenerator),
                $"A topping skin needs a \"topping\" whose \"meshGenerator\" is one of {string.Join(", ", MeshGenerators)}."
            );
        }
        else if (kind != ContentAsset.AssetType.Level)
            check.Require(model.Target.Length > 0, "An item needs a \"model\".");
        if (kind == ContentAsset.AssetType.Valve)
            check.Require(nozzle is { sounds.Count: > 0 }, "A nozzle skin needs a \"nozzle\" with its \"sounds\".");

        check.Require(info.IconsContainer.icon.Target.Length > 0, "An item needs an \"icon\".");
        if (info.displayName.Length > 0)
            check.RequireText(info.displayName);
        if (level?.valveOverride is { } valve)
            check.Require(valve.info.assetType == ContentAsset.AssetType.Valve, "\"valveOverride\" is no nozzle.");
    }

    /// <summary>How a topping skin is piped and textured.</summary>
    public sealed class ToppingLook
    {
        public string meshGenerator = "";
        public float meshTwistingAngle;
        public float textureTwistingAngle;
        public float textureLengthScale = 1;
        public float textureWidthScale = 1;
        public AnimationCurve amplitudeCurve = AnimationCurve.Constant(1);
        public Color fxColor = Color.White;

        public FroskSkinAsset CreateAsset(Material material) =>
            new()
            {
                Material = material,
                SkinMeshGenerator = meshGenerator switch
                {
                    "Cylinder" => new FroskSkinMeshGenerator_Cylinder(),
                    "Stars" => new FroskSkinMeshGenerator_Stars(),
                    _ => new FroskSkinMeshGenerator_Custom(),
                },
                MeshTwistingAngle = meshTwistingAngle,
                TextureTwistingAngle = textureTwistingAngle,
                TextureLengthScale = textureLengthScale,
                TextureWidthScale = textureWidthScale,
                AmplitudeCurve = amplitudeCurve,
                FXColor = fxColor,
            };
    }

    /// <summary>What a level is tuned with.</summary>
    public sealed class LevelLook
    {
        public LevelBalanceData levelBalanceData = new();
        public LevelAsset.DeliveredObjectType deliveredObject = LevelAsset.DeliveredObjectType.CommonBox;
        public ContentItem? valveOverride;
        public string froskSkinName = "";
        public int overrideCoinsReward = LevelAsset.RemoteCoinsReward;
        public int minStarsCount;
        public Color baseUIColor = Color.White;

        public LevelAsset CreateAsset() =>
            new()
            {
                levelBalanceData = levelBalanceData,
                TypeOfDeliveredObject = deliveredObject,
                valveOverride = valveOverride,
                FroskSkinName = froskSkinName,
                OverrideCoinsReward = overrideCoinsReward,
                MinStarsCount = minStarsCount,
                BaseUIColor = baseUIColor,
            };
    }
}
