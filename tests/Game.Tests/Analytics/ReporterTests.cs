/*
 * Checks what the payment and billboard reporters hand to a sender, by giving them a
 * RecordingTarget and reading the names and parameters it collected. A game is launched first in
 * both tests. xUnit makes a new instance of the class for each test, so the recorder starts empty.
 */
using Dolcetta.Ads.InScene;
using Dolcetta.Analytics.Reporters;
using Dolcetta.Store;

namespace Dolcetta.Tests.Analytics;

public sealed class ReporterTests
{
    private readonly RecordingTarget _sent = new();

    [Fact]
    public void APaymentCarriesItsPriceAsAFloatAndThenTheGlobalParameters()
    {
        using var game = Driver.Launch();
        Container.Project.New<PaymentAnalytics>(_sent).SendPaymentSucceed(new Item());

        var payment = Assert.Single(_sent.Events);
        Assert.Equal("payment_succeed", payment.Name);
        // The item's price is the decimal 4.99m. The values are compared as objects, type
        // included, so a decimal or a double here would fail.
        Assert.Equal(4.99f, payment.Parameters["price"]);
        Assert.Equal(["inapp_id", "currency", "price", "inapp_type"], payment.Parameters.Keys.Take(4));
        // Four parameters of its own and ten global ones make 14; a new global parameter changes
        // this number.
        Assert.Equal(14, payment.Parameters.Count);
    }

    [Fact]
    public void ABillboardEventNamesItsPlacementWhenThereIsOne()
    {
        using var game = Driver.Launch();
        var analytics = new GoogleImmersiveAnalytics(_sent);
        var placement = new GoogleImmersiveAdPlacement
        {
            Name = "TapeSide",
            androidAdUnitId = "unit-7",
            aspectRatio = { x = 16, y = 9 },
        };

        analytics.OnAdLoaded(placement);
        analytics.OnAdClicked(null);
        analytics.OnAdImpression(null, 0.25);

        // Three calls give four events, because an impression is also reported as
        // "video_ads_watch".
        Assert.Equal(
            [
                "google_immersive_ads_load",
                "google_immersive_ads_click",
                "google_immersive_ads_impression",
                "video_ads_watch",
            ],
            _sent.Names
        );
        Assert.Equal(
            new Dictionary<string, object>
            {
                ["placement_name"] = "TapeSide",
                ["placement_id"] = "unit-7",
                ["format"] = "16x9",
                ["result"] = "loaded",
            },
            _sent.Events[0].Parameters
        );
        // Without a placement the parameters are an empty map, not null.
        Assert.Empty(_sent.Events[1].Parameters);
        Assert.Equal(("", "True"), (_sent.Events[3].Parameters["placement"], _sent.Events[3].Parameters["connection"]));
    }

    private sealed class Item : IInAppItem
    {
        public string ID => "noads";
        public string ISO => "EUR";
        public decimal LocalizedPrice => 4.99m;
        public string Type => "NonConsumable";
    }
}
