/*
 * Drives two item boxes through a launched game and checks when each lets its caller go on. The
 * food box is shown through UIMessages and then given a graph state whose transition leads to a
 * second state, so the test can see the flow move without a press. The receive box is pressed
 * twice, and its callback is counted.
 */
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Result;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Localization;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.Screens;

/// <summary>The boxes that announce an item: the new food before a level, and an item won.</summary>
public sealed class ContentBoxTests
{
    [Fact]
    public void TheNewFoodIsNamedStaysItsTwoSecondsAndThenMovesTheFlowOnByItself()
    {
        using var game = Driver.Launch();
        game.BindEconomy();
        game.Play(1);
        var levels = game.Resolve<LevelsGraph>();
        levels.Init();
        var context = game.Resolve<GameplayRoomContext.Factory>().Create(3, levels.GetLevelSettings(3));
        var state = new GraphState();
        var after = new GraphState();
        state.AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(after));
        game.Resolve<GameGraph>().CurrentState = state;
        // Init shows whichever food is drawn here, so the expected name is read from this same
        // item and not written out.
        var food = game.Resolve<ContentManager>()
            .GetRandomContentItem(Kind.Shape, excludeCanNotBeReceived: true, downloadedOnly: false)!;

        var box = game.Await(game.Resolve<UIMessages>().ShowAsync<NewFoodBox>());
        game.Await(box.Init(state, food, context));
        Assert.NotNull(box.itemIcon.Sprite);
        Assert.Contains(food.Info.displayName.Translate(), game.Texts);
        // The flow must still be waiting 1.8 seconds after Init returns, and then has up to 2 more
        // seconds to move on with no input.
        game.Play(1.8f);
        Assert.False(game.HasMovedOnTo(after));
        game.WaitUntil(() => game.HasMovedOnTo(after), seconds: 2);
    }

    [Fact]
    public void TheItemIsGrantedOnceWhateverTheNumberOfPressesAndTheCallerHearsAfterTheOverlay()
    {
        using var game = Driver.Launch();
        game.BindEconomy();
        game.Play(1);
        var inventory = game.Resolve<Inventory>();
        // Picks a confiture that is not yet owned; with an owned one the later Contains check
        // would pass without any grant.
        var item = game.Resolve<ContentManager>()
            .GetContentItem(Kind.Confiture, info => !inventory.Contains(info.name))!;
        var heard = 0;
        var box = game.Await(game.Resolve<UIMessages>().ShowContentReceiveAsync(item.Info, () => heard++));
        game.WaitUntil(() => box._icon.Sprite != null);

        game.Click("ContentReceiveBox/Get");
        Assert.True(inventory.Contains(item.Info.name));
        // The item is owned as soon as the button is pressed, but the callback waits until the box
        // has gone.
        Assert.Equal(0, heard);
        // A second press at the same point, while the box is on its way out, must not raise the
        // count to 2.
        game.Tap(game.PointOf("ContentReceiveBox/Get"));
        game.WaitUntilGone("ContentReceiveBox");
        Assert.Equal(1, heard);
    }
}
