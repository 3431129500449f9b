using Dolcetta.Core.Sound;

namespace Dolcetta.Flow.Balance;

/// <summary>
/// The economy and the default switches as remote configuration tunes them: the coins box, coin rewards, prices, level
/// orders, loot ranges, content switches and the first states of sound, music and haptics.
/// </summary>
public sealed class RemoteConfigsWrapper(Lazy<SoundHelper> soundHelper)
{
    [RemoteConfig("coinsBoxMaxValue")]
    public int coinsBoxMaxAmount;

    [RemoteConfig("coinsBoxVideoMultiplier")]
    public int coinsBoxVideoMultiplier;

    [RemoteConfig("coinsBoxExchange")]
    public int coinsBoxExchange;

    /// <summary>Whether the coins box fills by itself while the player is away.</summary>
    [RemoteConfig("coinsBoxOfflineState")]
    public bool coinsBoxOfflineState;

    /// <summary>In hours.</summary>
    [RemoteConfig("coinsBoxOfflineTime")]
    public float coinsBoxOfflineTime;

    /// <summary>The coins of a level whose own data sets none.</summary>
    [RemoteConfig("baseLevelCoinsReward")]
    public int baseLevelCoinsReward;

    /// <summary>Coins into the box for each well-filled shape of a fever window.</summary>
    [RemoteConfig("feverCoinsMultiplier")]
    public int feverCoinsMultiplier;

    [RemoteConfig("shopItemCoinsPrice")]
    public int shopItemCoinsPrice;

    [RemoteConfig("shopCoinsVideoReward")]
    public int shopCoinsVideoReward;

    [RemoteConfig("cafeUpgradeStartPrice")]
    public int cafeUpgradeStartPrice;

    [RemoteConfig("cafeUpgradeDeltaPrice")]
    public int cafeUpgradeDeltaPrice;

    /// <summary>The level order, as JSON.</summary>
    [RemoteConfig("levelsOrder")]
    public string levelsOrder = "";

    [RemoteConfig("additionalLevelsOrder")]
    public string additionalLevelsOrder = "";

    /// <summary>Which vendor fills the billboards in the scene.</summary>
    [RemoteConfig("googleIngameAdsEnabled")]
    public bool googleIngameAdsEnabled = true;

    [RemoteConfig("minRandomLotteryCoins")]
    public int minRandomLotteryCoins;

    [RemoteConfig("maxRandomLotteryCoins")]
    public int maxRandomLotteryCoins;

    [RemoteConfig("randomMultiplierLotteryCoins")]
    public int randomMultiplierLotteryCoins;

    [RemoteConfig("minRandomChestCoins")]
    public int minRandomChestCoins;

    [RemoteConfig("maxRandomChestCoins")]
    public int maxRandomChestCoins;

    [RemoteConfig("randomMultiplierChestCoins")]
    public int randomMultiplierChestCoins;

    /// <summary>The order of the interior's items.</summary>
    [RemoteConfig("cafeItemsOrder")]
    public string shopItemsOrder = "";

    /// <summary>The nozzles come from their additional templates and icons.</summary>
    [RemoteConfig("useAdditionalNozzle")]
    public bool useNewNozzleSkins;

    [RemoteConfig("useAdditionalLevelsOrder")]
    public bool useAdditionalLevelsOrder;

    /// <summary>Read over the present record, so a remote value may set only some of the three.</summary>
    [RemoteConfig("RewardForStarsCoefficient")]
    public RewardForStarsCoefficient rewardForStarsCoefficient = new();

    /// <summary>Raised on every assignment of the haptics default, changed or not.</summary>
    public event Action? DefaultVibrationStateChanged;

    /// <summary>The music switch until the player sets it.</summary>
    [RemoteConfig("defaultMusicState")]
    public bool defaultMusicState
    {
        get;
        set => field = Changed(field, value, static sound => sound.MusicStateChanged);
    }

    /// <summary>The sound switch until the player sets it.</summary>
    [RemoteConfig("defaultSoundState")]
    public bool defaultSoundState
    {
        get;
        set => field = Changed(field, value, static sound => sound.SoundStateChanged);
    }

    /// <summary>The haptics setting until the player sets it.</summary>
    [RemoteConfig("defaultVibrationState")]
    public bool defaultVibrationState
    {
        get;
        set
        {
            field = value;
            DefaultVibrationStateChanged?.Invoke();
        }
    }

    /// <summary>Tells the sound facade of a new default before it is stored; the facade is found only then.</summary>
    private bool Changed(bool current, bool value, Func<SoundHelper, Action<bool>?> listeners)
    {
        if (value != current)
            listeners(soundHelper.Value)?.Invoke(value);
        return value;
    }

    /// <summary>The share of a level's coins that one, two or three stars earn.</summary>
    public sealed class RewardForStarsCoefficient
    {
        public float star1 = 0.4f;

        public float star2 = 0.7f;

        public float star3 = 1.0f;

        /// <exception cref="ArgumentOutOfRangeException">More than three stars.</exception>
        public float For(int stars) =>
            stars switch
            {
                <= 0 => 0,
                1 => star1,
                2 => star2,
                3 => star3,
                _ => throw new ArgumentOutOfRangeException(nameof(stars), stars, "A level has three stars at most."),
            };
    }
}
