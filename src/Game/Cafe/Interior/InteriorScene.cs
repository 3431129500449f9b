using Dolcetta.Ads.InScene;
using Dolcetta.Cafe.Customers;
using Dolcetta.UI.RateUs;
using Dolcetta.UI.Widgets.Layout;
using Model = Dolcetta.Engine.Rendering.Model;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// The interior room's scene: the bar seen from above at an angle, a slot for each furnishing, the client at the
/// bar and the barman behind it with the box he hands over, the two bubbles' points, and the room's screen.
/// </summary>
public static class InteriorScene
{
    public const string Address = "Scenes/Interior";

    /// <summary>The room's slots, each named after the kind of furnishing that stands in it.</summary>
    public static readonly string[] Slots =
    [
        "Rug",
        "Sofa",
        "Lamp",
        "Clock",
        "Painting",
        "Shelf",
        "Plant",
        "Jukebox",
        "CakeTable",
        "Espresso",
        "Stools",
        "Garland",
        "Neon",
    ];

    private const string RoomModel = "Models/Interior/InteriorRoom";
    private const string VideoPlacement = "Ads/InteriorVideo";
    private const string BannerPlacement = "Ads/InteriorBanner";

    // The faces of the screen's and the easel's models: their heights and centres.
    private const float ScreenFaceHeight = 0.675f;
    private static readonly Vector3 ScreenFaceCentre = new(0, 0, -0.105f);
    private const float EaselFaceHeight = 0.6f;
    private static readonly Vector3 EaselFaceCentre = new(0, 0.95f, -0.055f);
    private const string FiguresFolder = "Models/Cafe";
    private const float ShadowRadius = 9;

    /// <summary>Looks a little further down than the room's view, so that the floor clears the play button.</summary>
    private const float ExtraPitch = 2;
    private static readonly Color GradientBright = Color.Hex(0xFFF0DC);
    private static readonly Color GradientDark = Color.Hex(0xC9B3F0);

    [Template(Address)]
    public static Scene Create()
    {
        var room = Resources.Load<Model>(RoomModel).Build();
        foreach (var slot in Slots)
            Anchor(room, slot).SceneObject.With(new ConstructionPlaceholder { subcategory = slot });
        Anchor(room, "MetaPersBubble")
            .SceneObject.With(new ScenePivot { PivotSubject = ScenePivot.Subject.MetaPersBubble });
        Anchor(room, "MetaPiggyBubble")
            .SceneObject.With(new ScenePivot { PivotSubject = ScenePivot.Subject.MetaPiggyBubble });

        var client = Client();
        client.SceneObject.Transform.SetParent(Anchor(room, "Client"), keepWorldPlacement: false);
        var barman = Barman();
        barman.SceneObject.Transform.SetParent(Anchor(room, "Barman"), keepWorldPlacement: false);

        var view = View(room, out var camera);
        var screen = InteriorScreenTemplate.Create(out var ui);
        var constructor = new MetagameRoomConstructor();
        var controller = new MetagameController
        {
            roomConstructor = constructor,
            camera = camera,
            pivots = room,
            Pers = client,
            Barman = barman,
            metagameRoomUI = ui,
        };
        controller._metagamePlacementVideo = Placement(
            room,
            "AdVideo",
            "InteriorAdScreen",
            VideoPlacement,
            ScreenFaceHeight,
            ScreenFaceCentre
        );
        controller._metagamePlacementBanner = Placement(
            room,
            "AdBanner",
            "InteriorAdEasel",
            BannerPlacement,
            EaselFaceHeight,
            EaselFaceCentre
        );
        var rateUs = RateUsTemplates.Handler();
        return new Scene(
            "Interior",
            new SceneObject("Context").With(
                new SceneContext(),
                new MetaGameInstaller
                {
                    metagameController = controller,
                    metagameRoomUI = ui,
                    rateUsHandler = rateUs.RequireComponent<RateUsHandler>(),
                }
            ),
            new SceneObject("Light").With(new SceneLight { ShadowRadius = ShadowRadius }).At(0.5f, 0, 1),
            view,
            new SceneObject("Interior").With(controller, constructor).Containing(room),
            rateUs,
            screen
        );
    }

    /// <summary>
    /// One of the room's two ad placements at its point: the controller shows it from the ads' level on, and its switch
    /// takes the board away from a player who owns no-ads.
    /// </summary>
    private static SceneObject Placement(
        SceneObject room,
        string point,
        string model,
        string placement,
        float faceHeight,
        Vector3 faceCentre
    )
    {
        var board = BillboardTemplates
            .RoomBillboard(
                "Board",
                Resources.Load<Model>($"Models/Interior/{model}"),
                Resources.Load<GoogleImmersiveAdPlacement>(placement),
                faceHeight,
                faceCentre
            )
            .Inactive();
        var holder = new SceneObject(point)
            .Inactive()
            .Containing(board)
            .With(new GadsmeEnabler { gadsmeBanner = board });
        holder.Transform.SetParent(Anchor(room, point), keepWorldPlacement: false);
        return holder;
    }

    /// <summary>The client: four figures to switch between, a girl with pigtails shown at first.</summary>
    private static PersCharacter Client()
    {
        var figures = Figures("CustomerCap", "CustomerMohawk", "CustomerPigtails", "CustomerCurls");
        var client = new PersCharacter
        {
            modelOnStart = PersCharacter.Model.Girl,
            modelBoy = figures[0],
            modelBoy2 = figures[1],
            modelGirl = figures[2],
            modelGirl2 = figures[3],
        };
        new SceneObject("Client").With(client).Containing(figures);
        return client;
    }

    /// <summary>The barman, with the box under his hands that shows only while he hands it over.</summary>
    private static PersCharacter Barman()
    {
        var figure = Figures("Barman")[0];
        var boxModel = Resources.Load<Model>($"{FiguresFolder}/FoodBox").Build();
        var food = new FoodBox
        {
            modelBoxCommon = Anchor(boxModel, "BoxCommon").SceneObject,
            modelBoxPlastic = Anchor(boxModel, "BoxPlastic").SceneObject,
            modelBoxMetal = Anchor(boxModel, "BoxMetal").SceneObject,
            modelBoxFastfood = Anchor(boxModel, "BoxFastfood").SceneObject,
        };
        var box = new SceneObject("Box").With(food).Containing(boxModel);
        food.finalBoxContainer = box.Transform;
        var boxAnimator = new Animator { Controller = PersAnimations.Box() };
        var holder = new SceneObject("FoodBoxHolder").With(boxAnimator).Containing(box);
        holder.Transform.SetParent(Anchor(figure, "FoodBoxTarget"), keepWorldPlacement: false);
        var barman = new PersCharacter
        {
            modelOnStart = PersCharacter.Model.Barman,
            modelBarman = figure,
            foodBox = food,
            foodBoxAnimator = boxAnimator,
            animator = figure.RequireComponent<Animator>(),
        };
        new SceneObject("Barman").With(barman).Containing(figure);
        return barman;
    }

    /// <summary>Each figure with an animator of its own, hidden until the character picks it.</summary>
    private static SceneObject[] Figures(params string[] names) =>
        [
            .. names.Select(name =>
                Resources
                    .Load<Model>($"{FiguresFolder}/{name}")
                    .Build()
                    .Named(name)
                    .With(new Animator { Controller = PersAnimations.Figures() })
                    .Inactive()
            ),
        ];

    /// <summary>The room's camera where the room's view point stands, against a warm gradient.</summary>
    private static SceneObject View(SceneObject room, out Camera camera)
    {
        var gradient = new Material("Background");
        gradient.SetColor("_ColorGradientBright", GradientBright);
        gradient.SetColor("_ColorGradientDark", GradientDark);
        var background = new MeshRenderer(Primitives.Quad(), gradient)
        {
            CastsShadows = false,
            ReceivesShadows = false,
        };
        camera = new Camera { FieldOfView = 40, FarClip = 300 };
        var eye = Anchor(room, "RoomView");
        var view = new SceneObject("RoomView")
            .With(camera)
            .Containing(new SceneObject("Background").With(background).At(0, 0, 150));
        view.Transform.Position = eye.Position;
        view.Transform.Rotation = eye.Rotation * Quaternion.Euler(ExtraPitch, 0, 0);
        return view;
    }

    private static Transform Anchor(SceneObject root, string name) =>
        root.Transform.FindDescendant(name)
        ?? throw new InvalidOperationException($"The interior room has no point \"{name}\".");
}
