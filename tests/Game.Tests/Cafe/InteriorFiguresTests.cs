/*
 * Opens the café room in a launched game and checks its two figures and its two bubbles. Each test
 * launches its own game and puts player or level state in place first, because opening the room is
 * what reads it. InteriorVisit then opens the room and gives access to its Controller, for the
 * figures, and its Screen, for the bubbles. Waits are checked by playing a set time and asserting
 * on both sides of the moment a bubble comes up. Figure reactions are read as animator state names
 * through StateOf.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Cafe.Interior;
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Testing.Interior;
using Result = Dolcetta.Flow.Rooms.MetagameRoomContext.GameplaySessionResult;

namespace Dolcetta.Tests.Cafe;

public sealed class InteriorFiguresTests
{
    [Theory]
    [InlineData(Result.Completed, "Applause", "Delivery")]
    [InlineData(Result.CompletedExtraLevel, "Applause", "Delivery")]
    [InlineData(Result.Failed, "Cry", "Idle")]
    [InlineData(Result.None, "Idle", "Idle")]
    public void TheFiguresAnswerTheLevelJustPlayedOnceAndTheRoomForgetsIt(Result result, string client, string barman)
    {
        using var game = Driver.Launch();
        var context = game.Resolve<MetagameRoomContext>();
        // Both fields must be set before the room opens: opening it starts the figures' reactions
        // and puts the two fields back to None.
        context.GameplayResult = result;
        context.TypeOfDeliveredObject = LevelAsset.DeliveredObjectType.PlasticBox;
        var visit = InteriorVisit.Open(game);

        Assert.Equal(client, StateOf(visit.Controller.Pers));
        Assert.Equal(barman, StateOf(visit.Controller.Barman));
        var box = visit.Controller.Barman.foodBox!;
        // This holds in both directions. The Delivery rows need the plastic box on and the common
        // one off, while the Idle rows fail if the plastic box shows alone.
        Assert.Equal(barman == "Delivery", box.modelBoxPlastic.ActiveSelf && !box.modelBoxCommon.ActiveSelf);
        Assert.Equal(Result.None, context.GameplayResult);
        Assert.Equal(LevelAsset.DeliveredObjectType.None, context.TypeOfDeliveredObject);
    }

    [Fact]
    public void TheClientSwitchesBetweenItsFiguresAndTheSwapIsRemembered()
    {
        using var game = Driver.Launch();
        var visit = InteriorVisit.Open(game);
        var client = visit.Controller.Pers;
        Assert.Equal(PersCharacter.Model.Girl, client.GetCurrentModel());

        client.SwitchModel(PersCharacter.Model.Girl2);
        // Stepping through all the models goes from Girl2 to Barman and then to Boy, so it also
        // reaches a figure that SwitchPers does not use below.
        client.SwitchModelUsingAll();
        Assert.Equal(PersCharacter.Model.Barman, client.GetCurrentModel());
        client.SwitchModelUsingAll();
        Assert.Equal(PersCharacter.Model.Boy, client.GetCurrentModel());

        visit.Controller.SwitchPers();
        // The stored number and the figure change together: 1 goes with Girl and 0 with Boy.
        Assert.Equal((1, PersCharacter.Model.Girl), (Stored(), client.GetCurrentModel()));
        visit.Controller.SwitchPers();
        Assert.Equal((0, PersCharacter.Model.Boy), (Stored(), client.GetCurrentModel()));

        static int Stored() => CustomPlayerPrefs.GetInt(MetagameController.MODEL_PREFS_KEY);
    }

    [Fact]
    public void ThePiggyBubbleComesUpAfterItsWaitKeepsItWhenAskedAgainAndRunsTheLastAction()
    {
        using var game = Driver.Launch();
        var visit = InteriorVisit.Open(game);
        var bubble = visit.Screen.metagamePiggyBubble;
        var taps = "";

        bubble.Show(() => taps += "first");
        game.Play(seconds: 1.5f);
        // The second call comes 1.5 seconds into the wait. The bubble is still hidden at 1.9
        // seconds and up at 2.2, only 0.7 after this call, so asking again swaps the action
        // without restarting the wait.
        bubble.Show(() => taps += "second");
        game.Play(seconds: 0.4f);
        Assert.False(bubble.IsShowing);
        game.Play(seconds: 0.3f);
        Assert.True(bubble.IsShowing);

        game.Click("PiggyBubbleContent");
        Assert.Equal(("second", false), (taps, bubble.IsShowing));
    }

    [Fact]
    public void TheFullPiggyBankIsPointedOutOverTheRoomAndTheBubbleOpensIt()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        // Filled after it was last opened.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        inventory.IncreaseBucksBoxValue(5000);
        var visit = InteriorVisit.Open(game);

        game.Play(seconds: 2.5f);
        Assert.True(visit.Screen.metagamePiggyBubble.IsShowing);
        // Whole on the screen, clear of the buttons down either side.
        var bubble = game.Find("PiggyBubble");
        // The position is measured from the middle of the screen, so its distance plus half the
        // size gives the bubble's farthest edge. That edge must stay 200 design units inside the
        // left and right borders.
        var (at, size) = (game.PointOf(bubble), ((RectTransform)bubble.Transform).Size);
        Assert.InRange(MathF.Abs(at.X) + size.X / 2, 0, Screen.DesignSize.X / 2 - 200);
        Assert.InRange(MathF.Abs(at.Y) + size.Y / 2, 0, Screen.DesignSize.Y / 2);
        game.Click("PiggyBubbleContent");
        game.WaitFor("CoinsPiggyBox");
    }

    [Fact]
    public void TheClientsBubbleGivesTheNextShapeForAVideoOncePerLevelAndHoldsTheStartMeanwhile()
    {
        // Only the classic game, without the new shop, offers it.
        using var game = Driver.Launch(PlayerStart.Classic);
        var inventory = game.StartPlayer();
        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        // The offer depends on a rewarded video being ready, so the room is opened only once one
        // is available for this placement.
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, MetagamePersBubble.Placement));
        var visit = InteriorVisit.Open(game, levelIndex: 3);
        // Read before the video is watched, while this shape is still the next one to be given.
        var shape = inventory.GetNext(ContentAsset.AssetType.Shape)!.Info.name;
        var bubble = visit.Screen.metagamePersBubble.PersBubbleAdButton;
        game.Play(seconds: 1);
        Assert.False(bubble.IsShowing);
        game.Play(seconds: 1.5f);
        Assert.True(bubble.IsShowing);

        game.Click("PersBubble");
        // The start is held from the tap on the bubble and is free again by the time the received
        // shape's box is up.
        Assert.False(visit.Screen.CanGameStart);
        game.WaitFor("AdCard/Close");
        game.Play(seconds: 6);
        game.Click("AdCard/Close");
        game.WaitFor("ContentReceiveBox");
        Assert.True(visit.Screen.CanGameStart);
        Assert.Contains(shape, inventory.AvailableShapes);
        Assert.Equal(3, CustomPlayerPrefs.GetInt(MetagamePersBubble.PREFS_KEY));

        // Three seconds is longer than the 2.5 by which the bubble was up on the first visit, so
        // its absence here is not just an unfinished wait. The level is still 3, the index stored
        // above.
        var again = InteriorVisit.Enter(game);
        game.Play(seconds: 3);
        Assert.False(again.Screen.metagamePersBubble.PersBubbleAdButton.IsShowing);
    }

    /// <summary>
    /// Reads the first animator found under the figure, and throws if there is none.
    /// </summary>
    private static string StateOf(PersCharacter character) =>
        character.SceneObject.GetComponentsInChildren<Animator>()[0].State.Name;
}
