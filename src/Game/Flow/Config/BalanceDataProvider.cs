/*
 * Gathers tuning numbers from two objects behind read-only properties, so callers need not know
 * which one owns a value. Each property reads its source again on every call and keeps nothing, so
 * a value changed in either object shows at the next read. The finish score is worked out apart
 * from both: it comes from the balance of the level asset that the caller passes in.
 */
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Content;

namespace Dolcetta.Flow.Config;

/// <summary>The balance as the game reads it: the balance copy, with the economy's values from remote configuration.</summary>
public sealed class BalanceDataProvider(RemoteConfigsWrapper remoteConfigsWrapper, BalanceData balanceData)
{
    public bool IsCoinsBoxEnabled => balanceData.isCoinsBoxEnabled;
    public bool IsCoinsBoxRewardOnlyForVideo => balanceData.isCoinsBoxRewardOnlyForVideo;
    public int CoinsBoxPeriodicReward => balanceData.coinsBoxPeriodicReward;
    /// <summary>
    /// The coins box draws on both sources: its switches and periodic reward come from the balance
    /// copy, its cap, video multiplier and exchange from the remote wrapper.
    /// </summary>
    public int CoinsBoxMaxAmount => remoteConfigsWrapper.coinsBoxMaxAmount;
    public int CoinsBoxVideoMultiplier => remoteConfigsWrapper.coinsBoxVideoMultiplier;
    public int CafeUpgradeStartPrice => remoteConfigsWrapper.cafeUpgradeStartPrice;
    public int CafeUpgradeDeltaPrice => remoteConfigsWrapper.cafeUpgradeDeltaPrice;
    public int StarsForDesertUnlock => balanceData.starsForDessertUnlock;
    public int BarGradeLevel => balanceData.barGradeLevel;
    public int ShopItemCoinsPrice => remoteConfigsWrapper.shopItemCoinsPrice;
    public bool WatchAdSpinnerAlways => balanceData.watchAdSpinnerAlways;
    public bool WatchAdNeedCountdown => balanceData.watchAdNeedCountdown;
    public bool IsSubscriptionAvailable => balanceData.isSubscriptionAvailable;
    public int SubscriptionCoinsReward => balanceData.subscriptionCoinsReward;
    public int TimesPlayerCanGetAdditionalCard => balanceData.timesPlayerCanGetAdditionalCard;
    public int CoinsMultiplierInLottery => remoteConfigsWrapper.randomMultiplierLotteryCoins;
    public int LotteryCountCardsPerAdShow => balanceData.lotteryCountCardsPerAdShow;
    public int LotteryCountCardsAtStart => balanceData.lotteryCountCardsAtStart;
    public bool IsRandomShopItemPurchase => balanceData.isRandomShopItemPurchase;
    public int ShopCoinsVideoReward => remoteConfigsWrapper.shopCoinsVideoReward;
    public int InGameKeysCount => balanceData.ingameKeysCount;
    public float InGameKeysChanceAppear => balanceData.ingameKeysChanceApear;
    public bool InAppsEnabled => balanceData.inAppsEnabled;
    public int InGameCoinsCount => balanceData.ingameCoinsCount;
    public float InGameCoinsChanceAppear => balanceData.ingameCoinsChanceApear;
    public float FeverModeChance => balanceData.feverModeChance;
    public int FeverModeMinLevel => balanceData.feverModeMinLevel;
    public int FeverModeShapesMin => balanceData.feverModeShapesMin;
    public int FeverModeShapesMax => balanceData.feverModeShapesMax;
    public bool IsLotteryEnabled => balanceData.isLotteryEnabled;
    /// <summary>
    /// This value, the chest frequency and the two minimum levels below carry remote keys on their
    /// balance fields, so remote configuration can change them although they are read from the
    /// balance copy.
    /// </summary>
    public int LotteryFrequency => balanceData.lotteryFrequency;
    public int SingleChestFrequency => balanceData.singleChestFrequency;
    public int LotteryMinLevel => balanceData.minLevelLotteryShow;
    public int SingleChestMinLevel => balanceData.minLevelSingleChestShow;
    public int CoinsBoxExchange => remoteConfigsWrapper.coinsBoxExchange;
    public int CountOfAdditionalPrizes => balanceData.countOfAdditionalPrizes;
    public float GameplaySpeed => balanceData.gameplaySpeed;
    public bool IsReceivedShapeHighlightingEnabled => balanceData.isReceivedShapeHighlightingEnabled;
    public bool IsCoinsBoxBubbleEnabled => balanceData.isCoinsBoxBubbleEnabled;

    /// <summary>The score that finishes the level: its start length, and its delta once per level already passed.</summary>
    public float GetTimeToFinish(int currentLevelIndex, LevelAsset currentLevel)
    {
        // Start and delta are looked up by the same index, so an override with a balance replaces
        // both; a number it leaves at zero is not filled in from the main balance.
        var balance = currentLevel.levelBalanceData;
        // Only this level's delta counts, times the zero-based index: start 100 and delta 10 give
        // 100 at index 0 and 130 at index 3.
        return balance.GetLengthStart(currentLevelIndex)
            + balance.GetLengthDelta(currentLevelIndex) * currentLevelIndex;
    }
}
