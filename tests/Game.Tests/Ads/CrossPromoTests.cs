/*
 * Plays ten interstitials in a row through AdsRig and notes which of them the cross promotion
 * took, to check its spacing, daily limit and reset.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Settings;

namespace Dolcetta.Tests.Ads;

public sealed class CrossPromoTests
{
    [Fact]
    public void CrossPromotionTakesEveryThirdInterstitialUpToItsDailyLimitAndCountsAgainADayLater()
    {
        var values = new CrossPromoValues
        {
            xPromoIntersititalPresentationOffset = 3,
            xPromoFirstInterstitialShowNumber = 1,
            xPromoInterstitialMaxPerDay = 2,
        };
        // Without a pause between interstitials, each show can follow the last.
        using var ads = new AdsRig(pacing => pacing.DelayBetweenInterstitials = 0, crossPromo: values);
        List<bool> promoted = [];
        List<AdActionResultType> outcomes = [];
        // Whichever ad came up has to be ended, or the next request would be refused.
        void ShowOne()
        {
            ads.Manager.TryShowAdByModule(AdModule.Interstitial, "BeforeResult", outcomes.Add);
            promoted.Add(ads.Service.CrossPromo.Showing);
            if (ads.Service.CrossPromo.Showing)
                ads.Service.CrossPromo.End();
            else
                ads.Service.Interstitial.End(AdEnding.Watched);
            ads.Wait(0.1f);
        }

        for (var show = 0; show < 7; show++)
            ShowOne();
        // Shows 1 and 4 use up the limit of two, so show 7 is not promoted. A second past a full
        // day the limit is free again, but the count of three runs on, making show 10 the next.
        ads.Launch.Clock.Advance(TimeSpan.FromSeconds(86401));
        for (var show = 0; show < 3; show++)
            ShowOne();

        Assert.Equal([true, false, false, true, false, false, false, false, false, true], promoted);
        Assert.All(outcomes, outcome => Assert.Equal(AdActionResultType.Skip, outcome));
        Assert.Equal(10, outcomes.Count);
    }

    private sealed class CrossPromoValues : ICrossPromoAdvertisingAbTestData
    {
        public int xPromoIntersititalPresentationOffset { get; set; }
        public int xPromoInterstitialMaxPerDay { get; set; }
        public int xPromoFirstInterstitialShowNumber { get; set; }
    }
}
