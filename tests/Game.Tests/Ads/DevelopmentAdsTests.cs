using Dolcetta.Ads;
using Dolcetta.Ads.Development;
using Dolcetta.Ads.Implementors;
using Dolcetta.Ads.Settings;
using Dolcetta.Engine.Input;
using static Dolcetta.Ads.AdActionResultType;

namespace Dolcetta.Tests.Ads;

public sealed class DevelopmentAdsTests
{
    private const string Close = AdvertisingEditorCanvas.Address + "/FullScreenAd/Close";

    /// <summary>
    /// Quarters add up to 0.5 without rounding, so the second step lands on zero and fires. The
    /// third must not fire again. Setting zero fires at once with no step, which makes two in all.
    /// </summary>
    [Fact]
    public void ATimerThatLandsExactlyOnZeroRunsOut()
    {
        var fired = 0;
        var timer = new SimpleTimer();
        timer.Set(0.5f, () => fired++);
        timer.Advance(0.25f);
        timer.Advance(0.25f);
        timer.Advance(0.25f);
        timer.Set(0, () => fired++);

        Assert.Equal((2, 0f), (fired, timer.RemainingTime));
    }

    /// <summary>
    /// How long the panel stood open decides the result: about 16 seconds count as watched, about 4
    /// as canceled.
    /// </summary>
    [Theory]
    [InlineData(16, Success, "watched")]
    [InlineData(4, Skip, "canceled")]
    public void ARewardedPanelClosedByItsButtonEndsOnceAndItsKeyIsDeadAfterwards(
        float seconds,
        AdActionResultType result,
        string endText
    )
    {
        using var game = Driver.Launch();
        var (rewarded, ends) = Start(game);
        game.WaitUntil(() => rewarded.IsVideoAvailable, seconds: 1.1f);

        rewarded.ShowVideo("shop");
        game.WaitFor(Close);
        game.Play(0.1f);
        Assert.False(rewarded.IsVideoAvailable);
        game.Play(seconds);
        game.Click(Close);
        game.Play(0.5f);
        // The panel is already closed, so this key press must not add a second end.
        game.Press(Key.Escape);
        game.Play(0.5f);

        Assert.Equal([(result, endText)], ends);
        game.WaitUntil(() => rewarded.IsVideoAvailable, seconds: 2.1f);
    }

    /// <summary>
    /// After three seconds the button can't be clicked yet, but the key closes the ad and the end
    /// still counts as Success, unlike a video closed early.
    /// </summary>
    [Fact]
    public void AnInterstitialClosedEarlyByItsKeyIsWatched()
    {
        using var game = Driver.Launch();
        var service = new EditorAdvertisingServiceImplementor(AdvertisingEditorSettings.Instance);
        var interstitial = (InterstitialModuleImplementor)service.SupportedAdsModules[1];
        List<AdActionResultType> ends = [];
        interstitial.OnAdHide += (_, _, outcome, _, _, _, _, _) => ends.Add(outcome);
        game.Await(service.InitializeAsync());
        game.WaitUntil(() => interstitial.IsInterstitialAvailable, seconds: 1.1f);

        interstitial.ShowInterstitial("BeforeResult");
        game.Play(3);
        Assert.False(game.CanClick(Close));
        game.Press(Key.Escape);
        game.Play(0.5f);

        Assert.Equal([Success], ends);
    }

    [Theory]
    [InlineData(CustomBannerSettings.DeviceDPI.Iphone5, 640, 100)]
    [InlineData(CustomBannerSettings.DeviceDPI.IphoneX, 960, 150)]
    public void TheBannerIsSizedForThePretendedPhone(CustomBannerSettings.DeviceDPI dpi, float width, float height)
    {
        var settings = new CustomBannerSettings(
            CustomBannerSettings.BannerSizeType.BannerType_320x50,
            CustomBannerSettings.BannerPosition.Bottom,
            Vector2.Zero,
            false,
            0,
            true,
            44,
            dpi,
            0
        );
        // The size of 320 by 50 is multiplied by the density over 160, rounded to a whole number:
        // 2 gives 640 by 100, 3 gives 960 by 150.
        var size = BannerView.SizeOf(settings) * MathF.Round(settings.CurrentDeviceDPI / 160f, MidpointRounding.ToEven);
        Assert.Equal(new Vector2(width, height), size);
        // The shift is half the height plus the offset of 44, so 94 for the smaller banner and 119
        // for the larger.
        Assert.Equal(
            (new Vector2(0.5f, 0), new Vector2(0, height / 2 + 44)),
            BannerView.AnchorAndShift(settings.Position, size, 44)
        );
    }

    /// <summary>
    /// The rewarded module stands at index 2 of the service's list, and its cast fails if that
    /// order changes.
    /// </summary>
    private static (RewardedVideoModuleImplementor, List<(AdActionResultType, string)>) Start(Driver game)
    {
        var service = new EditorAdvertisingServiceImplementor(AdvertisingEditorSettings.Instance);
        var rewarded = (RewardedVideoModuleImplementor)service.SupportedAdsModules[2];
        List<(AdActionResultType, string)> ends = [];
        rewarded.OnAdHide += (_, _, result, _, _, _, endText, _) => ends.Add((result, endText));
        game.Await(service.InitializeAsync());
        return (rewarded, ends);
    }
}
