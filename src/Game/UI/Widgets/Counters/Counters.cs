using Dolcetta.UI.Widgets.Coins;

namespace Dolcetta.UI.Widgets.Counters;

/// <summary>The kit's counters, following the player's balances.</summary>
public static class Counters
{
    /// <summary>The player's coins, into which paid coins fly.</summary>
    public static SceneObject Coins()
    {
        var counter = Kit.Counter(out var amount, out var picture).Named("Coins");
        return CoinFlights
            .IntoCounter(counter, picture, out var flight)
            .With(new BucksCounterController { Text = amount, FlightController = flight });
    }

    public static SceneObject Stars() =>
        Kit.Counter(out var amount, "star").Named("Stars").With(new StarsCounterController { Text = amount });
}
