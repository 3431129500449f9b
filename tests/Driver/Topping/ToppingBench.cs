using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Collisions;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Topping;
using Dolcetta.UI.Styling;

namespace Dolcetta.Testing.Topping;

/// <summary>
/// A plain belt that carries desserts under the nozzle, seen from the level's camera, for tests and the workbench to
/// pipe topping on, in a scene of its own in the running game. It moves the shapes, refreshes their proxies, drives the emitter and opens the nozzle while
/// <see cref="Holding"/>, in the order a level does; it measures each shape's coverage as a level's chunks do.
/// </summary>
public sealed class ToppingBench
{
    public const float ShapeLength = 1.8f;
    public const float ShapeWidth = 0.9f;
    public const float LandingTop = 0.4f;
    public const float Gap = 1.4f;
    public const float FirstShapeX = 3;

    /// <summary>Where the topping leaves the nozzle.</summary>
    public const float EmitterHeight = 1.4f;

    /// <summary>Where the nozzle's mouth hangs: below the emitter, so that the rope leaves it as thick as the mouth.</summary>
    public const float SupplyHeight = 1.0f;

    /// <summary>How much of the tape one landing ring covers.</summary>
    private const float SegmentLength = 0.07f;

    private static readonly Vector3 Eye = new(-6.2f, 7.4f, -9.6f);
    private static readonly Vector3 Focus = new(-0.15f, 0.85f, 0);

    private readonly Dictionary<Shape, RangesFloat> _covered = [];
    private readonly BenchBelt _belt;

    private ToppingBench(
        Driver game,
        SoundHelper sound,
        string[] desserts,
        SceneObject skin,
        FroskConfiguration? forced
    )
    {
        GameplayController.IsGameplayActive = true;
        SceneManager.Load(new Scene(nameof(ToppingBench)));
        var root = SceneObject.Create(nameof(ToppingBench));
        root.AddComponent(new SceneLight());
        Camera = View().Spawn(root.Transform).RequireComponent<Camera>();
        Place("Props/Conveyor").Spawn(root.Transform);
        Place("Props/Oven").Spawn(root.Transform);

        Conveyor = SceneObject.Create("Conveyor", root.Transform).AddComponent(new Conveyor());
        var belt = SceneObject.Create("Belt", root.Transform);
        belt.Tag = "tape";
        var beltTop = belt.AddComponent(new BoxCollider { Center = new(-1.5f, -0.5f, 0), Size = new(15, 1, 1.3f) });
        Register(beltTop);

        var segments = new Transform[13];
        for (var i = 0; i < segments.Length; i++)
            segments[i] = Place("Props/BeltSegment")
                .At(i + Conveyor.DestroyPoint, 0, 0)
                .Spawn(belt.Transform)
                .Transform;

        for (var i = 0; i < desserts.Length; i++)
            Shapes.Add(MakeShape(desserts[i], FirstShapeX + i * (ShapeLength + Gap), root.Transform));

        MeshObject = SceneObject.Create("Frosk", root.Transform);
        MeshObject.AddComponent(new MeshRenderer());
        (Valve, Emitter) = MakeNozzle(game, root.Transform, MeshObject, sound, forced);
        Emitter.SetFroskSkin(skin.RequireComponent<FroskSkinAsset>());
        _belt = belt.AddComponent(new BenchBelt(this, segments));
    }

    public Conveyor Conveyor { get; }

    /// <summary>The level's view of the belt.</summary>
    public Camera Camera { get; }

    /// <summary>The player's stored settings, the piping form among them.</summary>
    public GameplayRules Rules { get; } = new();
    public Valve Valve { get; }
    public FroskCreator Emitter { get; }
    public SceneObject MeshObject { get; }
    public List<Shape> Shapes { get; } = [];

    /// <summary>The finger is down.</summary>
    public bool Holding { get; set; }

    /// <summary>How fast the game runs, as the combo sets it.</summary>
    public float SpeedScale { get; set; } = 1;

    /// <summary>Rings whose first touch was not on a shape.</summary>
    public int Misses { get; private set; }

    public Mesh Mesh => MeshObject.RequireComponent<MeshRenderer>().Mesh!;

    /// <summary>How far the tape has moved in all.</summary>
    public float Travel => _belt.Travel;

    /// <summary>
    /// Lays the desserts on the belt in the running game, the first entering at x = 3, with the game's rose topping
    /// skin.
    /// </summary>
    public static ToppingBench Open(Driver game, params string[] desserts) => Open(game, FroskSkins.Rose(), desserts);

    public static ToppingBench Open(Driver game, SceneObject skin, params string[] desserts) =>
        Open(game, skin, null, desserts);

    /// <param name="forced">The topping shape that the level forces on every skin, or none.</param>
    public static ToppingBench Open(
        Driver game,
        SceneObject skin,
        FroskConfiguration? forced,
        params string[] desserts
    ) => new(game, game.StartSound(new ShownAds(), out _), desserts, skin, forced);

    /// <summary>The share of the shape's length that topping has landed on, from 0 to 1.</summary>
    public float CoverageOf(Shape shape) =>
        _covered.TryGetValue(shape, out var ranges) ? Math.Clamp(ranges.GetSummLength() / shape.LengthSize, 0, 1) : 0;

    private static SceneObject Place(string model) => Resources.Load<Model>($"Models/{model}").Build();

    private static SceneObject View()
    {
        var gradient = new Material("Background");
        gradient.SetColor("_ColorGradientBright", Color.Hex(0xCBF7E6));
        gradient.SetColor("_ColorGradientDark", Color.Hex(0x42C3D8));
        var background = new MeshRenderer(Primitives.Quad(), gradient) { CastsShadows = false };

        var view = new SceneObject("Camera").With(new Camera { FieldOfView = 40 }).At(Eye);
        view.Transform.LookAt(Focus);
        return view.Containing(new SceneObject("Background").With(background).At(0, 0, 50));
    }

    private (Valve, FroskCreator) MakeNozzle(
        Driver game,
        Transform parent,
        SceneObject meshObject,
        SoundHelper sound,
        FroskConfiguration? forced
    )
    {
        var valve = LevelScene.Nozzle().Spawn(parent).RequireComponent<Valve>();
        var emitter = valve.froskCreator!;
        emitter.FroskMeshObject = meshObject;
        emitter.Construct(game.Resolve<GameplayRoom>(), Rules, game.Resolve<ContentManager>(), sound);
        var skin = Place("Nozzles/PipingBag").With(new ValveAsset()).RequireComponent<ValveAsset>();
        var level = new LevelSettings
        {
            froskCreatorPositionY = EmitterHeight,
            supplyPositionY = SupplyHeight,
            useSpecifiedFroskSettings = forced != null,
            specifiedSettings = new() { froskSettings = forced },
        };
        var set = valve.Init(Conveyor, skin, skin, OnCollide, level, enableEffects: true);
        set.GetAwaiter().GetResult();
        return (valve, emitter);
    }

    private Shape MakeShape(string dessert, float x, Transform parent)
    {
        var shape = new SceneObject(dessert)
            .With(new Shape { Name = dessert, LengthSize = ShapeLength })
            .Containing(
                Place($"Desserts/{dessert}"),
                new SceneObject("Landing").With(
                    new BoxCollider
                    {
                        Center = new(0, LandingTop / 2, 0),
                        Size = new(ShapeLength, LandingTop, ShapeWidth),
                    }
                )
            )
            .At(x, 0, 0)
            .Spawn(parent)
            .RequireComponent<Shape>();
        foreach (var collider in shape.Colliders)
            Register(collider);
        return shape;
    }

    private void Register(Collider collider) =>
        Conveyor.Colliders[collider.InstanceId] = CollisionDetector.GetAuto(collider);

    private void OnCollide(Collider collider, FroskParticle ring, Vector3 point)
    {
        if (collider.GetComponentInParent<Shape>() is not { } shape)
        {
            Misses++;
            return;
        }

        var local = point.X - shape.Transform.Position.X;
        if (!_covered.TryGetValue(shape, out var ranges))
            _covered[shape] = ranges = new RangesFloat();
        ranges.Add(local - SegmentLength / 2, local + SegmentLength / 2);
    }

    /// <summary>One frame of the level's tape and nozzle.</summary>
    private sealed class BenchBelt(ToppingBench bench, Transform[] segments) : Component
    {
        public float Travel { get; private set; }

        protected override void OnUpdate()
        {
            var delta = new Vector3(bench.Conveyor.Speed * bench.SpeedScale * Time.Delta, 0, 0);
            Travel += delta.X;
            foreach (var segment in segments)
            {
                var x = segment.LocalPosition.X - delta.X;
                segment.LocalPosition = segment.LocalPosition with
                {
                    X = x <= Conveyor.DestroyPoint ? Conveyor.StartPoint - (x - Conveyor.DestroyPoint) : x,
                };
            }
            foreach (var shape in bench.Shapes)
                shape.Move(delta);
            foreach (var proxy in bench.Conveyor.Colliders.Values)
                proxy.UpdateValues();
            bench.Emitter.UpdateSelf(delta, bench.SpeedScale);
            bench.Valve.Supply(bench.Holding, impressivePushing: true);
        }
    }
}
