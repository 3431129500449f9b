namespace Dolcetta.Ads.Mediation;

/// <summary>Remote waterfalls that can replace the single interstitial and rewarded unit.</summary>
public sealed class AppLovinBiddingFloorConfig
{
    [RemoteConfig("BiddingFloorConfig")]
    public AdUnitsConfig Config { get; set; } = new();

    // Without an entry for this platform, or with an empty list, the single unit serves: a waterfall needs a first unit.
    public bool UseInterstitialsBiddingFloor =>
        Config.CurrentPlatform?.useInterstitialsBiddingFloor == true && InterstitialAdUnits.Count > 0;

    public IReadOnlyList<string> InterstitialAdUnits => Units(Config.CurrentPlatform?.interstitialAdUnits);

    public bool UseRewardedBiddingFloor =>
        Config.CurrentPlatform?.useRewardedBiddingFloor == true && RewardedAdUnits.Count > 0;

    public IReadOnlyList<string> RewardedAdUnits => Units(Config.CurrentPlatform?.rewardedAdUnits);

    public Waterfall Interstitials => new(UseInterstitialsBiddingFloor, InterstitialAdUnits);

    public Waterfall Rewarded => new(UseRewardedBiddingFloor, RewardedAdUnits);

    private static List<string> Units(List<string>? ids) =>
        ids == null ? [] : ids.FindAll(id => !string.IsNullOrWhiteSpace(id));

    /// <summary>One format's units from first to last, and whether they replace the single unit.</summary>
    public sealed record Waterfall(bool IsUsed, IReadOnlyList<string> AdUnits);

    /// <summary>The remote document, one entry per platform.</summary>
    public sealed class AdUnitsConfig
    {
        public PlatformConfig? ios;
        public PlatformConfig? android;

        /// <summary>The desktop takes the phone's Android entry.</summary>
        public PlatformConfig? CurrentPlatform => android;

        /// <summary>Which formats load from a waterfall, and its units from first to last.</summary>
        public sealed class PlatformConfig
        {
            public bool useInterstitialsBiddingFloor;
            public bool useRewardedBiddingFloor;
            public List<string>? interstitialAdUnits = [];
            public List<string>? rewardedAdUnits = [];
        }
    }
}
