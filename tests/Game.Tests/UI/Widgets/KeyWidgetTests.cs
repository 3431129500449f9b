/*
 * Exercises the key slots, the key counter and the piggy bank against a loose inventory. Each test
 * constructs the widgets with the inventory before spawning the hud, then changes the inventory
 * and watches two things: what the widget shows, and when the callback given with the change runs.
 * Gains that fly across the screen report on landing, so those tests play time in stages, while
 * losses are checked straight after the call.
 */
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Widgets.Keys;

namespace Dolcetta.Tests.UI.Widgets;

public class KeyWidgetTests
{
    [Fact]
    public void AKeyPickedUpWithThreeHeldStillFliesToTheThirdSlotAndTellsWhenItLands()
    {
        using var game = Driver.Launch();
        var inventory = LooseInventory.New();
        // Three keys fill all the slots, so the fourth added below has no empty one to go to and
        // must aim at the last, Key3.
        inventory.AddKeys(3);
        var pickedUp = LevelWithKey();
        var hud = Ui.Canvas("Hud", 10, KeyWidgets.KeySlots().Docked(Anchor.Top, 0, -200));
        hud.GetComponentInChildren<KeysProgressController>()!.Construct(inventory);
        hud.Spawn();
        game.Step();
        var told = 0;

        inventory.AddKeys(1, pickedUp, () => told++);
        // Half a second in, the key is still on its way, so the callback must not have run.
        game.Play(0.5f);
        Assert.Equal(0, told);
        game.Play(2);

        Assert.Equal(1, told);
        var camera = game.Find("LevelCamera").RequireComponent<Camera>();
        // The slot lies on a canvas and the key in the level, so their positions can't be compared
        // directly. Both are brought to fractions of the screen, one through the canvas and the
        // other through the level's camera.
        var landed = Canvas.WorldToScreen(game.Find("Key3").Transform.Position) / Screen.Size;
        var seen = camera.WorldToViewportPoint(pickedUp.Position);
        Assert.Equal(landed.X, seen.X, 0.01f);
        Assert.Equal(landed.Y, seen.Y, 0.01f);
        // The key starts at full scale, so this shows that it also shrank during the flight.
        Assert.True(pickedUp.LocalScale.X < 0.2f);
    }

    [Fact]
    public void TwoKeysPickedUpCloseTogetherBothLandAndLeaveTheCounterAtItsSize()
    {
        using var game = Driver.Launch();
        var inventory = LooseInventory.New();
        var (first, second) = (LevelWithKey(), LevelWithKey());
        var hud = Ui.Canvas("Hud", 10, KeyWidgets.KeysCounter().At(300, 700));
        var counter = hud.GetComponentInChildren<KeysCounterController>()!;
        counter.Construct(inventory);
        hud.Spawn();
        game.Step();
        List<string> told = [];

        inventory.AddKeys(1, first, () => told.Add(game.TextOf("Keys/Amount")));
        game.Play(0.3f);
        // The second key sets off while the first is still flying, so two flights overlap on one
        // counter.
        inventory.AddKeys(1, second, () => told.Add(game.TextOf("Keys/Amount")));
        game.Play(3);

        // Both callbacks read "2": the label already counts the second key when the first one
        // lands.
        Assert.Equal(["2", "2"], told);
        // Exact equality matters here, since a landing effect that began from a half-grown scale
        // would leave the counter slightly off its size.
        Assert.Equal(Vector3.One, counter.Transform.LocalScale);
    }

    [Fact]
    public void SpentKeysEmptyTheirSlotsAndTheNumberAtOnce()
    {
        using var game = Driver.Launch();
        var inventory = LooseInventory.New();
        inventory.AddKeys(2);
        var slots = KeyWidgets.KeySlots();
        var hud = Ui.Canvas("Hud", 10, slots, KeyWidgets.KeysCounter().At(0, 300));
        // Slots and counter are both found through their shared type ScreenFlight, so one loop
        // hands the same inventory to each.
        foreach (var widget in hud.GetComponentsInChildren<ScreenFlight>())
            widget.Construct(inventory);
        hud.Spawn();
        var keys = slots.RequireComponent<KeysProgressController>().Keys;
        Assert.Equal([true, true, false], keys.Select(key => key.SceneObject.ActiveSelf));

        var told = 0;
        inventory.TrySpendKeys(2, callback: () => told++);
        // No step is played after spending, so slots, number and callback must all have changed
        // within the call itself.
        Assert.Equal([false, false, false], keys.Select(key => key.SceneObject.ActiveSelf));
        Assert.Equal((2, "0"), (told, game.TextOf("Keys/Amount")));
    }

    [Theory]
    [InlineData(0, 0f, false)]
    [InlineData(50, 0.5f, false)]
    [InlineData(100, 1f, true)]
    public void ThePiggyBankFillsToItsCapacityAndWearsABadgeWhenFull(int coins, float fill, bool badge)
    {
        using var game = Driver.Launch();
        var inventory = LooseInventory.New();
        // The capacity is set before the bank is built, and the same assignment keeps it for the
        // sum below. The coins argument is a percentage: 50 of a capacity of 200 gives 100 coins
        // and a fill of 0.5.
        var capacity = game.Resolve<RemoteConfigsWrapper>().coinsBoxMaxAmount = 200;
        inventory.IncreaseBucksBoxValue(coins * capacity / 100);
        SpawnBank(game, inventory);

        Assert.Equal(fill, game.Find("PiggyBank/Fill").RequireComponent<Image>().FillAmount, 0.01f);
        Assert.Equal(badge, game.Shows("PiggyBank/Full"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CoinsPaidFromAScreenFlyIntoTheBankWithTheirAmountAndFillItAsTheyLand(bool showsOnlyWhileTaking)
    {
        using var game = Driver.Launch();
        var inventory = LooseInventory.New();
        // A bank large enough that the amount would take a separator, which the label leaves out.
        var capacity = game.Resolve<RemoteConfigsWrapper>().coinsBoxMaxAmount = 4000;
        var fill = SpawnBank(game, inventory, withOrigin: true, showsOnlyWhileTaking)
            .Find("PiggyBank/Fill")
            .RequireComponent<Image>();
        var told = 0;

        inventory.IncreaseBucksBoxValue(capacity / 2, callback: () => told++);
        game.Play(0.15f);
        Assert.Contains($"+{capacity / 2}", game.Texts);
        Assert.True(game.Shows("PiggyBank/Bank"));
        // The inventory already holds the coins, but the fill and the callback wait for the flight
        // to land.
        Assert.Equal((0, 0f), (told, fill.FillAmount));
        game.Play(3);
        Assert.Equal((1, 0.5f), (told, fill.FillAmount));
        Assert.DoesNotContain($"+{capacity / 2}", game.Texts);
        Assert.Equal(!showsOnlyWhileTaking, game.Shows("PiggyBank/Bank"));

        // Taking coins away starts no flight, so the callback runs within the call and the count
        // goes from 1 to 2 without a step.
        inventory.IncreaseBucksBoxValue(-10, callback: () => told++);
        Assert.Equal(2, told);
    }

    private static Driver SpawnBank(
        Driver game,
        Inventory inventory,
        bool withOrigin = false,
        bool showsOnlyWhileTaking = false
    )
    {
        // The origin is in the hud in every case, but the bank is told of it only when the caller
        // asks for coins that fly from it.
        var origin = Ui.Box("Origin").At(0, -400);
        var hud = Ui.Canvas(
            "Hud",
            10,
            origin,
            KeyWidgets.PiggyBank(withOrigin ? origin.Transform : null, showsOnlyWhileTaking).At(0, 300)
        );
        hud.GetComponentInChildren<CoinsBoxProgressController>()!
            .Construct(inventory, game.Resolve<BalanceDataProvider>());
        hud.Spawn();
        game.Step();
        return game;
    }

    /// <summary>A level's camera looking at a key that lies before it.</summary>
    private static Transform LevelWithKey()
    {
        var camera = SceneObject.Create("LevelCamera");
        camera.AddComponent(new Camera { CullingMask = Layer.Gameplay, FieldOfView = 40 });
        camera.Transform.Position = new Vector3(0, 5, -10);
        var key = SceneObject.Create("Key");
        // The key must be on the layer in the camera's culling mask, or the camera would not draw
        // it.
        key.Layer = Layer.Gameplay;
        key.Transform.Position = new Vector3(1, 0, 0);
        return key.Transform;
    }
}
