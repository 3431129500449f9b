using Dolcetta.Flow.Rooms;

namespace Dolcetta.Cafe.Bar;

/// <summary>The meta room of the cafe: entering it loads the cafe's scene and waits until its controller has started.</summary>
public sealed class CafeRoom : Room
{
    /// <summary>None when the room was entered with a context of another kind.</summary>
    public MetagameRoomContext? Context { get; private set; }

    /// <summary>Set by the cafe's controller itself; it stays until a new controller replaces it.</summary>
    public CafeController? Controller { get; set; }

    protected override async Task OnEnter(RoomContext? context)
    {
        Context = context as MetagameRoomContext;
        // Entered again, the room must wait for the new scene's controller, not the one that goes with the old scene.
        Controller = null;
        await base.OnEnter(context);
        await Wait.Until(() => Controller is { IsDestroyed: false });
        await Controller!.InitializeAsync();
    }
}
