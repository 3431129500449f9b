/*
 * Follows the widget that spends stars on shapes as they become affordable. Spawn builds it on a
 * hud over the player's real content and inventory and steps once, so a purchase the stars already
 * allow has happened by the time it returns. The tests then compare the inventory with what the
 * widget displays, or check that it is hidden.
 */
using Dolcetta.Flow.Config;
using Dolcetta.UI.Widgets.Progress;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.UI.Widgets;

public class ShapeProgressTests
{
    [Fact]
    public void StarsForTwoShapesBuyTheFirstPulseAndThenBuyTheSecond()
    {
        using var game = Driver.Launch(PlayerStart.Classic);
        var data = game.StartPlayerData();
        var inventory = data.Inventory;
        var first = inventory.GetNext(Kind.Shape)!.Info.name;
        var price = inventory.GetNextShapeStarsPrice();
        // Enough for two shapes with one star over: the first purchase leaves price + 1, the
        // second leaves 1.
        inventory.Stars = price * 2 + 1;
        var widget = Spawn(game, data);

        Assert.True(inventory.Contains(first));
        Assert.Equal(price + 1, inventory.Stars);
        // The stars are already spent, yet the label still shows the full price while the pulse
        // plays.
        Assert.Equal($"{price}/{price}", game.TextOf("ShapeProgress/Count"));
        Assert.NotEqual(Vector3.One, widget.Transform.LocalScale);
        game.Play(1);
        Assert.Equal(1, inventory.Stars);

        // The next icon loads from the content's bundles, which may take a moment of real time.
        var next = inventory.GetNextShapeStarsPrice();
        game.WaitInRealTime(() => game.TextOf("ShapeProgress/Count") == $"1/{next}");
        // The one star left over counts towards the next shape, so the bar shows one part in its
        // price.
        Assert.Equal(1f / next, game.Find("ShapeProgress/Fill").RequireComponent<Image>().FillAmount, 0.001f);
        Assert.NotNull(game.Find("ShapeProgress/Shape").RequireComponent<Image>().Sprite);
    }

    /// <summary>
    /// The widget hides for a different reason in each case: true unlocks all shapes in a classic
    /// game, while false unlocks none and relies on the kind of start alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWidgetHidesWithEveryShapeOwnedOrWhereTheSkinProgressTakesItsPlace(bool isClassic)
    {
        using var game = Driver.Launch(isClassic ? PlayerStart.Classic : null);
        var data = game.StartPlayerData();
        if (isClassic)
            data.Inventory.UnlockAll(Kind.Shape);
        Spawn(game, data);
        Assert.False(game.Shows("ShapeProgress"));
    }

    private static ShapeProgressController Spawn(Driver game, PlayerData data)
    {
        var hud = Ui.Canvas("Hud", 10, ShapeProgress.Create());
        var widget = hud.GetComponentInChildren<ShapeProgressController>()!;
        widget.Construct(data.Content, data.Inventory, game.Resolve<FoodRewardConfig>());
        hud.Spawn();
        game.Step();
        return widget;
    }
}
