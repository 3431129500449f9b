using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// The flow state in which a level is played. It holds the level's context and, once the level is over, its result;
/// entering it loads the level's interface, switches to the level room and waits until play is active.
/// </summary>
public sealed class GameplayGraphState(
    RoomManager roomManager,
    Inventory inventory,
    GameplayGraphState.IGameplayUILoader gameplayUILoader
) : GraphState
{
    private const string UIEnabledKey = "isUIEnabled";

    private readonly RoomManager _roomManager = roomManager;
    private readonly Inventory _inventory = inventory;
    private readonly IGameplayUILoader _gameplayUILoader = gameplayUILoader;
    private GameplayRoomContext? _context;

    /// <summary>Raised after <see cref="Context"/> took a new value.</summary>
    public event Action<GameplayGraphState>? ContextChanged;

    /// <summary>Shows the level's interface and takes it away again.</summary>
    public interface IGameplayUILoader
    {
        Task LoadGameplayUIAsync();

        void UnloadGameplayUI();
    }

    /// <summary>Whether captures show the interface; no game code writes it.</summary>
    public static bool IsUIEnabled
    {
        get => CustomPlayerPrefs.GetBool(UIEnabledKey, true);
        set => CustomPlayerPrefs.SetBool(UIEnabledKey, value, false);
    }

    /// <summary>True only inside the authoring editor, which this game does not have.</summary>
    public static bool IsUABuild => false;

    /// <summary>The result of the last completed level; none after an abandoned one.</summary>
    public LevelFinish? LevelFinish { get; set; }

    /// <summary>The level to be played, or the one just played until the next replaces it.</summary>
    public GameplayRoomContext? Context
    {
        get => _context;
        set
        {
            if (value == _context)
                return;
            _context = value;
            ContextChanged?.Invoke(this);
        }
    }

    public int LevelIndex => _context?.LevelIndex ?? _inventory.CurrentLevelIndex;

    /// <summary>A capture without the interface goes straight back to the meta room; it never holds in this game.</summary>
    public bool ForceGoToMetaOnFinish => IsUABuild && !IsUIEnabled;

    /// <summary>Ends once the level can be played, so that the overlay uncovers a level ready to play.</summary>
    public override async Task Enter()
    {
        LevelFinish = null;
        await _gameplayUILoader.LoadGameplayUIAsync();
        await _roomManager.SwitchToRoom<GameplayRoom>(Context);
        await Wait.Until(() => GameplayController.IsGameplayActive);
    }

    public override Task Exit()
    {
        _gameplayUILoader.UnloadGameplayUI();
        return Task.CompletedTask;
    }
}
