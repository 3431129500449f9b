using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Queue;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Testing.Cafe;

/// <summary>
/// The cafe room in its own scene, entered as the meta state enters it: the line filled as the game's start fills
/// it, the room switch with the shared context, then the wait for the cafe's mark that it has started.
/// </summary>
public sealed class CafeVisit
{
    private const string OfferClose = "SubscriptionBox/Close";

    private CafeVisit(CafeController controller) => Controller = controller;

    public CafeController Controller { get; }

    /// <summary>Opens the upgrades screen from the cafe's button and waits until it has come in and settled.</summary>
    public CafeUpgradesUI OpenUpgrades(Driver game)
    {
        game.Click("Upgrades");
        var screen = Controller.CafeUpgradesUI;
        game.WaitUntil(() =>
            screen.SceneObject.ActiveInHierarchy && game.Resolve<UIOverlay>().CurrentActiveOverlay == null
        );
        game.Play(seconds: 0.5f);
        return screen;
    }

    /// <summary>
    /// Opens the cafe with coins for one upgrade only, builds the selected card and, once the screen has settled,
    /// selects the card that is now offered for a video; returns the screen and that card.
    /// </summary>
    public static (CafeUpgradesUI Screen, CafeUpgradeWidget Offered) OpenWithVideoUpgrade(Driver game)
    {
        var visit = Open(game, coins: 60);
        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "cafe_upgrade"));
        var screen = visit.OpenUpgrades(game);
        game.Click(screen.SelectedWidget!.upgrade.SceneObject);
        game.WaitUntil(() => !screen.IsUpgrading, 5);
        game.Play(seconds: 0.5f);
        var offered = screen.Widgets.Single(widget => widget.CanShowRewardedVideo);
        if (screen.SelectedWidget != offered)
            game.Click(offered.card.SceneObject);
        return (screen, offered);
    }

    public static CafeVisit Open(Driver game, int levelIndex = 1, int coins = 0)
    {
        // The start fetches the remote values and binds the economy to them before the flow, as for a player; the
        // cafe reads both as it opens.
        var inventory = game.StartPlayer();
        if (inventory.CurrentLevelIndex < levelIndex)
            inventory.CurrentLevelIndex = levelIndex;
        if (coins > inventory.Bucks)
            inventory.AddBucks(coins - inventory.Bucks);
        game.Resolve<LevelsGraph>().Init();
        return Enter(game);
    }

    /// <summary>
    /// Relaunches a game played with the flow as a returning player at that level, who lands in the cafe with its
    /// front customer ordering the level; the launch's subscription offer is turned down on the way.
    /// </summary>
    public static CafeVisit Returning(Driver game, int levelIndex)
    {
        LevelPlay.Entered(game);
        var inventory = game.Resolve<Inventory>();
        inventory.CurrentLevelIndex = levelIndex;
        inventory.Save();
        game.Relaunch();
        var meta = game.Resolve<MetaGraphState>();
        game.WaitUntil(() => meta.IsInitialized, 30, "the cafe");
        game.WaitUntil(() => game.CanPlayInTheCafe() || game.CanClick(OfferClose), 10, "the cafe's order");
        if (game.CanClick(OfferClose))
            game.Click(OfferClose);
        game.WaitUntil(game.CanPlayInTheCafe, 10, "the cafe's order");
        return new CafeVisit(game.Resolve<CafeRoom>().Controller!);
    }

    /// <summary>
    /// Waits until the flow has brought the player into the cafe and the cafe has started, pressing on through the
    /// screens after a level and past the launch's subscription offer on the way.
    /// </summary>
    public static CafeVisit Reached(Driver game)
    {
        var meta = game.Resolve<MetaGraphState>();
        for (var presses = 0; presses < 12; presses++)
        {
            game.WaitUntil(
                () => meta.IsInitialized || game.IsWaitingAfterLevel() || game.CanClick(OfferClose),
                60,
                "the cafe"
            );
            if (meta.IsInitialized)
                return new CafeVisit(game.Resolve<CafeRoom>().Controller!);
            if (game.CanClick(OfferClose))
                game.Click(OfferClose);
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
