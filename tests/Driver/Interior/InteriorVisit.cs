using Dolcetta.Cafe.Interior;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Testing.Flow;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Testing.Interior;

/// <summary>
/// The interior room entered as the meta state enters it: the room switch with the shared context, then the wait
/// for the room's mark that it has started and for the overlay to lift.
/// </summary>
public sealed class InteriorVisit
{
    private InteriorVisit(MetagameController controller) => Controller = controller;

    public MetagameController Controller { get; }

    public MetagameRoomUI Screen => Controller.metagameRoomUI;

    public static InteriorVisit Open(Driver game, int levelIndex = 1, int coins = 0, int interiorLevel = 0)
    {
        var inventory = game.StartPlayer();
        if (inventory.CurrentLevelIndex < levelIndex)
            inventory.CurrentLevelIndex = levelIndex;
        if (coins > inventory.Bucks)
            inventory.AddBucks(coins - inventory.Bucks);
        inventory.SetInteriorGrade(interiorLevel);
        game.Resolve<LevelsGraph>().Init();
        return Enter(game);
    }

    /// <summary>
    /// Waits until the flow has brought the player into the room and uncovered it, pressing on through the screens that
    /// come after a level on the way.
    /// </summary>
    public static InteriorVisit Reached(Driver game)
    {
        var graph = game.Resolve<GameGraph>();
        var meta = game.Resolve<MetaGraphState>();
        var overlay = game.Resolve<UIOverlay>();
        bool IsShown() => graph.CurrentState == meta && meta.IsInitialized && !overlay.IsShowing;
        while (true)
        {
            game.WaitUntil(() => IsShown() || game.IsWaitingAfterLevel(), what: "the interior room to be shown");
            if (IsShown())
                return new InteriorVisit(game.Resolve<MetagameRoom>().Controller!);
            game.PressOnAfterLevel();
        }
    }

    /// <summary>Buys the next interior level, takes its furnishing from the box and waits until the room has grown.</summary>
    public void Upgrade(Driver game)
    {
        game.Click("InteriorScreen/Upgrade");
        game.WaitUntil(() => game.CanClick("ContentReceiveBox/Get"), what: "the furnishing's box");
        game.Play(seconds: 0.5f);
        game.Click("ContentReceiveBox/Get");
        game.WaitUntilGone("ContentReceiveBox");
        game.Play(seconds: 1.5f);
    }

    /// <summary>Enters the room again at another interior level, as after a level.</summary>
    public static InteriorVisit Again(Driver game, int interiorLevel)
    {
        game.Resolve<Inventory>().SetInteriorGrade(interiorLevel);
        return Enter(game);
    }

    /// <summary>Enters the room again, as the flow does on the way back from a level.</summary>
    public static InteriorVisit Enter(Driver game)
    {
        var meta = game.Resolve<MetaGraphState>();
        meta.IsInitialized = false;
        var room = game.Resolve<MetagameRoom>();
        game.Await(game.Resolve<RoomManager>().SwitchToRoom<MetagameRoom>(game.Resolve<MetagameRoomContext>()));
        game.WaitUntil(() => meta.IsInitialized);
        game.WaitUntil(() => game.Resolve<UIOverlay>().CurrentActiveOverlay == null);
        game.Play(seconds: 0.5f);
        return new InteriorVisit(room.Controller!);
    }

    /// <summary>The furnishing that stands in a slot now, by its catalogue name; none for an empty slot.</summary>
    public string? Furnishing(string slot) =>
        Controller.roomConstructor.Pivots[slot].InteriorObject is { IsDestroyed: false } shown ? shown.Name : null;
}
