using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Rooms;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// The interior room, the meta room while the cafe is switched off: entering it loads its scene, waits for the
/// scene's controller, runs the room's start-up, and only then marks the meta state initialised.
/// </summary>
public sealed class MetagameRoom : Room
{
    private MetaGraphState _graphState = null!;
    private MetagameController? _controller;

    /// <summary>None when the room was entered with a context of another kind.</summary>
    public MetagameRoomContext? Context { get; private set; }

    /// <summary>The controller of the scene now loaded; one left from an earlier visit counts as none.</summary>
    public MetagameController? Controller => _controller is { IsDestroyed: false } controller ? controller : null;

    public void Construct(MetaGraphState graphState) => _graphState = graphState;

    public void OnMetagameLoaded(MetagameController controller) => _controller = controller;

    /// <summary>A failure on the way ends the entry with it and leaves the meta state unmarked.</summary>
    protected override async Task OnEnter(RoomContext? context)
    {
        Context = context as MetagameRoomContext;
        _controller = null;
        await base.OnEnter(context);
        await Wait.Until(() => Controller != null);
        await Controller!.Initialize();
        _graphState.IsInitialized = true;
    }
}
