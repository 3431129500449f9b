namespace Dolcetta.Flow.Config;

/// <summary>The game's tuning numbers that are not per level. The game reads a copy, so remote values stay off the shipped one.</summary>
public sealed class BalanceData : DataAsset
{
    public bool isCoinsBoxEnabled = true;
    public bool isCoinsBoxRewardOnlyForVideo;
    public int coinsBoxPeriodicReward = 30;
    public int starsForDessertUnlock = 15;
    public int barGradeLevel;
    public bool watchAdSpinnerAlways = true;
    public bool watchAdNeedCountdown = true;
    public bool isSubscriptionAvailable = true;
    public int subscriptionCoinsReward = 100;
    public int timesPlayerCanGetAdditionalCard = 4;
    public int lotteryCountCardsPerAdShow = 1;
    public int lotteryCountCardsAtStart = 1;
    public bool isRandomShopItemPurchase = true;
    public int ingameKeysCount = 1;
    public float ingameKeysChanceApear = 1;
    public bool inAppsEnabled = true;
    public int ingameCoinsCount = 1;
    public float ingameCoinsChanceApear = 1;
    public float feverModeChance = 0.415f;

    /// <summary>No fever window before this level index; at exactly this index it is certain.</summary>
    public int feverModeMinLevel = 1;
    public int feverModeShapesMin = 5;
    public int feverModeShapesMax = 8;
    public bool isLotteryEnabled = true;

    [RemoteConfig("frequencyLotteryShowing")]
    public int lotteryFrequency = 3;

    [RemoteConfig("frequencySingleChest")]
    public int singleChestFrequency = 3;

    [RemoteConfig("minLevelLotteryShow")]
    public int minLevelLotteryShow = 1;

    [RemoteConfig("minLevelSingleChestShow")]
    public int minLevelSingleChestShow = 2;

    /// <summary>The lottery offers this many prizes plus one.</summary>
    public int countOfAdditionalPrizes = 1;
    public float gameplaySpeed = 1.5f;
    public bool isReceivedShapeHighlightingEnabled = true;
    public bool isCoinsBoxBubbleEnabled = true;
}
