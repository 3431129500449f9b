using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Animations;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Testing.Tape;

/// <summary>
/// A level's tape in a scene of its own in the running game, seen from the level's camera against its gradient: the
/// real tape and generator over the level's own templates, stepped as the level controller steps them.
/// </summary>
public sealed class LevelTape
{
    public static readonly Vector3 Eye = new(-6.2f, 7.4f, -9.6f);
    public static readonly Vector3 Focus = new(-0.15f, 0.85f, 0);

    /// <summary>Catalogue foods: four of the tape's usual length, and four small ones that ride in groups.</summary>
    public static readonly string[] Foods = ["waffle_7", "layer_cake", "heart_waffle", "wafer"];
    public static readonly string[] Bites = ["petit_four", "donut", "cupcake", "cookie"];

    private LevelTape(
        LevelSettings settings,
        LevelsConfiguration levels,
        GameplayRoomConfig room,
        IEnumerable<string> foods,
        ContentManager content
    )
    {
        SceneManager.Load(new Scene(nameof(LevelTape)));
        var root = SceneObject.Create(nameof(LevelTape));
        root.AddComponent(new SceneLight());
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 40 }).At(Eye);
        camera.Transform.LookAt(Focus);
        var background = new SceneObject("Background")
            .With(new MeshRenderer(Primitives.Quad(), new Material("Background")) { CastsShadows = false })
            .At(0, 0, 50);
        var view = new SceneObject("SceneVisual").Containing(camera.Containing(background)).Spawn(root.Transform);
        Camera = view.GetComponentInChildren<Camera>()!;
        Visual = view.AddComponent(
            new SceneVisual
            {
                _rend = view.GetComponentInChildren<MeshRenderer>(),
                _cam = Camera,
                Schemes = [.. ColorSchemes.Level],
                FeverModeScheme = ColorSchemes.Fever,
            }
        );
        Visual.ApplyColorScheme(ColorSchemes.Level[0]);
        Root = SceneObject.Create("ConveyourRoot", root.Transform);
        Root.AddComponent(new ConveyourRoot());
        Place("Props/Conveyor").Spawn(Root.Transform);
        Place("Props/Oven").Spawn(Root.Transform);

        var tape = SceneObject.Create("Tape", Root.Transform);
        Conveyor = tape.AddComponent(
            new Conveyor
            {
                _tape = tape.Transform,
                _tapeSegment = TapeTemplates.BeltSegment(Load("Props/BeltSegment")).RequireComponent<BoxCollider>(),
            }
        );
        var level = SceneObject.Create("Level", root.Transform);
        Generator = level.AddComponent(
            new ShapeGenerator
            {
                _preFinalPrefab = TapeTemplates.Spacer().RequireComponent<Shape>(),
                _finalPrefab = FinishTemplates.Final(FinishShapeType.Default),
                paperForFinalShape = FinishTemplates.Paper(FinishShapeType.Default),
            }
        );
        var gameplayRoom = new GameplayRoom();
        gameplayRoom.Construct(room, new Instantiating());
        Generator.Construct(
            gameplayRoom,
            content,
            levels,
            new ShapeGenerator.ShapeFactory(),
            LooseInventory.New(),
            new LevelsRemoteConfig()
        );
        var tapeContent = new TapeContent
        {
            FoodShapes = [.. foods.Select(name => content.GetContentItem(ContentAsset.AssetType.Shape, name)!)],
        };
        Ready = Conveyor.InitializeAsync(
            Generator,
            settings,
            tapeContent,
            null!,
            (chunk, filling) => Judged.Add((chunk, filling)),
            KeysTouched.Add,
            CoinsTouched.Add,
            true
        );
        tape.AddComponent(new Stepper(this));
    }

    /// <summary>The belt, its segments and the oven, which the finish moves out of view.</summary>
    public SceneObject Root { get; }

    public Conveyor Conveyor { get; }

    /// <summary>Ends once the tape has loaded its food and finish.</summary>
    private Task Ready { get; }
    public ShapeGenerator Generator { get; }
    public SceneVisual Visual { get; }
    public Camera Camera { get; }
    public float SpeedScale { get; set; } = 1;

    /// <summary>Chunks that passed the nozzle, with their covered share.</summary>
    public List<(ShapesChunk Chunk, float Filling)> Judged { get; } = [];
    public List<SceneObject> KeysTouched { get; } = [];
    public List<SceneObject> CoinsTouched { get; } = [];

    /// <summary>The level has been started.</summary>
    public bool Started { get; private set; }

    /// <summary>A tape for the level's settings; the level shares obstacle, fever and prize templates.</summary>
    public static LevelTape Open(
        Driver game,
        LevelSettings settings,
        int foods = 4,
        float maxShapeLength = float.MaxValue,
        bool groupPieces = false
    )
    {
        var room = new GameplayRoomConfig
        {
            ingameKeyTemplate = TapeTemplates.Prize("Key", Load("Props/Key")),
            ingameCoinTemplate = TapeTemplates.Prize("Coin", Load("Props/Coin")),
        };
        if (maxShapeLength < float.MaxValue)
            room.shapesLengthByLevel.Add(new() { Level = 0, MaxShapeLength = maxShapeLength });
        var levels = new LevelsConfiguration
        {
            startShapes = [Food("Waffle")],
            obstacleShape = TapeTemplates.Obstacle(Load("Props/Obstacle")).RequireComponent<Shape>(),
            feverStartShape = TapeTemplates.FeverPlate(Load("Props/FeverPlate")).RequireComponent<Shape>(),
            feverShapes =
            [
                TapeTemplates.Food("FeverRainbow", Load("Props/FeverRainbow")).RequireComponent<Shape>(),
                TapeTemplates.Food("FeverStars", Load("Props/FeverStars")).RequireComponent<Shape>(),
            ],
        };
        var tape = new LevelTape(
            settings,
            levels,
            room,
            (groupPieces ? Bites : Foods).Take(foods),
            game.Resolve<ContentManager>()
        );
        game.Await(tape.Ready);
        return tape;
    }

    /// <summary>The level's data for a tape: entries of the given types, the picture's gap and group sizes.</summary>
    public static LevelSettings Settings(params LevelSettings.ShapesSettings[] entries) =>
        new()
        {
            objectsPositionOffset = 1.4f,
            shapesGroupCount = new(2, 3),
            shapesList = [.. entries],
            feverModeSettings = new() { feverShapesCount = 3 },
        };

    public static LevelSettings.ShapesSettings Entry(
        LevelSettings.ShapeType type = LevelSettings.ShapeType.Base,
        bool coin = false,
        bool key = false
    ) =>
        new()
        {
            shapeType = type,
            containsCoin = coin,
            containsKey = key,
        };

    /// <summary>Changes a level into two desserts, a fever run of three chunks and two desserts more.</summary>
    public static void FeverRunOfThree(LevelSettings settings)
    {
        settings.shapesList = [Entry(), Entry(), Entry(LevelSettings.ShapeType.Fever), Entry(), Entry()];
        settings.feverModeSettings = new() { feverShapesCount = 3 };
    }

    /// <summary>The player's first press: the whole level is laid on the tape.</summary>
    public void Start()
    {
        Generator.preStartGenerationAvailable = false;
        Started = true;
        Conveyor.Go();
    }

    private static Shape Food(string name) =>
        TapeTemplates.Food(name, Load($"Desserts/{name}")).RequireComponent<Shape>();

    private static Model Load(string model) => Resources.Load<Model>($"Models/{model}");

    private static SceneObject Place(string model) => Load(model).Build();

    private sealed class Instantiating : Room.TemplateFactory
    {
        public override SceneObject Create(SceneObject template) => template.Instantiate();
    }

    /// <summary>The level controller's share of a frame: pre-start shapes, then the tape.</summary>
    private sealed class Stepper(LevelTape tape) : Component
    {
        protected override void OnUpdate()
        {
            if (tape.Generator.preStartGenerationAvailable)
                tape.Conveyor.MovePreStartShapes(tape.SpeedScale);
            tape.Conveyor.UpdateSelf(tape.SpeedScale);
        }
    }
}
