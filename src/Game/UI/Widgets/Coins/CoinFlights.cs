namespace Dolcetta.UI.Widgets.Coins;

/// <summary>The coin flights of the kit.</summary>
public static class CoinFlights
{
    private const float CoinSize = 96;

    /// <summary>Flies coins into the counter's icon, where they land.</summary>
    public static SceneObject IntoCounter(SceneObject counter, Image picture, out CoinsFlightController flight)
    {
        flight = new CoinsFlightController
        {
            TargetRoot = picture.Transform,
            CoinTemplate = Kit.Icon("coin").Named("Coin").Size(CoinSize),
            PerCoinDelay = new Vector2(0.02f, 0.06f),
        };
        return counter.With(flight);
    }
}
