using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using static Dolcetta.UI.Styling.Palette;
using BoxType = Dolcetta.Gameplay.Finish.FinalAnimatedBox.BoxType;
using Delivered = Dolcetta.Flow.Content.LevelAsset.DeliveredObjectType;

namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// The finish of each kind of level: the shape that carries its product, the paper under it, the jar pressed over
/// it and the box that closes on it; and the big pieces that crown it.
/// </summary>
public static class FinishTemplates
{
    /// <summary>The jar's press: down onto the product and back up.</summary>
    public static readonly AnimationCurve JarPress = AnimationCurve.Through(0.4f, 0, 0.85f, 0.75f, 0);

    /// <summary>Every kind of finish, in the order of the level data's values.</summary>
    public static IReadOnlyList<FinishShapeType> Types { get; } = Enum.GetValues<FinishShapeType>();

    /// <summary>The box each kind of finish closes in, and how the cafe delivers it.</summary>
    public static (string Model, BoxType Type, Delivered Delivered) BoxOf(FinishShapeType type) =>
        type switch
        {
            FinishShapeType.Bathroom => ("SoapBox", BoxType.Soap, Delivered.SoapBox),
            FinishShapeType.Cleaning => ("PlasticBox", BoxType.Plastic, Delivered.PlasticBox),
            FinishShapeType.Golden => ("MetalBox", BoxType.Metall, Delivered.MetallicBox),
            FinishShapeType.Pizza or FinishShapeType.Sushi => ("FastFoodBox", BoxType.FastFood, Delivered.FastFoodBox),
            _ => ("CommonBox", BoxType.Common, Delivered.CommonBox),
        };

    /// <summary>The shape that carries the product of this kind, with the markers of the finishing pass.</summary>
    public static Shape Final(FinishShapeType type) =>
        TapeTemplates.Final(Model($"Finishes/{type}Shape")).RequireComponent<Shape>();

    public static SceneObject Paper(FinishShapeType type) => Model($"Finishes/{type}Paper").Build();

    /// <summary>The finished product of this kind: its shape with the topping piped on it.</summary>
    public static SceneObject Product(FinishShapeType type) => Model($"Finishes/{type}Product").Build();

    public static FinalJar Jar(FinishShapeType type) =>
        new SceneObject($"{type}Jar")
            .With(new FinalJar { StressCurve = JarPress })
            .Containing(Model($"Finishes/{type}Jar").Build())
            .RequireComponent<FinalJar>();

    /// <summary>The closing box of this kind of finish, in its colour pairs, laid open to close over the product.</summary>
    public static SceneObject Box(FinishShapeType type)
    {
        var (model, boxType, _) = BoxOf(type);
        var body = Model($"Boxes/{model}").Build();
        var box = new FinalAnimatedBox
        {
            TypeOfBox = boxType,
            FinalBoxColors = Colors(boxType),
            BoxObjects = Named(body, "Box"),
            TapeObjects = Named(body, "Tape"),
        };
        return new SceneObject($"{model}Closing").With(box, new BoxFolding()).Containing(body);
    }

    /// <summary>The finish settings of a kind, as the level order gives them to the tape.</summary>
    public static FinishShapesConfig.FinishShapeSettings Settings(FinishShapeType type) =>
        new() { finishShapeType = type, typeOfDeliveredObject = BoxOf(type).Delivered };

    private static List<FinalAnimatedBox.BoxColor> Colors(BoxType type) =>
        type switch
        {
            BoxType.Metall => [new(Gold, Ink), new(Color.Hex(0xD8DCEB), Berry)],
            BoxType.Plastic => [new(Cream, Sky), new(Cream, Mint), new(Cream, Berry)],
            BoxType.Soap => [new(Mint, Cream), new(Sky, Cream)],
            BoxType.FastFood => [new(Color.Hex(0xE8305F), Gold), new(Gold, Color.Hex(0xE8305F))],
            _ => [new(Berry, Cream), new(Sky, Gold), new(Mint, Berry), new(Gold, Ink)],
        };

    /// <summary>A big piece that crowns a finished dessert.</summary>
    public static SceneObject Piece(string model) => DelitiousSmallPiece.Template(Model(model));

    private static List<SceneObject> Named(SceneObject root, string name)
    {
        var found = new List<SceneObject>();
        foreach (var part in root.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (part.SceneObject.Name == name)
                found.Add(part.SceneObject);
        }
        return found;
    }

    private static Model Model(string path) => Resources.Load<Model>($"Models/{path}");
}
