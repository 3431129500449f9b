using Dolcetta.Cafe.Customers;
using Dolcetta.Cafe.Queue;
using Dolcetta.Cafe.Seats;
using Dolcetta.Cafe.Tutorial;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.UI.RateUs;
using Dolcetta.UI.Widgets.Touch;

namespace Dolcetta.Cafe.Bar;

/// <summary>
/// The cafe room's scene: the dollhouse with its elements at their anchors, the line at the counter, the counter's
/// camera under the display, and the room's camera under the upgrades screen.
/// </summary>
public static class CafeScene
{
    public const string Address = "Scenes/Cafe";
    public const string UpgradeEffectAddress = "Cafe/UpgradeVFX";
    public const int GradesPerElement = 4;

    /// <summary>The room's pieces that the player upgrades, in the order of their cards.</summary>
    public static readonly string[] Elements =
    [
        "Counter",
        "CoffeeMachine",
        "Showcase",
        "MenuBoard",
        "Window",
        "Plant",
        "TableWindow",
        "TableCorner",
    ];

    private const string ModelsFolder = "Models/Cafe";
    private const int QueueLength = 3;
    private const float ShadowRadius = 9;

    /// <summary>The tallest phone screens, 9 by 19.5, for which the cameras step back.</summary>
    private const float TallestAspect = 9 / 19.5f;

    /// <summary>How far a camera steps back on the tallest screens: the width it must show grows by a fifth.</summary>
    private const float TallScreenStepBack = 2.6f;

    /// <summary>The element whose first grade the tutorial gives away; its card is in the first window of the order.</summary>
    private const string TutorialElement = "Counter";
    private static readonly Color GradientBright = Color.Hex(0xFFE9D2);
    private static readonly Color GradientDark = Color.Hex(0xE7A9C2);
    private const int ConfettiPieces = 10;

    /// <summary>Degrees per second: the confetti lives well under a second, so it tumbles fast.</summary>
    private const float ConfettiSpin = 540;

    private static readonly Gradient ConfettiColors = Gradient.Bands(
        Palette.Berry,
        Palette.Gold,
        Palette.Sky,
        Palette.Mint,
        Palette.Cream
    );

    [Template(Address)]
    public static Scene Create()
    {
        var room = Resources.Load<Model>($"{ModelsFolder}/CafeRoom").Build();
        var counterCamera = View(room, "CounterView", depth: 0, out var counterView);
        var roomCamera = View(room, "RoomView", depth: 1, out var roomView);
        roomView.SetActive(false);

        var upgrades = new CafeUpgradesController();
        var elements = new SceneObject("Elements").With(upgrades);
        UpgradableElement? tutorialElement = null;
        foreach (var id in Elements)
        {
            var element = Element(id, Anchor(room, id));
            elements.Containing(element);
            if (id == TutorialElement)
                tutorialElement = element.RequireComponent<UpgradableElement>();
        }

        var queue = new CafeQueueView
        {
            clientPoints = [.. Enumerable.Range(0, QueueLength).Select(i => Anchor(room, $"Client{i}"))],
            goOutPoints = [.. Enumerable.Range(0, QueueLength).Select(i => Anchor(room, $"GoOut{i}"))],
        };

        var hud = CafeHudTemplate.Create(counterCamera, out var bar);
        var rateUs = RateUsTemplates.Handler();
        var touch = new TouchPad();
        var screen = CafeUpgradesTemplate.Create(roomCamera, touch, queue, out var upgradesUI);
        // The controller shows one of them once the line stands, so that neither is seen before.
        hud.SetActive(false);
        screen.SetActive(false);
        var tutorial = CafeTutorialTemplate.Create(hud, screen, upgradesUI, tutorialElement!);
        var seats = new CafeSeatsManager { charactersPerCafeUpgrades = SeatedCustomers() };
        var controller = new CafeController
        {
            cafeBarUI = bar,
            cafeUpgradesUI = upgradesUI,
            cafeQueueView = queue,
            cafeUpgradesController = upgrades,
            cafeSeatsManager = seats,
            cafeTutorial = tutorial.RequireComponent<CafeTutorial>(),
        };

        return new Scene(
            "Cafe",
            new SceneObject("Context").With(
                new SceneContext(),
                new CafeInstaller
                {
                    cafeController = controller,
                    cafeUpgradesController = upgrades,
                    cafeQueueView = queue,
                    touchPad = touch,
                    rateUsHandler = rateUs.RequireComponent<RateUsHandler>(),
                }
            ),
            new SceneObject("Light").With(new SceneLight { ShadowRadius = ShadowRadius }).At(1, 0, 1),
            counterView,
            roomView,
            new SceneObject("Cafe")
                .With(controller)
                .Containing(room, elements, new SceneObject("Queue").With(queue), new SceneObject("Seats").With(seats)),
            rateUs,
            hud,
            screen,
            tutorial
        );
    }

    /// <summary>One customer sits in a new cafe, and one more for about every third of it built, up to four.</summary>
    private static AnimationCurve SeatedCustomers() => AnimationCurve.Linear((0, 1), (0.15f, 2), (0.5f, 3), (1, 4));

    /// <summary>
    /// The effect of every upgrade: a cloud that puffs up where the new grade appears, and confetti that bursts out of
    /// it, tumbling, and falls.
    /// </summary>
    [Template(UpgradeEffectAddress)]
    public static SceneObject UpgradeEffect()
    {
        var puff = Resources.Load<Model>($"{ModelsFolder}/UpgradePuff").Build().Named("Puff");
        var clip = AnimationClip
            .Once("Puff", 0.7f)
            .On("Puff")
            .Scale([0, 2.2f, 2.8f, 0])
            .Move(y: [0.2f, 0.6f, 0.9f, 1.1f]);
        var confetti = Resources.Load<Model>($"{ModelsFolder}/Confetti");
        var pieces = new SceneObject[ConfettiPieces];
        for (var i = 0; i < ConfettiPieces; i++)
        {
            var name = $"Confetti{i}";
            var piece = confetti.Build().Named(name);
            piece.With(
                new ConfettiParticle
                {
                    colors = ConfettiColors,
                    maxRotationSpeed = ConfettiSpin,
                    meshRenderers = [.. piece.GetComponentsInChildren<MeshRenderer>(includeInactive: true)],
                }
            );
            pieces[i] = piece;
            // Each piece flies out its own way from the top of the puff, then drops.
            var (x, z) = (MathF.Cos(i * MathF.Tau / ConfettiPieces), MathF.Sin(i * MathF.Tau / ConfettiPieces));
            var reach = 0.9f + 0.3f * (i % 3);
            clip.On(name)
                .Move(
                    x: [0, x * reach * 0.7f, x * reach, x * reach],
                    y: [0.8f, 1.7f, 1.5f, 0.9f],
                    z: [0, z * reach * 0.7f, z * reach, z * reach]
                )
                .Scale([0, 5, 5, 0]);
        }
        var player = new ClipPlayer { Clip = clip };
        return new SceneObject("UpgradeVFX")
            .With(player, new UpgradeVFX { clipPlayer = player })
            .Containing([puff, .. pieces]);
    }

    /// <summary>An element at its anchor: its grades under a root that the grade animation pops.</summary>
    private static SceneObject Element(string id, Transform anchor)
    {
        var gradesRoot = new SceneObject("Grades");
        var animator = new Animator();
        gradesRoot.With(animator);
        var element = new SceneObject($"{id}Element").Containing(gradesRoot);
        element.Transform.Position = anchor.Position;
        element.Transform.Rotation = anchor.Rotation;
        return element.With(
            new UpgradableElement
            {
                id = id,
                gradeTemplates =
                [
                    .. Enumerable
                        .Range(0, GradesPerElement)
                        .Select(grade => new AssetReference<Model>($"{ModelsFolder}/{id}{grade}")),
                ],
                gradesRoot = gradesRoot.Transform,
                gradeAnimator = animator,
                animatorController = GradeAnimations.For(id, GradesPerElement - 1),
                upgradeEffects = [new AssetReference<SceneObject>(UpgradeEffectAddress)],
                upgradeVfxParent = element.Transform,
            }
        );
    }

    /// <summary>
    /// A camera where the room's point stands, against the cafe's warm gradient. On a screen taller than the one the
    /// room is framed for, it steps back along its view so that the room's width still fits.
    /// </summary>
    private static Camera View(SceneObject room, string point, float depth, out SceneObject view)
    {
        var gradient = new Material("Background");
        gradient.SetColor("_ColorGradientBright", GradientBright);
        gradient.SetColor("_ColorGradientDark", GradientDark);
        var background = new MeshRenderer(Primitives.Quad(), gradient)
        {
            CastsShadows = false,
            ReceivesShadows = false,
        };
        var camera = new Camera
        {
            FieldOfView = 40,
            FarClip = 300,
            Depth = depth,
        };
        var eye = Anchor(room, point);
        var framed = new SceneObject($"{point}Framed").At(eye.Position);
        var tall = new SceneObject($"{point}Tall").At(eye.Position - eye.Forward * TallScreenStepBack);
        room.Containing(framed, tall);
        var placing = new MoveByScreenAspectRatio
        {
            points = [framed.Transform, tall.Transform],
            aspectToPoint = AnimationCurve.Linear((TallestAspect, 1), (Screen.Aspect, 0)),
        };
        view = new SceneObject(point)
            .With(camera, placing)
            .Containing(new SceneObject("Background").With(background).At(0, 0, 150));
        view.Transform.Position = eye.Position;
        view.Transform.Rotation = eye.Rotation;
        return camera;
    }

    private static Transform Anchor(SceneObject room, string name) =>
        room.Transform.FindDescendant(name)
        ?? throw new InvalidOperationException($"The cafe's room has no point \"{name}\".");
}
