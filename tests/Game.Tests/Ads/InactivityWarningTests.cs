/*
 * Checks the warning shown to an idle player before an interstitial, in the full game. Idle
 * launches the game with the inactivity interstitial switched on and an ad loaded; each test then
 * waits for the warning and leaves it in a different way. Time stands still while the warning is
 * open, so the tests check that it runs again, and the button paths also that no forced
 * interstitial is left pending.
 */
using Dolcetta.Ads.Game.Warning;
using Dolcetta.Ads.Managers;
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Flow.Player;
using Dolcetta.Services;
using Dolcetta.Services.Ads;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Tests.Ads;

public sealed class InactivityWarningTests
{
    private const string Window = nameof(WindowWarningInterstitial);
    /// <summary>
    /// The tests allow five seconds more than this for the warning to appear.
    /// </summary>
    private const float IdleSeconds = 40;

    [Fact]
    public void AnIdlePlayerIsWarnedAndGoesOnToTheAdWithTimeRunningAgainAfterIt()
    {
        using var game = Idle();
        game.WaitFor($"{Window}/ShowAds", seconds: IdleSeconds + 5);
        Assert.Equal(0, Time.Scale);

        game.Click($"{Window}/ShowAds");
        game.WaitFor("AdCard/Learn");
        game.Play(LocalAdMediation.InterstitialSeconds + 0.2f);
        // The card is closed only after its full length has been played.
        game.Click("AdCard/Close");
        game.Play(1);

        Assert.Equal(1, Time.Scale);
        Assert.False(game.Resolve<AdvertisingManager>().ForceShowInactivityInterstitial);
    }

    /// <summary>
    /// Asking for no ads trades the warning for the offer, and time runs again meanwhile. Declining
    /// the offer leads on to the ad without a second warning.
    /// </summary>
    [Fact]
    public void ThePlayerWhoAsksForNoAdsIsOfferedTheSubscriptionAndGetsTheAdWhenTheyDecline()
    {
        using var game = Idle();
        game.WaitFor($"{Window}/ShowAds", seconds: IdleSeconds + 5);

        game.Click($"{Window}/NoAds");
        game.WaitFor("SubscriptionPopup/Close");
        Assert.Equal(1, Time.Scale);
        // The offer holds the interstitials back, so no second warning comes over it.
        game.Play(2);
        Assert.False(game.Shows(Window));
        Assert.True(game.Has<SubscriptionBox>());
        game.Click("SubscriptionPopup/Close");
        game.WaitFor("AdCard/Learn");
        game.Play(LocalAdMediation.InterstitialSeconds + 0.2f);
        game.Click("AdCard/Close");
        game.Play(1);

        Assert.False(game.Resolve<AdvertisingManager>().ForceShowInactivityInterstitial);
    }

    [Fact]
    public void AWarningThatGoesWithoutAButtonLeavesTimeRunning()
    {
        using var game = Idle();
        game.WaitFor($"{Window}/ShowAds", seconds: IdleSeconds + 5);

        // Destroying the window skips both buttons, so time has to be restored by its removal. The
        // player then counts as idle anew and is warned once more.
        game.Find(Window).Destroy();
        game.Play(1);

        Assert.Equal(1, Time.Scale);
        Assert.False(game.Shows(Window));
        game.WaitFor($"{Window}/ShowAds", seconds: IdleSeconds + 5);
    }

    [Fact]
    public void NoWarningOpensUnderTheOverlayNorWhileItFadesAway()
    {
        using var game = Idle();
        var overlay = game.Resolve<UIOverlay>();
        var cover = overlay.Set(this);
        // Longer than the idle time, so the warning is due and only the overlay holds it back.
        game.Play(IdleSeconds + 5);
        Assert.False(game.Shows(Window));

        cover.Close();
        // One step after closing, the overlay is still fading and counts as showing, so the
        // warning has to wait for its end.
        game.Step();
        Assert.True(overlay.IsShowing);
        Assert.False(game.Shows(Window));
        game.WaitFor($"{Window}/ShowAds");
        Assert.False(overlay.IsShowing);
    }

    /// <summary>
    /// Writes the remote switch as part of the setup, because it's off in the shipped values. Level
    /// index 5 lies past the limit for interstitials, and the wait for a loaded ad keeps loading
    /// time out of the idle time the tests measure.
    /// </summary>
    private static Driver Idle()
    {
        var game = Driver.Launch(
            new Setup
            {
                Given = game =>
                    SafeFile.TryWrite(
                        Path.Combine(game.Folder, ServiceFiles.Folder, LocalRemoteConfig.FileName),
                        GeneralJson.Write(new Dictionary<string, string> { ["showInactivityInterstitial"] = "true" })
                    ),
            }
        );
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        game.Resolve<Inventory>().CurrentLevelIndex = 5;
        var ads = game.Resolve<AdvertisingManager>();
        game.WaitUntil(() => ads.IsVideoAvailable(Dolcetta.Ads.AdModule.Interstitial));
        return game;
    }
}
