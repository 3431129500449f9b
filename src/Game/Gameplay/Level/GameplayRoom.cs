using Dolcetta.Flow.Rooms;

namespace Dolcetta.Gameplay.Level;

/// <summary>The room in which a level is played; the level's parts meet here.</summary>
public sealed class GameplayRoom : Room
{
    /// <summary>None when the room was entered with a context of another kind.</summary>
    public GameplayRoomContext? Context { get; private set; }

    /// <summary>Set by the controller itself when it is made.</summary>
    public GameplayController? Controller { get; private set; }

    /// <summary>Set by the level's head-up display when it is made.</summary>
    public Hud.GameplayRoomUI? UI { get; private set; }

    public void OnGameplayLoaded(GameplayController controller) => Controller = controller;

    public void OnUILoaded(Hud.GameplayRoomUI ui) => UI = ui;

    /// <summary>
    /// The level gives back what its context holds. Its parts go with its scene; the next level's make themselves known
    /// anew.
    /// </summary>
    protected override void OnLeave()
    {
        Context?.Dispose();
        (Controller, UI) = (null, null);
    }

    /// <summary>Ends once the level's controller exists.</summary>
    protected override async Task OnEnter(RoomContext? context)
    {
        Context = context as GameplayRoomContext;
        await base.OnEnter(context);
        await Wait.Until(() => Controller is { IsDestroyed: false });
    }
}
