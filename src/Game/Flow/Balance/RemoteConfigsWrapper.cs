using Dolcetta.Core.Sound;
using Newtonsoft.Json;

namespace Dolcetta.Flow.Balance;

/// <summary>
/// The economy and the default switches as remote configuration tunes them: the coins box, coin rewards, prices, level
/// orders, loot ranges, content switches and the first states of sound, music and haptics.
/// </summary>
public sealed class RemoteConfigsWrapper(Lazy<SoundHelper> soundHelper)
{
    [RemoteConfig("coinsBoxMaxValue")]
    public int CoinsBoxMaxAmount;

    [RemoteConfig("coinsBoxVideoMultiplier")]
    public int CoinsBoxVideoMultiplier;

    [RemoteConfig("coinsBoxExchange")]
    public int CoinsBoxExchange;

    /// <summary>Whether the coins box fills by itself while the player is away.</summary>
    [RemoteConfig("coinsBoxOfflineState")]
    public bool CoinsBoxOfflineState;

    /// <summary>In hours.</summary>
    [RemoteConfig("coinsBoxOfflineTime")]
    public float CoinsBoxOfflineTime;

    /// <summary>The coins of a level whose own data sets none.</summary>
    [RemoteConfig("baseLevelCoinsReward")]
    public int BaseLevelCoinsReward;

    /// <summary>Coins into the box for each well-filled shape of a fever window.</summary>
    [RemoteConfig("feverCoinsMultiplier")]
    public int FeverCoinsMultiplier;

    [RemoteConfig("shopItemCoinsPrice")]
    public int ShopItemCoinsPrice;

    [RemoteConfig("shopCoinsVideoReward")]
    public int ShopCoinsVideoReward;

    [RemoteConfig("cafeUpgradeStartPrice")]
    public int CafeUpgradeStartPrice;

    [RemoteConfig("cafeUpgradeDeltaPrice")]
    public int CafeUpgradeDeltaPrice;

    /// <summary>The level order, as JSON.</summary>
    [RemoteConfig("levelsOrder")]
    public string LevelsOrder = "";

    [RemoteConfig("additionalLevelsOrder")]
    public string AdditionalLevelsOrder = "";

    /// <summary>Which vendor fills the billboards in the scene.</summary>
    [RemoteConfig("googleIngameAdsEnabled")]
    public bool GoogleIngameAdsEnabled = true;

    [RemoteConfig("minRandomLotteryCoins")]
    public int MinRandomLotteryCoins;

    [RemoteConfig("maxRandomLotteryCoins")]
    public int MaxRandomLotteryCoins;

    [RemoteConfig("randomMultiplierLotteryCoins")]
    public int RandomMultiplierLotteryCoins;

    [RemoteConfig("minRandomChestCoins")]
    public int MinRandomChestCoins;

    [RemoteConfig("maxRandomChestCoins")]
    public int MaxRandomChestCoins;

    [RemoteConfig("randomMultiplierChestCoins")]
    public int RandomMultiplierChestCoins;

    /// <summary>The order of the interior's items.</summary>
    [RemoteConfig("cafeItemsOrder")]
    public string ShopItemsOrder = "";

    /// <summary>The nozzles come from their additional templates and icons.</summary>
    [RemoteConfig("useAdditionalNozzle")]
    public bool UseNewNozzleSkins;

    [RemoteConfig("useAdditionalLevelsOrder")]
    public bool UseAdditionalLevelsOrder;

    /// <summary>Read over the present record, so a remote value may set only some of the three.</summary>
    [RemoteConfig("RewardForStarsCoefficient")]
    public RewardForStarsCoefficient RewardForStars = new();

    /// <summary>Raised on every assignment of the haptics default, changed or not.</summary>
    public event Action? DefaultVibrationStateChanged;

    /// <summary>The music switch until the player sets it.</summary>
    [RemoteConfig("defaultMusicState")]
    public bool DefaultMusicState
    {
        get;
        set => field = Changed(field, value, static sound => sound.MusicStateChanged);
    }

    /// <summary>The sound switch until the player sets it.</summary>
    [RemoteConfig("defaultSoundState")]
    public bool DefaultSoundState
    {
        get;
        set => field = Changed(field, value, static sound => sound.SoundStateChanged);
    }

    /// <summary>The haptics setting until the player sets it.</summary>
    [RemoteConfig("defaultVibrationState")]
    public bool DefaultVibrationState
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
        [JsonProperty("star1")]
        public float Star1 = 0.4f;

        [JsonProperty("star2")]
        public float Star2 = 0.7f;

        [JsonProperty("star3")]
        public float Star3 = 1.0f;

        /// <exception cref="ArgumentOutOfRangeException">More than three stars.</exception>
        public float For(int stars) =>
            stars switch
            {
                <= 0 => 0,
                1 => Star1,
                2 => Star2,
                3 => Star3,
                _ => throw new ArgumentOutOfRangeException(nameof(stars), stars, "A level has three stars at most."),
            };
    }
}
