/*
 * Checks that the coin and star counters follow the inventory, and that callbacks run when the
 * shown number is already right. The counter is given its inventory before the screen is spawned.
 */
using Dolcetta.UI.Widgets.Counters;

namespace Dolcetta.Tests.UI.Widgets;

public class CounterTests
{
    [Fact]
    public void PaidCoinsChangeTheNumberOnlyOnceTheyHaveLandedAndSpentCoinsAtOnceInBareDigits()
    {
        using var game = Driver.Launch();
        var inventory = LooseInventory.New();
        var hud = Ui.Canvas("Hud", 10, Counters.Coins().Docked(Anchor.TopRight, -40, -56), Ui.Box("Prize").At(0, -300));
        hud.GetComponentInChildren<BucksCounterController>()!.Construct(inventory);
        hud.Spawn();
        game.Step();
        var shownWhenTold = "";

        inventory.AddBucks(1350, game.Find("Prize").Transform, () => shownWhenTold = game.TextOf("Coins/Amount"));
        // Half a second in, the coins are still flying, so neither the number nor the callback may
        // have moved.
        game.Play(0.5f);
        Assert.Equal(("0", ""), (game.TextOf("Coins/Amount"), shownWhenTold));
        game.Play(1.5f);
        Assert.Equal(("1350", "1350"), (game.TextOf("Coins/Amount"), shownWhenTold));

        // Spending has no flight: without a frame in between, the callback already reads 1350 - 10
        // = 1340.
        inventory.TrySpendBucks(10, callback: () => shownWhenTold = game.TextOf("Coins/Amount"));
        Assert.Equal("1340", shownWhenTold);
    }

    [Fact]
    public void AStarGivenDuringAnotherPulseStillShowsAndTellsOnceEach()
    {
        using var game = Driver.Launch();
        var inventory = LooseInventory.New();
        var hud = Ui.Canvas("Hud", 10, Counters.Stars());
        var stars = hud.GetComponentInChildren<StarsCounterController>()!;
        stars.Construct(inventory);
        hud.Spawn();
        var told = 0;

        inventory.AddStars(1, callback: () => told++);
        // Three frames leave the first pulse running when the second gift arrives.
        game.Step(3);
        inventory.AddStars(2, callback: () => told++);
        game.Play(1);
        // Both gifts count, 1 + 2 = 3, and neither callback is lost or repeated.
        Assert.Equal((2, "3"), (told, game.TextOf("Stars/Amount")));
        // The interrupted pulse must not leave the counter enlarged.
        Assert.Equal(Vector3.One, stars.Transform.LocalScale);
    }
}
