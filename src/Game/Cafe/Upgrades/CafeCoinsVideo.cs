using Dolcetta.Ads;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Utilities;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// The upgrades screen's video for coins: the prize on its label, the video itself, and the pause of every control
/// while it starts, so that no second tap lands meanwhile.
/// </summary>
public sealed class CafeCoinsVideo(
    CafeUpgradesUI screen,
    IAdvertisingManager advertisingManager,
    Inventory inventory,
    BalanceDataProvider balance,
    UIMessages uiMessages
)
{
    private readonly InputPause _inputPause = new(screen);

    public void Initialize()
    {
        screen.watchAdButton.Init(AdModule.RewardedVideo, screen.moneyRewardedPlacement, Show);
        WritePrize();
    }

    /// <summary>Also before the first video, so that the label never stands empty.</summary>
    public void WritePrize() => screen.watchAdPrizeText.SetNumber(balance.ShopCoinsVideoReward, "+");

    /// <summary>The screen closed while a video was starting: its controls must not stay off.</summary>
    public void Release() => _inputPause.End();

    private void Show()
    {
        screen.backButton.Interactable = false;
        screen.watchAdButton.Reset();
        _inputPause.Begin();
        advertisingManager.TryShowAdByModule(AdModule.RewardedVideo, screen.moneyRewardedPlacement, OnResult);
    }

    private void OnResult(AdActionResultType result)
    {
        if (result == AdActionResultType.NoInternet)
            uiMessages.ShowInfoBox("label_no_video");
        else if (result == AdActionResultType.Success)
        {
            var reward = balance.ShopCoinsVideoReward;
            inventory.AddBucks(reward, screen.watchAdButton.Transform, null, "reward", "ad_watch");
            screen.PreselectWidget();
        }
        WritePrize();
        screen.watchAdButton.Reset();
        screen.backButton.Interactable = true;
        _inputPause.End();
    }
}
