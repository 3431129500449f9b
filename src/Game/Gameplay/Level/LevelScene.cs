using Dolcetta.Ads.InScene;
using Dolcetta.Gameplay.Animations;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Topping;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Startup.Installers;
using Dolcetta.UI.Utilities.Cameras;

namespace Dolcetta.Gameplay.Level;

/// <summary>
/// The level room's scene: the belt running out of the oven, the nozzle over it, the camera and its gradient, and the
/// controller that plays the level placed on it.
/// </summary>
public static class LevelScene
{
    public const string Address = "Scenes/Level";

    /// <summary>Where the camera stands, and what it looks at.</summary>
    public static readonly Vector3 Eye = new(-6.2f, 7.4f, -9.6f);
    public static readonly Vector3 Focus = new(-0.15f, 0.85f, 0);
    public const float FieldOfView = 40;

    /// <summary>The name of the camera's view that a new player's setting holds.</summary>
    public const string DefaultCameraView = "0";

    private const float BackgroundDistance = 50;
    private const float NegativeFeedbackCoolDown = 2;

    /// <summary>The stripe along the conveyor's sides, which the model leaves white for the tape to colour.</summary>
    private const string LineName = "Line";

    /// <summary>The camera under the backdrop's visual, with its one view: the pictured one.</summary>
    private static SceneObject CameraRig(SceneVisual visual, SceneObject view)
    {
        var rig = new SceneObject("SceneVisual").With(visual).Containing(view);
        var pictured = new TransformsTreeSerializer.TransformVariant { Name = DefaultCameraView };
        TransformsTreeSerializer.FillVariantByCurrentState(pictured, rig.Transform);
        return rig.With(new TransformsTreeSerializerComponent { Variants = [pictured] });
    }

    [Template(Address)]
    public static Scene Create()
    {
        var camera = new Camera { FieldOfView = FieldOfView };
        var background = new MeshRenderer(Primitives.Quad(), new Material("Background"))
        {
            CastsShadows = false,
            ReceivesShadows = false,
        };
        var view = new SceneObject("Camera")
            .With(camera, new CamShake())
            .At(Eye)
            .Containing(new SceneObject("Background").With(background).At(0, 0, BackgroundDistance));
        view.Transform.LookAt(Focus);
        var visual = new SceneVisual
        {
            _rend = background,
            _cam = camera,
            Schemes = [.. ColorSchemes.Level],
            FeverModeScheme = ColorSchemes.Fever,
        };

        var tape = new SceneObject("Tape");
        var body = Model("Props/Conveyor").Build();
        var conveyor = new Conveyor
        {
            _tape = tape.Transform,
            _tapeSegment = TapeTemplates.BeltSegment(Model("Props/BeltSegment")).RequireComponent<BoxCollider>(),
            lineMeshRenerer = body.Transform.FindDescendant(LineName)?.SceneObject.GetComponent<MeshRenderer>(),
            baseLineColor = Palette.Berry,
            feverLineColor = Palette.Gold,
        };
        tape.With(conveyor);
        var billboardPlacement = Resources.Load<GoogleImmersiveAdPlacement>(BillboardTemplates.PlacementAddress);
        var billboards = new ConveyorBillboards
        {
            _conveyor = conveyor,
            BillboardTemplate = BillboardTemplates.ConveyorBillboard(Model("Props/Billboard"), billboardPlacement),
        };
        tape.With(billboards);

        var nozzle = Nozzle();
        var valve = nozzle.RequireComponent<Valve>();
        var emitter = valve.froskCreator!;
        var spawnPoint = new SceneObject("Level");
        var streaks = LevelEffects.SpeedStreaks(out var effects);
        var confetti = new SceneObject("KeyConfetti").Containing(LevelEffects.Confetti(out var confettiEffect));
        var keyShine = LevelEffects.PrizeShine("KeyShine");
        var coinShine = LevelEffects.PrizeShine("CoinShine");
        var outline = LevelEffects.OutlinePlatform();
        conveyor.shapeShineOriginal = LevelEffects.ShapeShine();
        var controller = new GameplayController
        {
            Valve = valve,
            Conveyour = conveyor,
            Billboards = billboards,
            SceneVisual = visual,
            Camera = camera,
            _camShake = view.RequireComponent<CamShake>(),
            spawnPoint = spawnPoint.Transform,
            speedParticles = streaks,
            speedFXController = effects,
            keyShineEffectRoot = keyShine,
            coinShineEffectRoot = coinShine,
            keyConfettiRoot = confetti.Transform,
            keyConfettiEffect = confettiEffect,
            transparentOutlinePlatform = outline,
            negativeEmojiCoolDown = NegativeFeedbackCoolDown,
        };

        return new Scene(
            "Level",
            new SceneObject("Context").With(
                new SceneContext(),
                new GameplayInstaller { gameplayController = controller, froskCreator = emitter }
            ),
            new SceneObject("Light").With(new SceneLight()),
            CameraRig(visual, view),
            new SceneObject("Gameplay")
                .With(controller, new FinalBoxSaver())
                .Containing(
                    // First among the controller's children, so that a knock finds the nozzle's own animator.
                    nozzle,
                    new SceneObject("ConveyourRoot")
                        .With(new ConveyourRoot())
                        .Containing(
                            body,
                            Model("Props/Oven").Build(),
                            tape,
                            outline,
                            BillboardTemplates.LevelBillboard(Model("Props/Billboard"), billboardPlacement)
                        ),
                    // The rope is built in world space, beside the nozzle rather than under its moving parts.
                    emitter.FroskMeshObject!,
                    spawnPoint,
                    streaks,
                    confetti,
                    keyShine,
                    coinShine
                )
        );
    }

    /// <summary>
    /// The nozzle, tuned so that holding pipes one unbroken rope: its press animation carries the skin's mouth, and
    /// the emitter hangs in it. The emitter's mesh object stands apart from it, at the world origin.
    /// </summary>
    public static SceneObject Nozzle()
    {
        var emitter = new FroskCreator
        {
            newLayerPeriod = 0.04f,
            speed = 0.6f,
            gravity = 0.01f,
            strFunction = 0.65f,
            FroskMeshObject = new SceneObject("Frosk").With(new MeshRenderer()),
        };
        var supply = new SupplyAnimation
        {
            _animTime = 0.08f,
            _animTimeStop = 0.15f,
            failAnimationRotaion = NozzleBreak.Turn,
            failAnimationMoveX = NozzleBreak.MoveX,
            failAnimationMoveY = NozzleBreak.MoveY,
            failAnimationMoveZ = NozzleBreak.MoveZ,
        };
        // The spray hangs at the skins' mouth, so that it leaves where the topping does and moves with the press.
        var spray = NozzleSpray.Create();
        var spawnPoint = new SceneObject("SupplySpawnPoint").Containing(spray);
        var valve = new Valve
        {
            froskCreator = emitter,
            particles = spray,
            _supplyAnimation = supply,
            supplySpawnPoint = spawnPoint.Transform,
        };
        return new SceneObject("Valve")
            .With(valve)
            .Containing(
                new SceneObject("FroskCreator").With(emitter),
                new SceneObject("Supply").With(supply).Containing(spawnPoint)
            );
    }

    private static Model Model(string path) => Resources.Load<Model>($"Models/{path}");
}
