using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Interior;
using Dolcetta.TestScene;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The cafe's models laid out as the cafe will show them: fully upgraded and at grade 0 from both of its cameras,
/// the customers in their three moods, the food boxes, and every element's grades side by side.
/// </summary>
internal sealed class CafeTour : ITour
{
    private const int StepsToSettle = 3;
    private const string Folder = "Models/Cafe";

    private static readonly string[] Elements = CafeScene.Elements;

    private static readonly string[] Customers =
    [
        "CustomerPigtails",
        "CustomerCap",
        "CustomerGranny",
        "CustomerSuit",
        "CustomerMohawk",
        "CustomerBeanie",
        "CustomerCurls",
        "CustomerBeard",
        "CustomerFreckles",
    ];

    private static readonly string[] Moods = ["FaceHappy", "FaceNeutral", "FaceSad"];

    public void Play(Photographer photographer)
    {
        using var launch = new ShowcaseLaunch();
        void Shoot(string name, SceneObject world)
        {
            SceneManager.Load(new Scene(name, world));
            launch.Step(StepsToSettle);
            photographer.Shoot(name);
            Console.WriteLine($"{name}: {Stage.Triangles(world)} triangles");
        }

        Shoot("cafe-room", Cafe(grade: 3, "RoomView"));
        Shoot("cafe-counter", Cafe(grade: 3, "CounterView"));
        Shoot("cafe-room-grade0", Cafe(grade: 0, "RoomView"));
        Shoot("cafe-customers-1", LineUp(Customers[..5]));
        Shoot("cafe-customers-2", LineUp(Customers[5..]));
        Shoot("cafe-faces", LineUp(Customers[..2], closeUp: true));
        foreach (var id in Elements)
            Shoot($"cafe-grades-{id}", Grades(id));
        Shoot("cafe-food-boxes", Boxes());
        Shoot("interior-room", Interior(furnished: true));
        Shoot("interior-room-empty", Interior(furnished: false));
    }

    private static readonly string[] BoxKinds = ["BoxCommon", "BoxPlastic", "BoxMetal", "BoxFastfood"];

    /// <summary>The four boxes in a row, the common one tinted as a level would tint it.</summary>
    private static SceneObject Boxes()
    {
        var boxes = BoxKinds.Select(
            (kind, i) =>
            {
                var box = Stage.Place($"{Folder}/FoodBox").At((i - 1.5f) * 0.75f, 0, 0);
                foreach (var other in BoxKinds)
                    Stage.Find(box, other).SetActive(other == kind);
                Tint(box);
                return box.Scaled(1.2f);
            }
        );
        var middle = new Vector3(0, 0.2f, 0);
        var eye = middle + new Vector3(-1.6f, 4.6f, -7.6f);
        return Stage.Studio(eye, middle, [.. boxes]);
    }

    /// <summary>Colours the common box with a level's two colours, as the game does.</summary>
    private static void Tint(SceneObject box)
    {
        var materials = Stage
            .Find(box, "BoxCommon")
            .GetComponentsInChildren<MeshRenderer>(includeInactive: true)[0]
            .Materials;
        (materials[0].Color, materials[1].Color) = (Color.Hex(0xFFB3CF), Color.Hex(0xFF6FA5));
    }

    /// <summary>The interior room, bare or with every furnishing in its slot, the client and the barman with a box.</summary>
    private static SceneObject Interior(bool furnished)
    {
        var room = Stage.Place("Models/Interior/InteriorRoom");
        if (furnished)
            foreach (var slot in InteriorScene.Slots)
                Stage.Place($"Models/Interior/Interior{slot}").Under(Stage.Find(room, slot));
        Pose(Stage.Place($"{Folder}/CustomerPigtails"), furnished ? "FaceHappy" : "FaceNeutral", sitting: false)
            .Under(Stage.Find(room, "Client"));
        var barman = Pose(Stage.Place($"{Folder}/Barman"), "FaceHappy", sitting: false)
            .Under(Stage.Find(room, "Barman"));
        var box = Stage.Place($"{Folder}/FoodBox").Under(Stage.Find(barman, "FoodBoxTarget"));
        foreach (var other in BoxKinds[1..])
            Stage.Find(box, other).SetActive(false);
        Tint(box);
        var eye = Stage.Find(room, "RoomView").Transform;
        return Stage.World(Color.Hex(0xFFF0DC), Color.Hex(0xC9B3F0), eye.Position, eye.Rotation, Vector3.Zero, [room]);
    }

    /// <summary>The room with every element at one grade, the queue at the counter and, if upgraded, guests at the tables.</summary>
    private static SceneObject Cafe(int grade, string view)
    {
        var room = Stage.Place($"{Folder}/CafeRoom");
        var seated = 0;
        foreach (var id in Elements)
        {
            var element = Stage.Place($"{Folder}/{id}{grade}").Under(Stage.Find(room, id));
            foreach (var seat in new[] { "Seat0", "Seat1" })
                if (grade > 0 && element.Transform.FindDescendant(seat) is { } spot)
                    Pose(Stage.Place($"{Folder}/{Customers[^(1 + seated++ % 6)]}"), Moods[seated % 2], sitting: true)
                        .Under(spot.SceneObject);
            if (element.Transform.FindDescendant("Decor") is { } decor)
                Stage
                    .Place($"{Folder}/{(grade > 0 ? (seated % 4 == 0 ? "DecorCake" : "DecorCoffee") : "DecorVase")}")
                    .Under(decor.SceneObject);
        }
        for (var i = 0; i < 3; i++)
            Pose(Stage.Place($"{Folder}/{Customers[i]}"), i == 0 ? "FaceHappy" : "FaceNeutral", sitting: false)
                .Under(Stage.Find(room, $"Client{i}"));
        var eye = Stage.Find(room, view).Transform;
        return Stage.World(Color.Hex(0xFFE9D2), Color.Hex(0xE7A9C2), eye.Position, eye.Rotation, Vector3.Zero, [room]);
    }

    /// <summary>Each customer in a row of its own: happy, neutral and sad, as the moods show them.</summary>
    private static SceneObject LineUp(string[] names, bool closeUp = false)
    {
        var figures = names.SelectMany(
            (name, row) =>
                Moods.Select(
                    (mood, column) =>
                    {
                        var figure = Pose(Stage.Place($"{Folder}/{name}"), mood, sitting: false)
                            .At((column - 1) * 1.3f, 0, row * 2.4f);
                        figure.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
                        return figure;
                    }
                )
        );
        var middle = new Vector3(0, 0.8f, (names.Length - 1) * 1.2f);
        var eye = middle + (closeUp ? new Vector3(0, 2.4f, -6.5f) : new Vector3(0, 9.5f, -12f));
        var floor = Stage.Place($"{Folder}/CafeRoom").Transform.FindDescendant("Floor")!.SceneObject.At(0, 0, 3);
        return Stage.Studio(eye, middle, [floor, .. figures]);
    }

    /// <summary>A row for each element, grade 0 on the left to grade 3 on the right.</summary>
    private static SceneObject Grades(string id)
    {
        var size = Stage
            .Place($"{Folder}/{id}3")
            .GetComponentsInChildren<MeshRenderer>()
            .Max(r => r.Mesh!.Bounds.Size.X);
        var spacing = Math.Max(size + 0.6f, 2.2f);
        var height = id is "MenuBoard" ? 1.2f : 0;
        var models = Enumerable
            .Range(0, 4)
            .Select(grade =>
                Stage
                    .Place($"{Folder}/{id}{grade}")
                    .At((grade % 2 - 0.5f) * spacing, height, (0.5f - grade / 2) * spacing * 1.3f)
            );
        var middle = new Vector3(0, 0.5f + height, 0);
        var eye = middle + new Vector3(0, 1.1f, -1) * spacing * 4.2f;
        return Stage.Studio(eye, middle, [.. models]);
    }

    /// <summary>Shows one face and sets the body to match: arms up for joy, head raised in tears, legs out to sit.</summary>
    public static SceneObject Pose(SceneObject figure, string mood, bool sitting)
    {
        foreach (var face in Moods)
            Stage.Find(figure, face).SetActive(face == mood);
        var (arm, head) = mood switch
        {
            "FaceHappy" => (140f, -8f),
            "FaceSad" => (8f, -9f),
            _ => (0f, 0f),
        };
        Stage.Find(figure, "ArmLeft").Transform.LocalRotation = Quaternion.Euler(0, 0, -arm);
        Stage.Find(figure, "ArmRight").Transform.LocalRotation = Quaternion.Euler(0, 0, arm);
        Stage.Find(figure, "Head").Transform.LocalRotation = Quaternion.Euler(head, 0, 0);
        if (sitting)
            foreach (var leg in new[] { "LegLeft", "LegRight" })
                Stage.Find(figure, leg).Transform.LocalRotation = Quaternion.Euler(-80, 0, 0);
        return figure;
    }
}

/// <summary>Builds the worlds the cafe's tours photograph.</summary>
internal static class Stage
{
    public static SceneObject Place(string address) => Resources.Load<Model>(address).Build();

    public static SceneObject Find(SceneObject root, string name) =>
        root.Transform.FindDescendant(name)?.SceneObject
        ?? throw new InvalidOperationException($"{root.Name} has no part {name}.");

    public static SceneObject Under(this SceneObject child, SceneObject parent)
    {
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        return child;
    }

    /// <summary>What the renderer is given to draw: the triangles of every active mesh.</summary>
    public static int Triangles(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>()
            .Where(renderer => renderer.Mesh != null)
            .Sum(renderer =>
                Enumerable.Range(0, renderer.Mesh!.SubMeshCount).Sum(i => renderer.Mesh.GetTriangles(i).Length / 3)
            );

    /// <summary>Models on a cool gradient, looked at from one point toward another.</summary>
    public static SceneObject Studio(Vector3 eye, Vector3 middle, SceneObject[] contents, float fieldOfView = 40) =>
        World(
            Color.Hex(0xE4F6FF),
            Color.Hex(0xB9CCF4),
            eye,
            Quaternion.LookRotation(middle - eye),
            middle,
            contents,
            fieldOfView
        );

    /// <summary>The scenes' light over the models, seen from a camera against a gradient.</summary>
    public static SceneObject World(
        Color bright,
        Color dark,
        Vector3 eye,
        Quaternion look,
        Vector3 middle,
        SceneObject[] contents,
        float fieldOfView = 40
    )
    {
        var gradient = new Material("Background");
        gradient.SetColor("_ColorGradientBright", bright);
        gradient.SetColor("_ColorGradientDark", dark);
        var background = new MeshRenderer(Primitives.Quad(), gradient) { CastsShadows = false };
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = fieldOfView, FarClip = 300 }).At(eye);
        camera.Transform.Rotation = look;
        camera.Containing(new SceneObject("Background").With(background).At(0, 0, 150));
        var light = new SceneObject("Light").With(new SceneLight { ShadowRadius = 9 }).At(middle);
        return new SceneObject("World").Containing([light, camera, .. contents]);
    }
}
