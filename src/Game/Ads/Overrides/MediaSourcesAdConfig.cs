using Dolcetta.RemoteConfig;

namespace Dolcetta.Ads.Overrides;

/// <summary>The interstitial and banner pacing tuned per install source, off unless remote configuration turns it on.</summary>
public sealed class MediaSourcesAdConfig
{
    [RemoteConfig("IsMediaSourceAdConfigEnable")]
    public bool IsEnabled;

    [RemoteConfig("MediaSourcesAdConfig")]
    public Remote Value = new();

    /// <summary>The remote document.</summary>
    public sealed class Remote
    {
        public List<Config> _mediaSourceConfigs = [];
        public int Version;

        /// <summary>One install source's values.</summary>
        public sealed class Config
        {
            public string MediaSourceName = "";
            public InterstitialConfig? AndroidInterstitialConfig;
            public InterstitialConfig? IosInterstitialConfig;

            /// <summary>Levels and seconds, kept whole when applied.</summary>
            public sealed class InterstitialConfig
            {
                public bool IsActive;
                public float FirstInterstitialLevel;
                public float InterstitialInterval;
                public float FirstBannerLevel;
                public float FirstGadsmeLevel;
            }
        }
    }
}
