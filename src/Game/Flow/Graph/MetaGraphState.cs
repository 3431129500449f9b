using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Interior;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Rooms;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// The meta room between levels: the cafe, or the interior room while the cafe is switched off. It is entered after
/// every finished or abandoned level and, for a returning player, at launch; the overlay stays until the room is
/// ready, and the room's start button moves on.
/// </summary>
public sealed class MetaGraphState(
    RoomManager roomManager,
    MetagameRoomContext metagameRoomContext,
    CafeRemoteConfig cafeRemoteConfig,
    Lazy<SoundHelper> audio
) : GraphState
{
    private const string MusicKey = "music01";

    /// <summary>Logged once the room is ready, for testers and the window tests, which see the game only from outside.</summary>
    public const string ReadyLine = "[LevelFlow] The meta room is ready";

    private readonly RoomManager _roomManager = roomManager;
    private readonly MetagameRoomContext _metagameRoomContext = metagameRoomContext;
    private readonly CafeRemoteConfig _cafeRemoteConfig = cafeRemoteConfig;

    // The sound facade reaches the ads, whose cheats reach the graph.
    private readonly Lazy<SoundHelper> _audio = audio;

    /// <summary>Set by the room once it is ready; false from the start of each entry until then, and after the exit.</summary>
    public bool IsInitialized { get; set; }

    public override async Task Enter()
    {
        IsInitialized = false;
        // Read at every entry, so that a remote change takes effect at the next visit.
        if (_cafeRemoteConfig.IsCafeEnabled)
            await _roomManager.SwitchToRoom<CafeRoom>(_metagameRoomContext);
        else
            await _roomManager.SwitchToRoom<MetagameRoom>(_metagameRoomContext);
        await Wait.Until(() => IsInitialized);
        Log.Info(ReadyLine);
        _audio.Value.PlayMusic(MusicKey);
    }

    /// <summary>The last level's result has been told by now.</summary>
    public override Task Exit()
    {
        IsInitialized = false;
        _metagameRoomContext.Clear();
        return Task.CompletedTask;
    }
}
