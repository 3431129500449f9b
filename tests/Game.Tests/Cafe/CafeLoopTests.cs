/*
 * Plays the game from level to cafe and back through its real screens, with LevelPlay driving the
 * levels and CafeVisit reaching the cafe. State passes between the two through
 * MetagameRoomContext, which carries the dessert's copy and the box's kind and colours, and
 * through Inventory, which holds the level index and the coins. Tests that relaunch resolve their
 * services again, because they look at what the new session loaded. Controllers and views are
 * likewise fetched anew on each entry to the cafe.
 */
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Customers;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Result;
using Dolcetta.Store.Subscription;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Widgets.Start;

namespace Dolcetta.Tests.Cafe;

/// <summary>The whole loop with the cafe on, as a player plays it: a level, the screens after it, the cafe, the next level.</summary>
public sealed class CafeLoopTests
{
    /// <summary>Every fifth level is a themed bonus level.</summary>
    private const int BonusLevelIndex = 4;

    [Fact]
    public void AWonLevelsDessertGoesInItsBoxToTheFirstCustomerAndAfterGivingUpTheSameCustomerWaits()
    {
        using var game = Driver.Launch(Setup.Playing);
        var meta = game.Resolve<MetagameRoomContext>();
        var first = LevelPlay.Entered(game);
        first.Complete(game);
        // The copy of the dessert is made some time after the win, so it has to be waited for
        // before it is read.
        game.WaitUntil(() => meta.FinalBox != null, 20);
        var dessert = meta.FinalBox!;
        var (box, color) = (meta.TypeOfDeliveredObject, meta.DeliveredObjectColor1);
        var stars = first.Controller.LevelFinish!.StarsCount;
        // The copy is of the dessert in its closed box, in the colours the level gave the box.
        Assert.NotEqual(LevelAsset.DeliveredObjectType.None, box);
        // Inactive renderers are searched too, because the copy may stay hidden until the cafe
        // shows it. One material in the box's first colour is enough.
        Assert.Contains(
            dessert.GetComponentsInChildren<MeshRenderer>(includeInactive: true),
            renderer =>
                renderer.SharedMaterials.Any(material =>
                    material.TryGetColor(FinalAnimatedBox.ColorProperty, out var tint) && tint == color
                )
        );

        var view = EnterCafe(game).cafeQueueView;
        game.WaitUntil(() => dessert.ActiveInHierarchy, 10);
        var customer = dessert.GetComponentInParent<Customer>()!;
        Assert.Equal(0, customer.ClientData!.LevelIndex);
        game.Play(seconds: 0.5f);
        // The test does not fix how many stars the play earns, so the expected face follows from
        // the count: none is sad, three is happy, and one or two are neutral.
        var face = stars switch
        {
            0 => "FaceSad",
            3 => "FaceHappy",
            _ => "FaceNeutral",
        };
        Assert.True(customer.Transform.FindDescendant(face)!.SceneObject.ActiveInHierarchy);
        game.WaitUntil(() => customer.IsDestroyed, 15);
        // The line is settled when there are exactly three customers, the first is ordering and
        // the player may play. Reading it sooner could catch the served customer or a gap.
        game.WaitUntil(() => view.Customers is [{ IsOrdering: true }, _, _] && game.CanPlayInTheCafe(), 15);
        var front = view.Customers[0].ClientData!;
        Assert.Equal([1, 2, 3], view.Customers.Select(queued => queued.ClientData!.LevelIndex));

        game.PressOnAfterLevel();
        var second = LevelPlay.Entered(game);
        // The level must run on the very context object of the waiting customer, not on an equal
        // one made afresh.
        Assert.Same(front.GameplayContext, second.Controller.Context);
        game.Click("Quit");
        // Going through a level builds a new cafe view, while the customer's data lives on in the
        // queue. That is why the data, not the customer on screen, is compared by reference.
        view = EnterCafe(game).cafeQueueView;
        game.Play(seconds: 2);
        Assert.Same(front, view.Customers[0].ClientData);
        Assert.True(view.Customers[0].IsOrdering);
        Assert.False(view.IsInCharacterReactionState);
        // The win moved the index from 0 to 1, and giving up the second level must leave it there.
        Assert.Equal(1, game.Resolve<Inventory>().CurrentLevelIndex);
    }

    [Fact]
    public void WithTheCafeOffAWonLevelKeepsNoDessertButStillTellsItsBox()
    {
        using var game = Driver.Launch(PlayerStart.Classic with { Flow = true });
        var meta = game.Resolve<MetagameRoomContext>();
        LevelPlay.Entered(game).Complete(game);
        game.WaitUntil(() => game.Resolve<GameplayGraphState>().LevelFinish != null, 20);

        // No customer will carry the dessert, so no copy may be kept, yet the kind of box is still
        // recorded.
        Assert.Null(meta.FinalBox);
        Assert.NotEqual(LevelAsset.DeliveredObjectType.None, meta.TypeOfDeliveredObject);
    }

    [Fact]
    public void ClosingTheGameOnTheResultScreenPaysItsCoinsInTheCafeExactlyOnce()
    {
        using var game = Driver.Launch(Setup.Playing);
        var inventory = game.Resolve<Inventory>();
        LevelPlay.Entered(game).Complete(game);
        // Other screens can come before the result, and how many is not fixed, so each is pressed
        // away until the result's button can be clicked. The second check inside matters: the wait
        // may have ended on that button, and pressing on then could leave the screen that the test
        // must close the game on.
        while (!game.CanClick("LevelCompleteBox/NoThanks"))
        {
            game.WaitUntil(() => game.CanClick("LevelCompleteBox/NoThanks") || game.IsWaitingAfterLevel(), 20);
            if (!game.CanClick("LevelCompleteBox/NoThanks"))
                game.PressOnAfterLevel();
        }
        // The lottery before it may have paid coins of its own.
        var (before, owed) = (inventory.Bucks, LevelBucks.Unpaid);
        Assert.True(owed > 0);

        game.Relaunch();
        EnterCafe(game);
        Assert.Equal(before + owed, game.Resolve<Inventory>().Bucks);
        game.Relaunch();
        EnterCafe(game);
        // The second launch finds nothing owed. If the debt had stayed in the store, the balance
        // would be the old sum plus twice the amount.
        Assert.Equal((before + owed, 0), (game.Resolve<Inventory>().Bucks, LevelBucks.Unpaid));
    }

    [Fact]
    public void EveryLaunchOfAReturningPlayerReachesTheCafeAlsoTheOneThatOffersTheSubscription()
    {
        using var game = Driver.Launch(Setup.Playing);
        LevelPlay.Entered(game);
        var inventory = game.Resolve<Inventory>();
        // Saved at index 1, past the first level, so that the launches below load a returning
        // player.
        inventory.CurrentLevelIndex = 1;
        inventory.Save();

        // Which launch brings the offer is not fixed, so three are made and the offers counted.
        // With none, the loop would never have tested the case it is for.
        var offers = 0;
        for (var launch = 0; launch < 3; launch++)
        {
            game.Relaunch();
            var meta = game.Resolve<MetaGraphState>();
            game.WaitUntil(() => meta.IsInitialized, 30);
            // Either outcome ends the wait: the cafe is free to play, or the offer lies over it
            // and must be closed first.
            game.WaitUntil(() => game.CanPlayInTheCafe() || game.Has<SubscriptionBox>(), 10);
            if (game.Has<SubscriptionBox>())
            {
                offers++;
                game.Click("SubscriptionBox/Close");
                game.WaitUntil(game.CanPlayInTheCafe, 10);
            }
        }
        // The offer comes over the cafe, not in its place.
        Assert.True(offers > 0);
    }

    [Fact]
    public void ABonusLevelStartsAfterItsVideo()
    {
        using var game = Driver.Launch(Setup.Playing);
        CafeVisit.Returning(game, BonusLevelIndex);
        var bonus = game.Find<BonusLevelStartButton>();
        game.WaitUntil(() => bonus.videoButton.IsVideoAvailable, 10, "the bonus level's video");
        // The plain start must stay hidden, so that the video is the way into the level.
        Assert.False(game.Shows("ExtraLevel/Start"));

        game.WatchVideo("ExtraLevel/Video");
        var level = LevelPlay.Entered(game);

        Assert.Equal(
            (BonusLevelIndex, true),
            (level.Controller.Context!.LevelIndex, level.Controller.Context.IsExtraLevel)
        );
    }

    [Fact]
    public void NoThanksSkipsTheBonusLevelAndItsCustomerWalksOutBeforeTheNextOrders()
    {
        using var game = Driver.Launch(Setup.Playing);
        var view = CafeVisit.Returning(game, BonusLevelIndex).Controller.cafeQueueView;
        // Kept by reference, because the list moves up and its first place soon belongs to someone
        // else.
        var skipped = view.Customers[0];
        Assert.Equal(BonusLevelIndex, skipped.ClientData!.LevelIndex);
        var noThanks = game.Find<BonusLevelStartButton>().noThanksGroup;
        // The button fades in, and the test clicks it once it is fully opaque.
        game.WaitUntil(() => noThanks.Alpha >= 1, 10, "the no-thanks to fade in");

        game.Click("ExtraLevel/NoThanks");
        game.WaitUntil(() => skipped.IsDestroyed, 15, "the skipped customer to walk out");
        game.WaitUntil(() => view.Customers is [{ IsOrdering: true }, _, _] && game.CanPlayInTheCafe(), 15);

        // Skipping index 4 moves both the line and the saved level to 5. Nothing was played, so
        // there is no dessert to hand over.
        Assert.Equal(BonusLevelIndex + 1, view.Customers[0].ClientData!.LevelIndex);
        Assert.Equal(BonusLevelIndex + 1, game.Resolve<Inventory>().CurrentLevelIndex);
        Assert.Null(game.Resolve<MetagameRoomContext>().FinalBox);
    }

    private static CafeController EnterCafe(Driver game) => CafeVisit.Reached(game).Controller;
}
