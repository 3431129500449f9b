/*
 * Plays the screens that the local ads and the local store draw, in a full launch where the test
 * clicks as the player would. The services come from Outside, the same place for ads and
 * purchases, and each test starts a show or purchase, clicks the card or sheet, and checks what
 * the service reported.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Services;
using Dolcetta.Services.Ads;
using Dolcetta.Services.Purchasing;

namespace Dolcetta.Tests.Services;

public sealed class SystemScreensTests
{
    /// <summary>
    /// After one second the card closes without a reward; a little past RewardedSeconds the reward
    /// is reported, and before the ad is reported hidden.
    /// </summary>
    [Theory]
    [InlineData(1, "displayed revenue hidden")]
    [InlineData(LocalAdMediation.RewardedSeconds + 0.2f, "displayed revenue reward hidden")]
    public void ARewardedAdPaysOnlyWhenThePlayerClosesItAfterItHasRun(float seconds, string expected)
    {
        using var game = Driver.Launch();
        // Once the game's own ads have started, so that only this ad is shown.
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var ads = Outside.AdMediation.Value;
        List<string> heard = [];
        ads.Rewarded.Displayed += (_, _) => heard.Add("displayed");
        ads.Rewarded.RevenuePaid += (_, _) => heard.Add("revenue");
        ads.Rewarded.RewardReceived += (_, _, _) => heard.Add("reward");
        ads.Rewarded.Hidden += (_, _) => heard.Add("hidden");
        ads.LoadRewardedAd("rewarded");
        game.Play(0.1f);

        ads.ShowRewardedAd("rewarded", "test");
        game.WaitFor("AdCard/Close");
        // The card is the system's: it answers though the game has switched its own controls off.
        EventSystem.Current.Enabled = false;
        game.Play(seconds);
        game.Click("AdCard/Close");
        game.Play(0.1f);

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.False(game.CanClick("AdCard/Close"));
    }

    [Fact]
    public void AnInterstitialCanBeClosedOnlyOnceItHasRun()
    {
        using var game = Driver.Launch();
        var ads = Outside.AdMediation.Value;
        var clicks = 0;
        ads.Interstitial.Clicked += (_, _) => clicks++;
        ads.LoadInterstitial("interstitial");
        game.Play(0.1f);
        ads.ShowInterstitial("interstitial", "test");
        game.WaitFor("AdCard/Learn");

        // Following the ad neither closes the card nor shortens its run. One second in, Close is
        // still refused; a further InterstitialSeconds takes it past the end.
        game.Click("AdCard/Learn");
        game.Play(1);
        Assert.False(game.CanClick("AdCard/Close"));
        game.Play(LocalAdMediation.InterstitialSeconds);
        game.Click("AdCard/Close");
        game.Play(0.1f);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A null failure stands for a confirmed purchase, so the same value also decides whether the
    /// product should have a receipt.
    /// </summary>
    [Theory]
    [InlineData("PurchaseSheet/Confirm", null)]
    [InlineData("PurchaseSheet/Cancel", PurchaseFailureReason.UserCancelled)]
    public void ThePlayerAnswersTheStoresSheet(string button, PurchaseFailureReason? failure)
    {
        using var game = Driver.Launch();
        var store = Outside.Purchasing.Value;
        store.Initialize([new("noads", ProductType.NonConsumable)], _ => { });
        game.Play(0.1f);
        PurchaseResult? result = null;

        store.Purchase("noads", "", answer => result = answer);
        // The purchase stays open until this click, which is the player's answer to the sheet.
        game.Click(button);
        game.Play(0.1f);

        Assert.Equal(failure, result?.Failure);
        Assert.Equal(failure == null, store.Products[0].HasReceipt);
    }
}
