using Dolcetta.Ads;
using Dolcetta.Gameplay.Level;
using Newtonsoft.Json;

namespace Dolcetta.Flow.Config;

/// <summary>Which bonus levels ask for a rewarded video before they start, and what a finished one pays.</summary>
public sealed class RewardedBonusLevelsConfig(IAdvertisingNecessaryInfo advertisingNecessaryInfo)
{
    public const string SettingsKey = "BonusForRWSettings";
    private const string LastRewardedLevelKey = "rewarded_level_last";
    private const string WatchedKeyPrefix = "rewarded_level_watched_";

    [RemoteConfig("IsBonusForRWEnable")]
    public bool IsEnabled { get; set; }

    /// <summary>Replaces the base reward of a finished extra level.</summary>
    [RemoteConfig("CoinsForBonusComplete")]
    public int CoinsForBonusLevel { get; set; }

    /// <summary>Takes the remote map of level types as JSON; reads as empty. A text that is no such map is ignored.</summary>
    [RemoteConfig(SettingsKey)]
    public string SettingsString
    {
        get => "";
        set
        {
            try
            {
                Settings = FieldJson.Read<LevelsSettings>(value);
            }
            catch (JsonException exception)
            {
                Log.Warning($"[RewardedBonusLevelsConfig] BonusForRWSettings is ignored: {exception.Message}");
            }
        }
    }

    public LevelsSettings? Settings { get; private set; }

    /// <summary>A level type asks for its video only until it was watched once.</summary>
    [RemoteConfig("IsOneTimeRWToOpenBonusEnable")]
    public bool IsOneTimeRewardedEnabled { get; set; }

    /// <summary>What starting the level of this context asks of the player.</summary>
    public RewardedBonusLevelState GetRewardedVideoState(GameplayRoomContext context) =>
        GetRewardedVideoState(context.LevelIndex, context.LevelSettings.levelType);

    public RewardedBonusLevelState GetRewardedVideoState(int levelIndex, string levelType)
    {
        if (!IsEnabled)
            return RewardedBonusLevelState.Free;
        if (CustomPlayerPrefs.GetInt(LastRewardedLevelKey) == levelIndex)
            return RewardedBonusLevelState.RewardedVideoWatched;
        if (IsOneTimeRewardedEnabled && WasRewardedVideoWatched(levelType))
            return RewardedBonusLevelState.Free;
        if (Settings?.BonusForRWSettings.GetValueOrDefault(levelType) != true)
            return RewardedBonusLevelState.Free;

        return advertisingNecessaryInfo.IsSubscriptionActive || advertisingNecessaryInfo.IsNoAdsActive
            ? RewardedBonusLevelState.NoAds
            : RewardedBonusLevelState.Rewarded;
    }

    public bool WasRewardedVideoWatched(string levelType) =>
        CustomPlayerPrefs.GetBool(GetLevelTypeWatchedKey(levelType));

    public void SetLevelStartResult(string levelType, int levelIndex, bool wasSkipped)
    {
        if (wasSkipped)
            return;

        CustomPlayerPrefs.SetBool(GetLevelTypeWatchedKey(levelType), true);
        CustomPlayerPrefs.SetInt(LastRewardedLevelKey, levelIndex);
    }

    public static string GetLevelTypeWatchedKey(string levelType) => WatchedKeyPrefix + levelType.ToLowerInvariant();

    /// <summary>Whether each level type asks for a video; types that are missing ask none.</summary>
    public sealed class LevelsSettings
    {
        public Dictionary<string, bool> BonusForRWSettings = [];
    }
}
