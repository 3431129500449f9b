/*
 * Tests the cafe's line of customers in two layers: CafeQueue, which decides who waits for which
 * level, and the queue view, which walks, animates and serves them. The cafe is opened once at a
 * chosen level, a result is placed in the room context, usually by WinLevel, and the cafe is
 * entered again so that it reacts to that result. The result must be in place before the second
 * entry. After a win or a skip the front customer leaves, the line moves up and a newcomer joins
 * at the back, while a lost level leaves the line as it was.
 */
using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Customers;
using Dolcetta.Cafe.Queue;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Testing.Cafe;
using Dolcetta.UI.Styling;

namespace Dolcetta.Tests.Cafe;

public sealed class CafeQueueTests
{
    [Fact]
    public void ThreeCustomersQueueForTheNextThreeLevelsAndTheFrontOneOrdersTheLevelThePlayButtonStarts()
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game, levelIndex: 2);

        var view = visit.Controller.cafeQueueView;
        Assert.Equal([2, 3, 4], view.Customers.Select(customer => customer.ClientData!.LevelIndex));
        Assert.True(view.Customers[0].IsOrdering);
        Assert.False(view.Customers[1].IsOrdering);
        // The same object on both sides means that Play starts exactly the level the front
        // customer ordered.
        Assert.Same(view.Customers[0].ClientData!.GameplayContext, game.Resolve<GameplayGraphState>().Context);
        game.Play(seconds: 1);
        Assert.True(game.Shows("Play"));
    }

    [Fact]
    public void TheCustomerWhoStepsUpToOrderHumsOverTheMenuOnceAndTheOthersWait()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: 1);
        WinLevel(game, stars: 3);
        var sounds = game.Resolve<SoundManager>();
        var view = CafeVisit.Enter(game).Controller.cafeQueueView;
        // Counts the starts of the hum, not the steps it lasts: silent, humming, humming, silent
        // adds one. A hum that broke off and began again would count as two.
        var (hums, wasHumming) = (0, false);
        // Fifteen seconds: the served customer leaves, the next one steps up and orders, and the hum follows.
        for (var step = 0; step < 900; step++)
        {
            game.Step();
            var humming = sounds.IsPlaying("CustomerHum");
            hums += humming && !wasHumming ? 1 : 0;
            wasHumming = humming;
        }

        Assert.Equal(1, hums);
        // Just the customer at the front may have this sound switched on, so those behind stay
        // quiet even after moving up a place.
        Assert.Equal(
            [true, false, false],
            view.Customers.Select(customer => customer.RequireComponent<CustomerSoundsComponent>().subSounds[0].Enabled)
        );
    }

    [Fact]
    public void BackFromAWonLevelTheFrontCustomerTakesTheDessertReactsAndLeavesAndTheLineMovesUp()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: 1);
        var dessert = WinLevel(game, stars: 3);

        var view = CafeVisit.Enter(game).Controller.cafeQueueView;
        // WinLevel leaves the dessert hidden and without a parent, so both conditions together
        // mean that a customer now holds it.
        game.WaitUntil(() => dessert.ActiveInHierarchy && dessert.Transform.Parent != null);
        var holder = dessert.GetComponentInParent<Customer>()!;
        Assert.Equal(1, holder.ClientData!.LevelIndex);
        game.Play(seconds: 0.5f);
        Assert.True(holder.Transform.FindDescendant("FaceHappy")!.SceneObject.ActiveInHierarchy);

        game.WaitUntil(() => holder.IsDestroyed, 10);
        // The context must let go of the dessert once it is served, or the next visit could serve
        // it again.
        Assert.Null(game.Resolve<MetagameRoomContext>().FinalBox);
        game.WaitUntil(() => view.Customers.Count == 3 && view.Customers[0].IsOrdering, 10);
        Assert.Equal([2, 3, 4], view.Customers.Select(customer => customer.ClientData!.LevelIndex));
        Assert.Same(view.Customers[0].ClientData!.GameplayContext, game.Resolve<GameplayGraphState>().Context);
        var place = view.clientPoints[0].Position;
        Assert.True(Vector3.Distance(place, view.Customers[0].Transform.Position) < 0.05f);
    }

    [Fact]
    public void ASkippedLevelsCustomerWalksOutWhileTheNewcomerComesInFromOutsideAndTheLineMovesUp()
    {
        using var game = Driver.Launch();
        var view = CafeVisit.Open(game, levelIndex: 1).Controller.cafeQueueView;
        var walker = view.Customers[0];
        // A skipped level yields a finish without a dessert or a reaction, so this customer simply
        // walks out.
        var finish = game.Resolve<CafeBarCheats.CheatLevelFinishFactory>().Create();
        finish.IsSkipped = true;

        // Started without awaiting, so that the line can be looked at after a single step, while
        // everyone is still on the way.
        view.MoveQueue(finish).Forget();
        game.Step();
        var newcomer = view.Customers[^1];
        Assert.Equal(4, newcomer.ClientData!.LevelIndex);
        // The newcomer starts at the last point of the way out, which is outside, and more than
        // two units from the third place. Appearing straight in the line would fail the second
        // check.
        Assert.True(Vector3.Distance(view.goOutPoints[^1].Position, newcomer.Transform.Position) < 0.5f);
        Assert.True(Vector3.Distance(view.clientPoints[2].Position, newcomer.Transform.Position) > 2);

        game.WaitUntil(() => walker.IsDestroyed, 15);
        game.WaitUntil(() => view.Customers[0].IsOrdering, 10);
        // The front customer may order before those behind have arrived, so the rest get three
        // more seconds to reach their places.
        game.Play(seconds: 3);
        Assert.Equal([2, 3, 4], view.Customers.Select(customer => customer.ClientData!.LevelIndex));
        for (var i = 0; i < 3; i++)
            Assert.True(Vector3.Distance(view.clientPoints[i].Position, view.Customers[i].Transform.Position) < 0.05f);
    }

    [Fact]
    public void AfterALostLevelTheSameCustomerOrdersTheSameLevelAgain()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: 1);
        // A lost level leaves the level index alone and brings no dessert. The result is all that
        // changes between the two visits.
        game.Resolve<MetagameRoomContext>().GameplayResult = MetagameRoomContext.GameplaySessionResult.Failed;

        var view = CafeVisit.Enter(game).Controller.cafeQueueView;
        game.Play(seconds: 3);

        Assert.Equal([1, 2, 3], view.Customers.Select(customer => customer.ClientData!.LevelIndex));
        Assert.True(view.Customers[0].IsOrdering);
        Assert.False(view.IsInCharacterReactionState);
    }

    [Fact]
    public void WithoutADessertTheCustomerGetsTheLevelsBoxInItsColours()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: 1);
        var context = game.Resolve<MetagameRoomContext>();
        // Takes the result of a win but removes its dessert, both the object and the reference to
        // it, so the cafe has to build a box from the kind and colours set below.
        WinLevel(game, stars: 0).Destroy();
        context.FinalBox = null;
        context.TypeOfDeliveredObject = LevelAsset.DeliveredObjectType.CommonBox;
        context.DeliveredObjectColor1 = Palette.Berry;
        context.DeliveredObjectColor2 = Palette.Mint;

        CafeVisit.Enter(game);
        game.WaitUntil(() => game.Has<FoodBox>());
        var box = game.Find<FoodBox>();
        game.Play(seconds: 0.5f);
        var customer = box.GetComponentInParent<Customer>()!;
        Assert.True(customer.Transform.FindDescendant("FaceSad")!.SceneObject.ActiveInHierarchy);
        Assert.True(box.modelBoxCommon.ActiveInHierarchy);
        Assert.False(box.modelBoxPlastic.ActiveSelf);
        var materials = box.modelBoxCommon.GetComponentsInChildren<MeshRenderer>()[0].Materials;
        // The first colour goes to the first material and the second to the next, so swapped
        // colours would fail.
        Assert.Equal((Palette.Berry, Palette.Mint), (materials[0].Color, materials[1].Color));
    }

    [Theory]
    [InlineData(0, "FaceSad")]
    [InlineData(2, "FaceNeutral")]
    [InlineData(3, "FaceHappy")]
    public void TheReactionsFaceStaysOnAsTheCustomerTurnsToGo(int stars, string face)
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: 1);
        var dessert = WinLevel(game, stars);

        CafeVisit.Enter(game);
        game.WaitUntil(() => dessert.ActiveInHierarchy && dessert.Transform.Parent != null);
        var customer = dessert.GetComponentInParent<Customer>()!;
        // The check is made once the walk out has begun and run a moment, when a face tied to the
        // reaction's own animation would already have been reset.
        game.WaitUntil(() => customer.Animator.State.Tag == Customer.GoOutAnimationTag, 10);
        game.Play(seconds: 0.3f);
        // Without includeInactive the search returns active renderers alone, so the names found
        // are the faces showing. A face may have several renderers, hence the Distinct, and a
        // second face left on would make the list too long.
        var shown = customer
            .GetComponentsInChildren<MeshRenderer>()
            .Select(renderer => renderer.SceneObject.Name)
            .Where(name => name.StartsWith("Face", StringComparison.Ordinal))
            .Distinct();
        Assert.Equal([face], shown);
    }

    [Fact]
    public void TheQueueNamesTheCustomersOfTheRemoteOrderAndRefillsAtTheBack()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: 5);
        var queue = game.Resolve<CafeQueue>();
        var added = new List<int>();
        queue.ClientAdded += client => added.Add(client.LevelIndex);

        // The queue is already full, so initialising it again must add no one and raise no event.
        queue.Initialize();
        Assert.Empty(added);
        // Removing the customer of level 5 leaves 6 and 7, and the queue refills at once with 8,
        // the level after its last.
        queue.Remove(queue.Clients[0]);

        Assert.Equal([6, 7, 8], queue.Clients.Select(client => client.LevelIndex));
        Assert.Equal([8], added);
        Assert.All(queue.Clients, client => Assert.NotNull(client.Config));
        // Three customers of one type are three different people while there are enough of them.
        Assert.Equal(3, queue.Clients.Select(client => client.Config).Distinct().Count());
    }

    [Fact]
    public void TheCustomerWhoWasJustServedDoesNotQueueAgainAtTheBack()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game, levelIndex: 5);
        var queue = game.Resolve<CafeQueue>();

        // Six people order the plain levels: with two of them waiting, the newcomer is one of the other three.
        var plain = 0;
        // The choice of newcomer may vary, so thirty customers are served in turn to make a repeat
        // likely to show.
        for (var served = 0; served < 30; served++)
        {
            var leaving = queue.Clients[0];
            queue.Remove(leaving);
            // Customers of other level types are served too, to keep the line moving, but the rule
            // is not checked for them.
            if (leaving.Config!.LevelType != CafeQueue.DefaultLevelType)
                continue;
            plain++;
            Assert.NotSame(leaving.Config, queue.Clients[^1].Config);
        }
        // Guards against an empty pass: if few of the levels were plain, the check above would
        // hardly have run.
        Assert.True(plain >= 20, $"Only {plain} of the levels were plain ones.");
    }

    /// <summary>What a level leaves for the cafe when it is won: the result and the copy of the dessert.</summary>
    internal static SceneObject WinLevel(Driver game, int stars)
    {
        // The cheat factory makes the finish without a level being played. The stars given here
        // decide which face the customer shows.
        var finish = game.Resolve<CafeBarCheats.CheatLevelFinishFactory>().Create();
        finish.StarsCount = stars;
        finish.IsFinished = true;
        game.Resolve<GameplayGraphState>().LevelFinish = finish;
        var inventory = game.Resolve<Inventory>();
        // The index moves on as after a real win. With the cafe opened at level 1, the customer of
        // level 1 is served and the line then stands for 2, 3 and 4.
        inventory.CurrentLevelIndex += 1;
        var dessert = new SceneObject("FinalBox").Containing(Resources.Load<Model>("Models/Desserts/Waffle3").Build());
        // Hidden until a customer takes it, and kept across scenes because entering the cafe again
        // would otherwise destroy it on the way.
        dessert.SetActive(false);
        dessert.KeepAcrossScenes();
        var context = game.Resolve<MetagameRoomContext>();
        context.FinalBox = dessert;
        context.GameplayResult = MetagameRoomContext.GameplaySessionResult.Completed;
        return dessert;
    }
}
