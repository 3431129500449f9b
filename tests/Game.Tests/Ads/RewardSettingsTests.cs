/*
 * Pins down which reward offer a placement makes at a given level, what a placement without
 * settings falls back to, and how banner settings resolve a simulated phone. The placement test
 * builds its controller directly from a dictionary, while the fallback test goes through the ads
 * manager of a rig.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Settings;
using static Dolcetta.Ads.RewardedVideoShowingAdsState;

namespace Dolcetta.Tests.Ads;

public sealed class RewardSettingsTests
{
    [Fact]
    public void APlacementWalksItsMainOffersThenLoopsOverTheRest()
    {
        var controller = new AdsRewardedVideoPlacementsController(
            new()
            {
                ["Chest"] = AdsRewardedVideoPlacementsController.DefaultRewardSettings,
                ["Always"] = new() { RewardedMain = [], RewardedLoop = [Rewarded] },
                ["Once"] = new() { RewardedMain = [FreeReward], RewardedLoop = [] },
            }
        );

        // Levels count from 1, and the eight results cover the main offers followed by the
        // repeating ones.
        Assert.Equal(
            [None, FreeReward, None, Rewarded, Rewarded, None, Rewarded, None],
            Enumerable.Range(1, 8).Select(level => controller.GetPlacementSettings("Chest", level).showAdsState)
        );
        Assert.Equal(50, controller.GetPlacementSettings("Chest", 1).reward);
        // With no main offers the one-entry loop answers even at level 9; in the next check an
        // empty loop leaves None once the single main offer is used.
        Assert.Equal(Rewarded, controller.GetPlacementSettings("Always", 9).showAdsState);
        Assert.Equal(None, controller.GetPlacementSettings("Once", 2).showAdsState);
        Assert.Throws<ArgumentException>(() => controller.GetPlacementSettings("Chest", 0));
        Assert.Throws<ArgumentException>(() => controller.GetPlacementSettings("Lottery", 1));
    }

    [Fact]
    public void AScreenAskingForAPlacementWithoutSettingsIsOfferedAVideo()
    {
        using var ads = new AdsRig();
        Assert.Equal(Rewarded, ads.Manager.GetPlacementSettings("shop").showAdsState);
    }

    [Fact]
    public void ABannerPretendingToBeACustomPhoneWithoutADensityTakesATallPhones()
    {
        // The custom density is 0, which resolves to 463. The 63 preceded by true is kept, while
        // the 44 preceded by false reads as 0.
        var banner = new CustomBannerSettings(
            CustomBannerSettings.BannerSizeType.BannerType_320x50,
            CustomBannerSettings.BannerPosition.Bottom,
            Vector2.Zero,
            true,
            63,
            false,
            44,
            CustomBannerSettings.DeviceDPI.Custom,
            0
        );
        Assert.Equal((463, 63f, 0f), (banner.CurrentDeviceDPI, banner.NotchAreaSize, banner.HomeButtonAreaSize));
    }
}
