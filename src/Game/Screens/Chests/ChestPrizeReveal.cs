using Dolcetta.Analytics.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Rooms;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Services;

namespace Dolcetta.Screens.Chests;

/// <summary>
/// The best prize of the nine chests: its pictures, and once its chest has opened, its panel over everything, where
/// it is given to the player, until the player takes it.
/// </summary>
public sealed class ChestPrizeReveal(ChestsBox box, ChestPrizeReveal.Services services)
{
    private const string ConfettiSound = "ConfettiDrop";
    private const string UnlockSource = "ninechests";

    /// <summary>Loads the prize's picture twice, for the chest and for the banner, and fits both images to it.</summary>
    public async Task<(Sprite? BestPrizeSprite, Sprite? CurrentPrizeIcon)> LoadIcons(
        ContentAsset prize,
        ContentItem? prizeItem
    )
    {
        var first = services.ContentManager.LoadAssetIcon(prizeItem?.Info);
        var second = services.ContentManager.LoadAssetIcon(prize.GetAssetType(), prize.Name);
        var bestPrizeSprite = await first;
        var currentPrizeIcon = await second;
        box._bestPrizeIcon.Sprite = currentPrizeIcon;
        ChestItem.FitHeight(box._rewardIcon, bestPrizeSprite);
        ChestItem.FitHeight(box._bestPrizeIcon, currentPrizeIcon);
        return (bestPrizeSprite, currentPrizeIcon);
    }

    /// <summary>Gives the prize at the moment its chest is opened, in the save that spends the key for it.</summary>
    public void Give(ContentAsset prize) => services.ContentDelivery.ApplyPrize(prize);

    /// <summary>Shows the prize, already given, once its chest has opened.</summary>
    /// <param name="advertisementViewed">Read as the panel shows, for how the prize was won.</param>
    public void Reveal(ContentAsset prize, ContentItem? prizeItem, Sprite? sprite, Func<bool> advertisementViewed)
    {
        services.Vibration.Vibrate(HapticTypes.LightImpact);
        box._rewardIcon.Sprite = sprite;
        box._rewardName?.ShowItemName(prizeItem?.Info);
        BehindOverlay(() =>
        {
            box._rewardPanel.SetActive(true);
            if (prizeItem != null)
                services.GameAnalytics.SendSkinUnlock(
                    prizeItem,
                    advertisementViewed() ? "ad_watched" : "free",
                    UnlockSource
                );
            var kind = prize.GetAssetType();
            var name = prize.Name;
            if (services.ContentManager.GetAvailableInfos(kind, info => info.name == name) is [var info, ..])
                services.MetaContext.LastItemReceived = info;
            box._particles.Clear();
            box._particles.Play();
            services.Sound.PlaySound(ConfettiSound);
        });
    }

    /// <summary>Closes the prize's panel behind the overlay; nothing while it is not shown.</summary>
    public void Close(Action onClosed)
    {
        if (!box._rewardPanel.ActiveSelf)
            return;
        box._get.Interactable = false;
        BehindOverlay(() =>
        {
            box._rewardPanel.SetActive(false);
            box._get.Interactable = true;
            onClosed();
        });
    }

    // The overlay's colour covers the change, and lets go at once.
    private void BehindOverlay(Action change) =>
        services.Overlay.Set(
            box,
            request =>
            {
                request.Close();
                change();
            }
        );

    /// <summary>What the reveal needs of the game.</summary>
    public sealed record Services(
        ContentManager ContentManager,
        ContentDelivery ContentDelivery,
        UIOverlay Overlay,
        SoundHelper Sound,
        VibrationService Vibration,
        GameAnalytics GameAnalytics,
        MetagameRoomContext MetaContext
    );
}
