/*
 * Follows what the player sees on the cafe's display, from the boxes that open on arrival to the
 * upgrades dot and the front customer's order. The tests launch a game, prepare the inventory and
 * room context as a finished level would leave them, enter the cafe, and step the game until the
 * expected control appears. The order of these steps matters, since the cafe decides what to open
 * from the state it finds on entry.
 */
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Queue;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Screens.Result;
using Dolcetta.Store.Subscription;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;
using Dolcetta.UI.RateUs;
using static Dolcetta.Flow.Rooms.MetagameRoomContext.GameplaySessionResult;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.Cafe;

/// <summary>What the cafe's display shows as the cafe opens, and what its front customer asks for.</summary>
public sealed class CafeHudTests
{
    [Fact]
    public void BackFromAWinTheCafeOpensTheShopOnTheItemReceivedThenAsksForARatingBeforeThePlayerCanPlay()
    {
        using var game = Driver.Launch();
        game.WaitForTheStart();
        var inventory = game.Resolve<Inventory>();
        inventory.Initialize();
        inventory.CurrentLevelIndex = 5;
        game.Resolve<LevelsGraph>().Init();
        var received = game.Resolve<ContentManager>().GetContentItem(Kind.FroskSkin, "Hubabuba")!.Info;
        inventory.TryReceiveItem(Kind.FroskSkin, received.name, isSoundRequired: false);
        // These two values are what a won level hands to the cafe: the item to open the shop on,
        // and the result that lets the rating follow.
        var context = game.Resolve<MetagameRoomContext>();
        (context.LastItemReceived, context.GameplayResult) = (received, Completed);
        var meta = game.Resolve<MetaGraphState>();
        // Cleared so that its turning true again marks the end of this opening. Left true, the
        // last wait could not tell whether the boxes had held the player back.
        meta.IsInitialized = false;
        game.Resolve<CafeQueue>().Initialize();

        // The switch is not awaited here: it goes on while the waits below step the game.
        game.Resolve<RoomManager>().SwitchToRoom<CafeRoom>(context).Forget();
        game.WaitFor("ShopBox", 20);
        game.Play(seconds: 1);
        Assert.Equal(received.name, game.Resolve<GameplayRules>().FroskSkin.Value);
        // While the shop is open the rating must hold back and the cafe must not yet count as
        // ready, which shows that the boxes come one after the other.
        Assert.False(game.Shows("RateUsPopup"));
        Assert.False(meta.IsInitialized);

        game.Click("ShopBox/Close");
        game.WaitFor("RateUsPopup", 10);
        game.Click("RateUsPopup/Close");
        game.WaitUntil(() => meta.IsInitialized && game.CanPlayInTheCafe(), 15, "the cafe to let the player play");
        Assert.False(game.Shows("ShopBox"));
    }

    [Fact]
    public void TheUpgradesDotHopsWhileAnUpgradeCanBeBoughtAndRestsInItsPlaceOnceNoneCan()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, coins: 1000);
        var dot = (RectTransform)game.Find("CafeHud/UpgradeDot").Transform;
        // The limits start at the far ends of the range, so the first step replaces both. The
        // lowest height is used again below as the dot's resting place.
        var (lowest, highest, turned) = (float.MaxValue, float.MinValue, false);
        for (var step = 0; step < 30; step++)
        {
            game.Step();
            (lowest, highest) = (MathF.Min(lowest, dot.LocalPosition.Y), MathF.Max(highest, dot.LocalPosition.Y));
            // One tilted step among the thirty is enough, since the dot may stand upright in
            // between.
            turned |= dot.LocalRotation != Quaternion.Identity;
        }
        Assert.InRange(highest - lowest, 5, 20);
        Assert.True(turned);

        // Back on the ground and upright once it goes.
        game.Resolve<Inventory>().TrySpendBucks(1000);
        // The visit began with 1000 coins and all are spent, so nothing can be bought and the dot
        // goes. It must stop at the lowest height sampled, not wherever in the hop it happened to
        // be.
        game.WaitUntil(() => !dot.SceneObject.ActiveSelf);
        Assert.Equal(lowest, dot.LocalPosition.Y, 3);
        Assert.Equal(Quaternion.Identity, dot.LocalRotation);
    }

    [Fact]
    public void TheFrontCustomerOrdersTheDessertThatTheLevelThenShowsAsNew()
    {
        using var game = Driver.Launch(Setup.Playing);
        var visit = CafeVisit.Returning(game, levelIndex: 1);
        var bubble = visit.Controller.CafeBarUI.RequireComponent<CafeQueueUI>().foodRequestWidget;
        // The picture may arrive later than the bubble, so the wait goes on until there is one to
        // remember.
        game.WaitUntil(() => game.CanPlayInTheCafe() && bubble.foodImage.Sprite != null, 10, "the order's bubble");
        var ordered = bubble.foodImage.Sprite;

        game.Click("CafeHud/Play");
        game.WaitFor(nameof(NewFoodBox), 20);
        var shown = game.Find(nameof(NewFoodBox)).RequireComponent<NewFoodBox>().itemIcon.Sprite;

        // Checked first because two missing pictures would also count as the same.
        Assert.NotNull(shown);
        Assert.Same(shown, ordered);
    }
}
