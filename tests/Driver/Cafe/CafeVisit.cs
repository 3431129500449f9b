using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Queue;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Testing.Flow;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Testing.Cafe;

/// <summary>
/// The cafe room in its own scene, entered as the meta state enters it: the line filled as the game's start fills
/// it, the room switch with the shared context, then the wait for the cafe's mark that it has started.
/// </summary>
public sealed class CafeVisit
{
    private CafeVisit(CafeController controller) => Controller = controller;

    public CafeController Controller { get; }

    public static CafeVisit Open(Driver game, int levelIndex = 1, int coins = 0)
    {
        // The start fetches the remote values, which the cafe reads as it opens.
        game.WaitForTheStart();
        var inventory = game.Resolve<Inventory>();
        inventory.Initialize();
        if (inventory.CurrentLevelIndex < levelIndex)
            inventory.CurrentLevelIndex = levelIndex;
        if (coins > inventory.Bucks)
            inventory.AddBucks(coins - inventory.Bucks);
        game.Resolve<LevelsGraph>().Init();
        return Enter(game);
    }

    /// <summary>
    /// Waits until the flow has brought the player into the cafe and the cafe has started, pressing on through the
    /// screens after a level and past the launch's subscription offer on the way.
    /// </summary>
    public static CafeVisit Reached(Driver game)
    {
        const string offerClose = "SubscriptionBox/Close";
        var meta = game.Resolve<MetaGraphState>();
        for (var presses = 0; presses < 12; presses++)
        {
            game.WaitUntil(
                () => meta.IsInitialized || game.IsWaitingAfterLevel() || game.CanClick(offerClose),
                60,
                "the cafe"
            );
            if (meta.IsInitialized)
                return new CafeVisit(game.Resolve<CafeRoom>().Controller!);
            if (game.CanClick(offerClose))
                game.Click(offerClose);
            else
                game.PressOnAfterLevel();
        }
        throw game.Failure("The screens after the level never led to the cafe.");
    }

    /// <summary>Enters the cafe again, as the flow does on the way back from a level.</summary>
    public static CafeVisit Enter(Driver game)
    {
        game.Resolve<CafeQueue>().Initialize();
        var meta = game.Resolve<MetaGraphState>();
        meta.IsInitialized = false;
        var room = game.Resolve<CafeRoom>();
        game.Await(game.Resolve<RoomManager>().SwitchToRoom<CafeRoom>(game.Resolve<MetagameRoomContext>()));
        game.WaitUntil(() => meta.IsInitialized);
        game.WaitUntil(() => game.Resolve<UIOverlay>().CurrentActiveOverlay == null);
        game.Play(seconds: 0.5f);
        return new CafeVisit(room.Controller!);
    }
}
