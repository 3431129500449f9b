using Dolcetta.Gameplay.Animations;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Shapes;

namespace Dolcetta.Testing.Tape;

/// <summary>
/// The finish of a level on its tape: the tape stops and clears, the finished product stands where the camera looks,
/// the jar comes down over it, and each press lays jam and then the pieces; last the box closes over it.
/// </summary>
public sealed class FinishScene
{
    /// <summary>Where the finished product stands: under the camera's view, as the finishing slide leaves it.</summary>
    private const float ProductX = 0.28f;

    private static readonly AnimationCurve Away = AnimationCurve.Linear((0, 0), (0.6f, 1));
    private static readonly AnimationCurve Dip = AnimationCurve.Linear((0, 0), (0.12f, 0.35f), (0.3f, 0));

    private readonly LevelTape _tape;
    private readonly SceneObject _product;
    private readonly SceneObject _rope;
    private readonly FinishingFlowConfig _config;
    private readonly MeshSurfacePoints _points;
    private int _presses;

    private FinishScene(LevelTape tape)
    {
        _tape = tape;
        tape.Conveyor.Stop();
        foreach (var shape in tape.Conveyor.Shapes)
            MovingAnimation.AddTo(shape.SceneObject, Away, shape.Transform.Position - Vector3.UnitY * 10);
        MovingAnimation.AddTo(tape.Root, Away, tape.Root.Transform.Position - Vector3.UnitY * 10);

        _product = new SceneObject("Final").At(ProductX, 0, 0).Spawn();
        Place("Finishes/DefaultShape").Spawn(_product.Transform);
        Place("Finishes/DefaultPaper").Spawn(_product.Transform);
        _rope = Place("Finishes/DefaultProduct").Spawn(_product.Transform);
        _points = new MeshSurfacePoints(_rope.GetComponentInChildren<MeshRenderer>()!.Mesh!);
        _config = new FinishingFlowConfig
        {
            ConfitureMaterial = new Material("Jam"),
            ConfitureFallingMaterial = new Material("JamFalling"),
            ConfitureColors = [Color.Hex(0xE8305F), Color.Hex(0xFF6FA5), Color.Hex(0xC21F4A)],
            DelitiousMainPieces = [Piece("Pieces/BigStrawberry")],
            MainPieceTargetRotation = new(0, 30, 0),
        };
        Jar = new SceneObject("Jar")
            .With(new FinalJar { StressCurve = Dip })
            .Containing(Place("Finishes/DefaultJar"))
            .Spawn(_product.Transform)
            .RequireComponent<FinalJar>();
    }

    public FinalJar Jar { get; }
    public BoxFolding? Box { get; private set; }

    public static FinishScene Open(Driver game, LevelTape tape)
    {
        _ = game;
        return new FinishScene(tape);
    }

    /// <summary>A press on the jar: the first pours the jam, the second drops the pieces and sends the jar away.</summary>
    public void Press()
    {
        Jar.Press(null);
        var layer = _product.Layer;
        if (++_presses == 1)
        {
            ConfitureFalling.Create(_product.Transform, layer, _config);
            Confiture.Create(_rope.Transform, layer, _config, _points);
            return;
        }
        if (_presses != 2)
            return;
        var inventory = LooseInventory.New();
        inventory.CurrentConfiture = "Strawberry";
        _ = ConfitureFallingPieces.Create(
            true,
            true,
            _rope.Transform,
            layer,
            _config,
            _rope,
            _points,
            _ => Task.FromResult<SceneObject?>(Piece("Pieces/Strawberry").SceneObject),
            inventory
        );
        Jar.GetOut();
    }

    /// <summary>The closing box over the product.</summary>
    public void CloseBox()
    {
        var box = new SceneObject("Box").With(
            new FinalAnimatedBox { FinalBoxColors = [new(Color.Hex(0xFF6FA5), Color.Hex(0xFFF6EA))] },
            new BoxFolding()
        );
        box.Containing(Place("Boxes/CommonBox"));
        var placed = box.At(0, 0.3f, 0).Spawn(_product.Transform);
        var closing = placed.RequireComponent<FinalAnimatedBox>();
        closing.BoxObjects.AddRange(Named(placed, "Box"));
        closing.TapeObjects.AddRange(Named(placed, "Tape"));
        closing.ApplyRandomColors();
        Box = placed.RequireComponent<BoxFolding>();
    }

    private static List<SceneObject> Named(SceneObject root, string name) =>
        root.GetComponentsInChildren<Transform>(true).ConvertAll(t => t.SceneObject).FindAll(o => o.Name == name);

    private static DelitiousSmallPiece Piece(string model) =>
        new SceneObject("Piece")
            .With(new DelitiousSmallPiece())
            .Containing(Place(model))
            .RequireComponent<DelitiousSmallPiece>();

    private static SceneObject Place(string model) => Resources.Load<Model>($"Models/{model}").Build();
}
