/*
 * Runs room switches in a launched game and checks scenes, overlay and room objects as the switch
 * goes on. A test puts a room straight into LoadedRooms under its type, calls SwitchToRoom, and
 * moves the game with Await, Step, Play or WaitUntil. ProbeRoom samples the overlay on entry and
 * can hold the entry open, while BrokenRoom fails a frame after its entry begins. The shape cap
 * test stands apart and only queries a config.
 */
using Dolcetta.Assets.References;
using Dolcetta.Flow.Rooms;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Tests.Flow.Rooms;

public sealed class RoomTests
{
    private const string Kitchen = "Tests/Rooms/Kitchen";
    private const string Pantry = "Tests/Rooms/Pantry";
    private const string Porch = "Tests/Rooms/Porch";

    [Template(Kitchen)]
    public static Scene CreateKitchen() => new("Kitchen", new SceneObject("Oven"));

    [Template(Pantry)]
    public static Scene CreatePantry() => new("Pantry", new SceneObject("Shelf"));

    [Template(Porch)]
    public static Scene CreatePorch() => new("Porch", new SceneObject("Bench"));

    [Fact]
    public void TheContentsScenesReplaceEveryOtherAndComeToLifeTogetherBeforeTheNamedOnesAreAdded()
    {
        // Names this assembly in the options because it holds the three template methods that make
        // the scenes.
        using var game = Driver.Launch(
            new Setup { Options = options => options with { Assemblies = [typeof(RoomTests).Assembly] } }
        );
        var rooms = game.Resolve<RoomManager>();
        var config = new RoomConfig
        {
            addressableScenes = [new SceneAddressableReference(Kitchen), new SceneAddressableReference(Pantry)],
            scenes = [Porch],
        };
        rooms.LoadedRooms[typeof(ProbeRoom)] = Container.Project.New<ProbeRoom>(config);
        string[] Loaded() => [.. SceneManager.LoadedScenes.Select(scene => scene.Name)];

        // The wait ends with the two addressable scenes loaded and the first of them active.
        // Porch, from the config's named scenes, joins only after one more step, so the checks
        // between the two calls must stay there.
        game.Await(rooms.SwitchToRoom<ProbeRoom>(null));
        Assert.Equal(["Kitchen", "Pantry"], Loaded());
        Assert.Equal("Kitchen", SceneManager.ActiveScene.Name);
        game.Step();
        Assert.Equal(["Kitchen", "Pantry", "Porch"], Loaded());
    }

    [Fact]
    public void ASwitchCoversTheScreenAtOnceAndEachEntryMakesTheRoomsObjectsAnew()
    {
        using var game = Driver.Launch();
        var (rooms, overlay) = (game.Resolve<RoomManager>(), game.Resolve<UIOverlay>());
        var room = Add<ProbeRoom>(rooms);
        // The room calls this from inside OnEnter, so the overlay is judged at the moment of entry
        // and not after the switch has ended.
        room.Covered = () => overlay.CurrentActiveOverlay is { Immediately: true };

        Assert.Same(room, game.Await(rooms.SwitchToRoom<ProbeRoom>(new RoomContext())));
        var made = game.Find<Served>();
        Assert.NotNull(made.Overlay);
        Assert.Same(SceneManager.ActiveScene, made.SceneObject.Scene);

        // Switches to the type that is already current: the room instance stays, while the object
        // made by the first entry is destroyed and a new one takes its place.
        game.Await(rooms.SwitchToRoom<ProbeRoom>(null));
        game.Step();
        Assert.True(made.IsDestroyed);
        Assert.NotSame(made, game.Find<Served>());
        game.WaitUntil(() => overlay.CurrentActiveOverlay == null);
        // Both entries found the overlay up. The one leave belongs to the second switch, which
        // leaves the room before entering it again.
        Assert.Equal((2, 1), (room.CoveredEntries, room.Leaves));
        Assert.Same(room, rooms.CurrentRoom);
    }

    [Fact]
    public void PressesLandOnTheOverlayFromTheStartOfASwitchUntilTheRoomHasBeenEntered()
    {
        using var game = Driver.Launch();
        var rooms = game.Resolve<RoomManager>();
        var room = Add<ProbeRoom>(rooms);
        // Must be set before the switch starts, since OnEnter reads it once; until SetResult is
        // called the entry stays pending.
        room.Entry = new TaskCompletionSource();
        // Tests the middle of the screen. A press that hits nothing, or an object without the
        // overlay's background above it, counts as false.
        bool PressesLandOnTheOverlay() =>
            EventSystem.Current.HitTest(Screen.Size / 2)?.GetComponentInParent<UIOverlayBackground>() != null;

        var switching = rooms.SwitchToRoom<ProbeRoom>(null);
        game.Step();
        Assert.True(PressesLandOnTheOverlay());
        game.Play(2);
        Assert.True(PressesLandOnTheOverlay());

        room.Entry.SetResult();
        game.Await(switching);
        game.WaitUntil(() => !PressesLandOnTheOverlay());
    }

    [Fact]
    public void AFailedEntryUncoversTheScreenAndLeavesTheNewRoomCurrent()
    {
        using var game = Driver.Launch();
        var (rooms, overlay) = (game.Resolve<RoomManager>(), game.Resolve<UIOverlay>());
        var broken = Add<BrokenRoom>(rooms);

        var switching = rooms.SwitchToRoom<BrokenRoom>(new RoomContext());
        // Waits for completion alone, so the failure stays in the task. Task.Exception wraps it in
        // an AggregateException, hence the InnerException below.
        game.WaitUntil(() => switching.IsCompleted);
        Assert.Equal("The room's scene is missing", switching.Exception!.InnerException!.Message);
        Assert.Null(overlay.CurrentActiveOverlay);
        Assert.Same(broken, rooms.CurrentRoom);
    }

    [Fact]
    public void AShapeCapIsTheFirstGivenForItsLevelAndThereIsNoneForOtherLevels()
    {
        // Level 3 is listed twice, with 2 and then 5, and the first row wins. Level 4 has no row
        // and gets float.MaxValue, which is no cap.
        var config = new GameplayRoomConfig
        {
            shapesLengthByLevel = [new() { Level = 3, MaxShapeLength = 2 }, new() { Level = 3, MaxShapeLength = 5 }],
        };
        Assert.Equal((2f, float.MaxValue), (config.MaxShapeLengthOnLevel(3), config.MaxShapeLengthOnLevel(4)));
    }

    /// <summary>
    /// Registers the room under the same type that SwitchToRoom is given. Its one template carries
    /// a Served, which tests can then find in the scene and compare between entries.
    /// </summary>
    private static T Add<T>(RoomManager rooms)
        where T : Room
    {
        var config = new RoomConfig { templates = [new SceneObject("Served").With(new Served())] };
        var room = Container.Project.New<T>(config);
        rooms.LoadedRooms[typeof(T)] = room;
        return room;
    }

    /// <summary>A room's object that takes a service, to show that it was injected.</summary>
    private sealed class Served : Component
    {
        public UIOverlay? Overlay { get; private set; }

        public void Construct(UIOverlay overlay) => Overlay = overlay;
    }

    private sealed class ProbeRoom : Room
    {
        public Func<bool> Covered { get; set; } = () => false;

        /// <summary>Holds the entry until the test lets it end.</summary>
        public TaskCompletionSource? Entry { get; set; }
        public int CoveredEntries { get; private set; }
        public int Leaves { get; private set; }

        protected override async Task OnEnter(RoomContext? context)
        {
            // Sampled before the wait and before the base entry, so a held or slow entry cannot
            // change what is counted.
            if (Covered())
                CoveredEntries++;
            if (Entry != null)
                await Entry.Task;
            await base.OnEnter(context);
        }

        protected override void OnLeave() => Leaves++;
    }

    private sealed class BrokenRoom : Room
    {
        protected override async Task OnEnter(RoomContext? context)
        {
            // Lets a frame pass first, so the failure arrives while the switch is under way and
            // not within the call that started it.
            await Wait.NextFrame();
            throw new ContentException("The room's scene is missing");
        }
    }
}
