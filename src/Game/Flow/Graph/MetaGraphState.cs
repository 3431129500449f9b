using Dolcetta.Cafe;
using Dolcetta.Cafe.Interior;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// The meta room between levels, where the coming level is chosen. It is entered after every finished or abandoned
/// level and, for a returning player, at launch; the overlay stays until the room is ready.
/// </summary>
public sealed class MetaGraphState(
    Inventory inventory,
    LevelsGraph levelsGraph,
    GameplayRoomContext.Factory gameplayContextFactory,
    GameplayGraphState gameplayGraphState,
    MetagameRoomContext metagameRoomContext,
    CafeRemoteConfig cafeRemoteConfig,
    RoomManager roomManager,
    Lazy<SoundHelper> audio
) : GraphState
{
    private const string MusicKey = "music01";

    private readonly Inventory _inventory = inventory;
    private readonly LevelsGraph _levelsGraph = levelsGraph;
    private readonly GameplayRoomContext.Factory _gameplayContextFactory = gameplayContextFactory;
    private readonly GameplayGraphState _gameplayGraphState = gameplayGraphState;
    private readonly MetagameRoomContext _metagameRoomContext = metagameRoomContext;
    private readonly CafeRemoteConfig _cafeRemoteConfig = cafeRemoteConfig;
    private readonly RoomManager _roomManager = roomManager;

    // The sound facade reaches the ads, whose cheats reach the graph.
    private readonly Lazy<SoundHelper> _audio = audio;

    /// <summary>Set by the room once it is ready; false from the start of each entry until then, and after the exit.</summary>
    public bool IsInitialized { get; set; }

    public override async Task Enter()
    {
        IsInitialized = false;
        await EnterRoom();
        await Wait.Until(() => IsInitialized);
        _audio.Value.PlayMusic(MusicKey);
    }

    /// <summary>The last level's result has been told by now.</summary>
    public override Task Exit()
    {
        IsInitialized = false;
        _metagameRoomContext.Clear();
        return Task.CompletedTask;
    }

    /// <summary>
    /// With the cafe switched off, the interior room, whose start button goes on. The flow does not enter the cafe
    /// yet, so with it on the meta room is passed through: the coming level, the next one after a finished level and
    /// the same one after an abandoned level, is readied and entered at once.
    /// </summary>
    private async Task EnterRoom()
    {
        if (!_cafeRemoteConfig.IsCafeEnabled)
        {
            await _roomManager.SwitchToRoom<MetagameRoom>(_metagameRoomContext);
            return;
        }
        var context = _gameplayContextFactory.Create(
            _inventory.CurrentLevelIndex,
            _levelsGraph.GetCurrentLevelSettings()
        );
        await _gameplayGraphState.ReadyContext(context);
        IsInitialized = true;
        StartComingLevel().Forget();
    }

    /// <summary>As the room's start button does, once this entry has ended.</summary>
    private async Task StartComingLevel()
    {
        await Wait.NextFrame();
        GoNext();
    }
}
