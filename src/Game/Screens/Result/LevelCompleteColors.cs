using Dolcetta.Ads;
using static Dolcetta.Screens.Result.LevelCompleteBox;

namespace Dolcetta.Screens.Result;

/// <summary>
/// The level-complete screen's colours: one look after a common level and another after a bonus level, and the
/// free-reward back on the video button once a reward is free.
/// </summary>
public sealed class LevelCompleteColors(LevelCompleteBox box)
{
    public void Apply(LevelCompleteBoxType type, RewardedVideoShowingAdsState showAdsState)
    {
        var isExtra = type == LevelCompleteBoxType.Extra;
        box.extraBackground?.SetActive(isExtra);
        box.defaultBackground?.SetActive(!isExtra);
        box.backgroundImage.Color = isExtra ? box.extraBackColor : box.defaultBackColor;
        box.headerImage.Color = isExtra ? box.extraHeaderColor : box.defaultHeaderColor;
        if ((isExtra ? box.extraVideoButtonBack : box.defaultVideoButtonBack) is { } back)
            box.videoButtonBack.Sprite = back;
        if (showAdsState != RewardedVideoShowingAdsState.FreeReward)
            return;
        if (box.freeVideoButtonBack != null)
            box.videoButtonBack.Sprite = box.freeVideoButtonBack;
        box.videoButton.IsFreeRewardAvailable = true;
    }
}
