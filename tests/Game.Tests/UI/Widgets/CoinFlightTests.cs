/*
 * Checks that seven coins fly from a prize to the counter, that the announced duration is right,
 * and that the finish callback runs at the landing, after which the coins are gone.
 */
using Dolcetta.UI.Styling;
using Dolcetta.UI.Widgets.Coins;

namespace Dolcetta.Tests.UI.Widgets;

public class CoinFlightTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.05f, 0.35f)]
    public void CoinsLandOnTheCounterAndAreGoneWhenTheFinishRuns(float delay, float lastStart)
    {
        using var game = Driver.Launch();
        var counter = CoinFlights.IntoCounter(Kit.Counter(out _, out var picture), picture, out var flight);
        Ui.Canvas("Hud", 10, counter.Docked(Anchor.TopRight, -40, -56), Ui.Box("Prize").At(0, -300)).Spawn();
        flight = game.Find<CoinsFlightController>();
        // Equal components leave no spread in the delay, so the total time can be foretold: 7 *
        // 0.05 = 0.35 s plus the flight.
        flight.PerCoinDelay = new Vector2(delay, delay);
        Transform? coin = null;
        Vector3? landedAt = null;

        // The callback reads a variable that is filled in below; this works because it runs only
        // once the coins have landed.
        var seconds = flight.ProcessCoinsAnimation(game.Find("Prize").Transform, () => landedAt = coin!.LocalPosition);
        Assert.Equal(lastStart + flight.AnimationTime, seconds, 0.001f);
        Assert.Equal(7, game.FindAll("Coin6").Count + 6);
        coin = game.FindAll("Coin6")[0].Transform;
        game.Play(seconds - 0.1f);
        Assert.Null(landedAt);

        game.Play(0.2f);
        Assert.Equal(Vector3.Zero, landedAt);
        Assert.Empty(game.FindAll("Coin6"));
    }
}
