/*
 * Gives the ad module its two kinds of game data through one object. The pacing properties forward
 * to the override object passed to the constructor, so that object decides every limit and switch.
 * The reward offers are built here as fixed defaults, one settings object per placement, and
 * GetRewardsSettings pairs them with the placement names.
 */
using Dolcetta.Ads.Game.AbTest;
using Dolcetta.Ads.Overrides;
using Dolcetta.Ads.Settings;
using static Dolcetta.Ads.RewardedVideoShowingAdsState;

namespace Dolcetta.Ads.Game;

/// <summary>
/// What the game hands the ad module: the pacing, as the install source's overrides leave it, and the level-by-level
/// offers of its five tuned rewarded placements.
/// </summary>
public sealed class AdvertisingAbTestData(AdsDataOverride adsData)
    : IInGameAdvertisingAbTestData,
        IAbTestRewardSettingsData
{
    /// <summary>
    /// Shared by all five placements, including the two whose default lists contain no offer.
    /// </summary>
    private const float RewardValue = 50;

    // The two result placements never offer a video by default; the others give a free reward on level 2 and a
    // video on level 4, then each at its own rhythm.
    public readonly AbTestRvSettings ResultCoinsRewardSettings = Settings([None, None, None, None], [None, None]);
    public readonly AbTestRvSettings ResultStarsRewardSettings = Settings([None, None, None, None], [None, None]);
    /// <summary>
    /// The main list is read by level, so its second entry is level 2 and its fourth level 4. The
    /// loop has one video in four entries, the sparsest of the three placements that offer any.
    /// </summary>
    public readonly AbTestRvSettings ChestRewardSettings = Settings(
        [None, FreeReward, None, Rewarded],
        [None, None, None, Rewarded]
    );
    /// <summary>
    /// Same main list as the chest, but one video in three loop entries.
    /// </summary>
    public readonly AbTestRvSettings BubbleRewardSettings = Settings(
        [None, FreeReward, None, Rewarded],
        [None, None, Rewarded]
    );
    /// <summary>
    /// One video in two loop entries, and the video comes first. The main list also ends on a
    /// video, so where the loop follows straight on, two offers stand next to each other.
    /// </summary>
    public readonly AbTestRvSettings LotteryRewardSettings = Settings(
        [None, FreeReward, None, Rewarded],
        [Rewarded, None]
    );

    public AdsDataOverride AdsData => adsData;

    /// <summary>
    /// This and the properties below read the override object on each access and keep no copy, so a
    /// value changed there shows here at once.
    /// </summary>
    public int MinLevelForBannerShowing => adsData.MinLevelForBannerShowing;
    public int MinLevelForGadsmeShowing => adsData.MinLevelForGadsmeShowing;
    public int MinLevelForInterstitialShowing => adsData.MinLevelForInterstitialShowing;
    public float DelayBetweenInterstitials => adsData.DelayBetweenInterstitials;
    public float FirstInterstitialCooldown => adsData.FirstInterstitialCooldown;
    public bool IsNeedShowInterstitialBeforeResult => adsData.IsNeedShowInterstitialBeforeResult;
    public bool IsNeedShowInterstitialAfterResult => adsData.IsNeedShowInterstitialAfterResult;
    public bool IsNeedShowInterstitialAfterBackground => adsData.IsNeedShowInterstitialAfterBackground;
    public bool IsNeedShowInactivityInterstitial => adsData.IsNeedShowInactivityInterstitial;
    public float DelayBetweenInactivityInterstitials => adsData.DelayBetweenInactivityInterstitials;
    public bool IsNeedShowSettingsOpenInterstitials => adsData.IsNeedShowSettingsOpenInterstitials;
    public bool IsNeedShowSettingsCloseInterstitials => adsData.IsNeedShowSettingsCloseInterstitials;
    public bool IsNeedShowGalleryOpenInterstitials => adsData.IsNeedShowGalleryOpenInterstitials;
    public bool IsNeedShowGalleryCloseInterstitials => adsData.IsNeedShowGalleryCloseInterstitials;
    public bool IsNeedShowInGameRestartInterstitial => adsData.IsNeedShowInGameRestartInterstitial;
    public bool IsNeedShow9ChestInterstitial => adsData.IsNeedShow9ChestInterstitial;
    public bool IsNeedShowInterstitialAfterSegment => adsData.IsNeedShowInterstitialAfterSegment;
    public bool IsNeedShowInterBeforeLevelResult => adsData.IsNeedShowInterBeforeLevelResult;

    /// <summary>
    /// Builds a new list on each call, but hands over the same settings objects that the public
    /// fields hold. A new tuned placement needs both its field and an entry here.
    /// </summary>
    public List<RvPlacementAbTestData> GetRewardsSettings() =>
        [
            new(AdsPlacements.RESULTCOINS, ResultCoinsRewardSettings),
            new(AdsPlacements.RESULTSTARS, ResultStarsRewardSettings),
            new(AdsPlacements.CHEST, ChestRewardSettings),
            new(AdsPlacements.BUBBLE, BubbleRewardSettings),
            new(AdsPlacements.LOTTERY, LotteryRewardSettings),
        ];

    /// <summary>
    /// The first list covers the opening levels one by one, the second the rhythm after them; their
    /// lengths may differ, as the placements above show.
    /// </summary>
    private static AbTestRvSettings Settings(
        RewardedVideoShowingAdsState[] main,
        RewardedVideoShowingAdsState[] loop
    ) =>
        new()
        {
            RewardedMain = main,
            RewardedLoop = loop,
            RewardValue = RewardValue,
        };
}
