using Dolcetta.Cafe.Interior;
using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Flow.Rooms;

/// <summary>
/// Keeps one object per room type and switches between them behind the overlay: the current room is left, then the
/// new one entered with the caller's context. The screen is uncovered when the switch ends, whether or not it failed.
/// </summary>
public sealed class RoomManager(RoomManager.RoomFactory roomFactory, SceneLoader sceneLoader, UIOverlay uiOverlay)
{
    private readonly RoomFactory _roomFactory = roomFactory;
    private readonly SceneLoader _sceneLoader = sceneLoader;
    private readonly UIOverlay _uiOverlay = uiOverlay;
    private RoomContext? _roomContext;
    private UIOverlay.OverlayInstance? _overlayInstance;

    /// <summary>Every room made so far; rooms are never removed.</summary>
    public Dictionary<Type, Room> LoadedRooms { get; } = [];

    /// <summary>The room last entered; none before the first switch.</summary>
    public Room? CurrentRoom { get; private set; }

    public GameplayRoom? GameplayRoom => CurrentRoom as GameplayRoom;

    public MetagameRoom? MetagameRoom => CurrentRoom as MetagameRoom;

    public T? GetRoom<T>()
        where T : Room => LoadedRooms.GetValueOrDefault(typeof(T)) as T;

    public T GetOrCreateRoom<T>()
        where T : Room
    {
        if (GetRoom<T>() is { } room)
            return room;
        var created = _roomFactory.Create<T>();
        LoadedRooms[typeof(T)] = created;
        return created;
    }

    /// <summary>Switching to the current room's type leaves the room and enters it again.</summary>
    public async Task<T?> SwitchToRoom<T>(RoomContext? roomContext)
        where T : Room
    {
        var overlay = _overlayInstance = _uiOverlay.SetImmediately(this);
        try
        {
            if (CurrentRoom is { } current)
                await current.Leave();
            _roomContext = roomContext;
            var room = GetOrCreateRoom<T>();
            CurrentRoom = room;
            await room.Enter(_roomContext, _sceneLoader);
            return CurrentRoom as T;
        }
        finally
        {
            overlay.Close();
            if (_overlayInstance == overlay)
                _overlayInstance = null;
        }
    }

    /// <summary>Makes a room of a type, with that type's configuration.</summary>
    public sealed class RoomFactory(Container container)
    {
        public T Create<T>()
            where T : Room => container.New<T>();
    }
}
