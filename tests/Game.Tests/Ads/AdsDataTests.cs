/*
 * Checks how remote pacing values are stored and in which order impression data is passed on.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Settings;

namespace Dolcetta.Tests.Ads;

public sealed class AdsDataTests
{
    /// <summary>
    /// The halves show the rule: 42.5 falls to 42 and 43.5 rises to 44, both even.
    /// </summary>
    [Theory]
    [InlineData(42.5f, 42)]
    [InlineData(43.5f, 44)]
    [InlineData(29.6f, 30)]
    public void ARemotePauseIsKeptInWholeSecondsRoundedHalfToEven(float remote, float kept) =>
        Assert.Equal(kept, new AdsData { DelayBetweenInterstitials = remote }.DelayBetweenInterstitials);

    [Fact]
    public void AnImpressionReachesItsListenersWithTheNetworkBeforeItsData()
    {
        var service = new ScriptedAdService();
        List<object> received = [];
        service.Interstitial.OnImpressionDataReceive += (from, module, network, json, id, revenue) =>
            received.AddRange([from, module, network, json, id, revenue]);

        // The data goes in before the network but reaches listeners after it, so handlers can't
        // copy this order.
        service.Interstitial.Invoke_OnImpressionDataReceive("{\"ad_format\":\"INTER\"}", "house", "unit", 0.5f);
        Assert.Equal([service, AdModule.Interstitial, "house", "{\"ad_format\":\"INTER\"}", "unit", 0.5f], received);
    }
}
