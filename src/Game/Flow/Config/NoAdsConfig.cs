using Dolcetta.Ads;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Result;
using Dolcetta.Store.NoAds;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Flow.Config;

/// <summary>
/// The no-ads offer's remote side (whether it has a screen of its own, what it pays, how often it shows), and the offer
/// that opens by itself once a launch, right after the first interstitial has gone.
/// </summary>
public sealed class NoAdsConfig : IDisposable
{
    public const string AfterFirstInterstitialReason = "after_first_interstitial";

    private readonly IAdvertisingManager _advertisingManager;
    private readonly UIMessages _uiMessages;
    private readonly Inventory _inventory;
    private bool _wasShown;

    public NoAdsConfig(IAdvertisingManager advertisingManager, UIMessages uiMessages, Inventory inventory)
    {
        (_advertisingManager, _uiMessages, _inventory) = (advertisingManager, uiMessages, inventory);
        _advertisingManager.OnAdHide += OnAdHide;
    }

    [RemoteConfig("IsNewNoAdsUI")]
    public bool ShowNoAdsPopup { get; set; }

    /// <summary>Coins that come with the no-ads purchase.</summary>
    [RemoteConfig("NoAdsRewardMoney")]
    public int RewardMoney { get; set; }

    /// <summary>Every how many levels the result screen offers no-ads.</summary>
    [RemoteConfig("ShowNoAdsButtonLevels")]
    public int LevelsPeriodToShowNoAds { get; set; } = 5;

    public void Dispose() => _advertisingManager.OnAdHide -= OnAdHide;

    /// <summary>
    /// Opens the no-ads offer as a popup over whatever is showing. A level-complete screen beneath it waits with its
    /// show until the offer has gone, and then offers no-ads no more.
    /// </summary>
    public NoAdsBox ShowNoAdsScreen(string reason)
    {
        _wasShown = true;
        var box = _uiMessages.Show<NoAdsBox>(isPopup: true);
        box.Show(reason);
        HoldBack(box);
        return box;
    }

    private void HoldBack(NoAdsBox box)
    {
        foreach (var open in _uiMessages.Stack)
        {
            if (open is not LevelCompleteBox levelComplete)
                continue;
            var blocker = levelComplete.StartShowBlocker;
            blocker.AddBlocker(this);
            levelComplete.CanShowNoAds = false;
            box.AddOnCloseDelegate(() => blocker.RemoveBlocker(this));
            return;
        }
    }

    // A player's very first launch is left alone; from the next one, the first interstitial brings the offer.
    private void OnAdHide(AdModule module, AdActionResultType result)
    {
        if (module == AdModule.Interstitial && ShowNoAdsPopup && !_wasShown && !_inventory.IsFirstLaunch)
            ShowNoAdsScreen(AfterFirstInterstitialReason);
    }
}
