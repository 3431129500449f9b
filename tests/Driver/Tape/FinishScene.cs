using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Animations;
using Dolcetta.Gameplay.Finish;

namespace Dolcetta.Testing.Tape;

/// <summary>
/// The finish of a level on its tape: the tape stops and clears, the finished product stands where the camera looks,
/// the jar comes down over it, and each press lays jam and then the pieces; last the box closes over it.
/// </summary>
public sealed class FinishScene
{
    /// <summary>Where the finished product stands: under the camera's view, as the finishing slide leaves it.</summary>
    private const float ProductX = 0.28f;

    private readonly FinishShapeType _type;
    private readonly SceneObject _product;
    private readonly SceneObject _rope;
    private readonly FinishingFlowConfig _config = Resources
        .Load<GameplayRoomConfig>("Rooms/GameplayRoomConfig")
        .finishingFlowConfig;
    private readonly MeshSurfacePoints _points;
    private readonly ContentManager _content;
    private int _presses;

    private FinishScene(Driver game, LevelTape tape, FinishShapeType type)
    {
        _content = game.Resolve<ContentManager>();
        _type = type;
        tape.Conveyor.Stop();
        var away = _config.SceneItemsMoveOutGraph;
        foreach (var shape in tape.Conveyor.Shapes)
            MovingAnimation.AddTo(shape.SceneObject, away, shape.Transform.Position - Vector3.UnitY * 10);
        MovingAnimation.AddTo(tape.Root, away, tape.Root.Transform.Position - Vector3.UnitY * 10);

        _product = new SceneObject("Final").At(ProductX, 0, 0).Spawn();
        FinishTemplates.Paper(type).Spawn(_product.Transform);
        _rope = FinishTemplates.Product(type).Spawn(_product.Transform);
        _points = new MeshSurfacePoints(_rope.GetComponentInChildren<MeshRenderer>()!.Mesh!);
        Jar = FinishTemplates.Jar(type).Instantiate(_product.Transform);
    }

    public FinalJar Jar { get; }
    public BoxFolding? Box { get; private set; }

    public static FinishScene Open(Driver game, LevelTape tape, FinishShapeType type = FinishShapeType.Default)
    {
        return new FinishScene(game, tape, type);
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
        inventory.CurrentConfiture = "jam_strawberry";
        _ = ConfitureFallingPieces.Create(
            true,
            true,
            _rope.Transform,
            layer,
            _config,
            _rope,
            _points,
            _content,
            inventory
        );
        Jar.GetOut();
    }

    /// <summary>The closing box over the product.</summary>
    public void CloseBox()
    {
        var box = FinishTemplates.Box(_type).Instantiate(_product.Transform);
        box.Transform.LocalPosition = Vector3.UnitY * 0.3f;
        box.RequireComponent<FinalAnimatedBox>().ApplyRandomColors();
        Box = box.RequireComponent<BoxFolding>();
    }
}
