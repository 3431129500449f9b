/*
 * Builds the game's events as a name and a parameter map and hands them to the sender, which calls
 * back into GetGlobalParameters for the shared fields. A level runs through SendStart, SendFinish
 * and then the result and skin windows; each reuses what earlier steps left in the start, finish
 * and result maps, so the order of calls decides which level's fields are reported.
 * RunningLevelRecord keeps the start's fields until the finish, so that a level cut short can
 * still be reported at the next start. Level milestones go directly to the attribution service,
 * past the sender.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Attribution;
using Dolcetta.Cafe;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Store;
using Dolcetta.UI.Services;

namespace Dolcetta.Analytics.Game;

/// <summary>
/// The game's analytics vocabulary: level, window, popup, settings, skin, cafe, reward-screen and technical events, the
/// global parameters of every game event, the payer flag, and the level milestones for the attribution service.
/// </summary>
public sealed class GameAnalytics : IAnalyticsGlobalParameters
{
    /// <summary>
    /// Level numbers counted from 1. Each becomes part of an event name, such as complete_level_5,
    /// so a changed number also changes the name that is sent.
    /// </summary>
    public static readonly IReadOnlyList<int> AppsFlyerSendLevels = [5, 10, 15, 25, 35, 50, 75, 100];

    private const int GlobalParametersCount = 9;
    /// <summary>
    /// Only read in this class: until the flag is true, SendStart does nothing.
    /// </summary>
    private const string FirstGameplayStartedKey = "FirstGameplayStarted";
    private const string NoTest = "None";

    private readonly Inventory _inventory;
    private readonly LevelsGraph _levelsGraph;
    private readonly GameplayRules _gameplayRules;
    private readonly RemoteConfigService _remoteConfigService;
    private readonly IAPsItemsHandler _itemsHandler;
    private readonly IAnalyticsSender _analyticsSender;
    private readonly AppsFlyerAnalyticsServiceImplementor _appsFlyer;
    /// <summary>
    /// Resolved when the global parameters are first asked for, not during construction.
    /// </summary>
    private readonly Lazy<CafeService> _cafeService;
    private readonly GameplayGraphState _gameplayGraphState;

    private readonly StorableInt _dataLevelCount = new("int.level.count", 0);
    /// <summary>
    /// The highest technical step reported so far; it only rises.
    /// </summary>
    private readonly StorableInt _dataTechnicalStep = new("int.technical.step", 0);
    private readonly StorableInt _payerPrefs = new("int.payer", 0);

    // Kept for the whole run: keys are overwritten, never cleared.
    private readonly Dictionary<string, object> _startData = [];
    private readonly Dictionary<string, object> _finishData = [];
    /// <summary>
    /// Outlives the result window, because SendSkinWindow takes the level's result and stars from
    /// it.
    /// </summary>
    private readonly Dictionary<string, object> _resultData = [];
    private float _timeStart;

    // Once the system has been short of memory, every later event of the run says so.
    private bool _wasLowMemoryTriggered;

    public GameAnalytics(
        Inventory inventory,
        LevelsGraph levelsGraph,
        GameplayRules gameplayRules,
        RemoteConfigService remoteConfigService,
        IAPsItemsHandler itemsHandler,
        IAnalyticsSender analyticsSender,
        AppsFlyerAnalyticsServiceImplementor appsFlyer,
        Lazy<CafeService> cafeService,
        GameplayGraphState gameplayGraphState
    )
    {
        _inventory = inventory;
        _levelsGraph = levelsGraph;
        _gameplayRules = gameplayRules;
        _remoteConfigService = remoteConfigService;
        _itemsHandler = itemsHandler;
        _analyticsSender = analyticsSender;
        _appsFlyer = appsFlyer;
        _cafeService = cafeService;
        _gameplayGraphState = gameplayGraphState;
        GameHost.Current.LowMemory += () => _wasLowMemoryTriggered = true;
    }

    /// <summary>Continues used in the running level: the fail popup adds, a level start and its finish reset.</summary>
    public int Continues { get; set; }

    public bool Payer
    {
        // Only a stored 1 means a payer. The global parameters send the stored number itself, so
        // the setter keeps it to 0 or 1.
        get => _payerPrefs.Value == 1;
        set => _payerPrefs.Value = value ? 1 : 0;
    }

    /// <summary>
    /// Builds a new map on each call, so the caller may add to it or change it; additionalCapacity
    /// only reserves room for such additions. The values are read at the moment of the call, so an
    /// event carries the balance and counts as they stand when it is sent.
    /// </summary>
    public Dictionary<string, object> GetGlobalParameters(int additionalCapacity)
    {
        var cafe = _cafeService.Value;
        return new Dictionary<string, object>(GlobalParametersCount + additionalCapacity)
        {
            ["level_count"] = _dataLevelCount.Value,
            ["payer"] = _payerPrefs.Value,
            ["soft_balance"] = _inventory.Bucks,
            ["subscription"] = SubscriptionState(),
            ["playtime"] = GameTimer.Instance?.PlayTime ?? 0,
            ["ab_group"] = AbGroup(),
            ["low_memory_was_triggered"] = _wasLowMemoryTriggered,
            ["upgrade_count"] = cafe.CafeUpgradesCount.Value,
            ["cafe_lvl"] = cafe.CafeLevelIndex.Value,
            ["no_ads"] = _itemsHandler.NoAds is { IsPurchased: true } ? 1 : 0,
        };
    }

    /// <summary>Reports a level that was cut short first, then the new one.</summary>
    public void SendStart()
    {
        // Leaves before anything is counted, recorded or sent.
        if (!CustomPlayerPrefs.GetBool(FirstGameplayStartedKey))
            return;
        // Has to run before the start map is refilled below, since the finish takes its level
        // fields from that map, or from the stored record when the map is empty.
        if (RunningLevelRecord.IsRunning)
            SendFinish("game_closed", 0, 0, 0, 0);

        // Raised after the cut-short finish, which still carries the old count, and before the new
        // start, which therefore counts itself: with 3 stored, that finish reports 3 and this
        // start reports 4.
        _dataLevelCount.Value++;
        var settings = _levelsGraph.GetCurrentLevelSettings();
        // The index counts from 0 and the reported number from 1, so index 4 is level 5.
        _startData["level_number"] = _inventory.CurrentLevelIndex + 1;
        _startData["level_name"] = EventTexts.LevelName(settings.levelId);
        _startData["level_type"] = EventTexts.LevelType(_levelsGraph.IsNextExtraLevel());
        _startData["frosque_id"] = _gameplayRules.FroskSkin.Value.IdForm();
        _startData["valve_id"] = _inventory.ValveName.ToLowerInvariant().IdForm();
        // An empty name means that no confiture is chosen and is reported as "none".
        _startData["confiture_id"] =
            _inventory.CurrentConfiture.Length == 0 ? "none" : _inventory.CurrentConfiture.ToLowerInvariant().IdForm();
        _startData["level_loop"] = _levelsGraph.CurrentLoopIndex + 1;
        _startData["start_type"] = StartType();
        // Stored before the event goes out, so the record holds only the level's own fields.
        RunningLevelRecord.Store(_startData);

        // A copy is sent because the sender writes the global parameters into the map it is given;
        // they would otherwise stay in the start map and pass into the finish data.
        _analyticsSender.SendEvent("level_start", new Dictionary<string, object>(_startData), sendBuffer: false);
        _analyticsSender.SendBuffer();
        _timeStart = Time.SinceStart;
    }

    /// <param name="result">"win", "lose", "leave", or "game_closed" for a level that the closing cut short.</param>
    public void SendFinish(string result, int stars, int mistakes, int progress, int reward)
    {
        // The map is empty only if no start has filled it in this run, as after a relaunch; the
        // level's fields then come from the record that the earlier run stored.
        if (_startData.Count == 0)
        {
            foreach (var (key, value) in RunningLevelRecord.Read())
                _startData[key] = value;
        }
        foreach (var (key, value) in _startData)
            _finishData[key] = value;

        _finishData["result"] = result;
        // Whole seconds since the last start, with the fraction cut off: 12.9 becomes 12.
        _finishData["time"] = (long)(Time.SinceStart - _timeStart);
        _finishData["soft_reward"] = reward;
        _finishData["progress"] = progress;
        _finishData["stars"] = stars;
        _finishData["mistakes"] = mistakes;
        _finishData["continue"] = Continues;
        // Overwrites the loop copied from the start with the one that holds now.
        _finishData["level_loop"] = _levelsGraph.CurrentLoopIndex + 1;
        // The kept map itself is sent, so the global parameters remain in it; FillLevelFinishInfo
        // copies chosen keys only, which keeps them out of other events.
        _analyticsSender.SendEvent("level_finish", _finishData, sendBuffer: false);
        _analyticsSender.SendBuffer();

        // Without this the next SendStart would take the level as still running and report it
        // again as game_closed.
        RunningLevelRecord.Clear();
        Continues = 0;

        // Every finish of a milestone level counts, a lost one too.
        var levelNumber = _inventory.CurrentLevelIndex + 1;
        // Uses the inventory's present index, so a finish must be reported before the index moves
        // on: at index 4 it sends complete_level_5, at index 5 nothing.
        if (AppsFlyerSendLevels.Contains(levelNumber))
            _appsFlyer.SendEvent($"complete_level_{levelNumber}", null);
    }

    public void SendResultWindow(string levelResult, string action, int softReward, int starsReward)
    {
        // Takes the level's fields from the last finish, so SendFinish has to come first; before
        // any finish in this run they are left out.
        FillLevelFinishInfo(_resultData);
        _resultData["level_result"] = levelResult;
        // Here "result" is what the player did in the window and "level_result" is how the level
        // ended, whereas in level_finish "result" is the ending.
        _resultData["result"] = action;
        _resultData["soft_reward"] = softReward;
        _resultData["stars"] = starsReward;
        _resultData["start_type"] = StartType();
        _analyticsSender.SendEvent("result_window", _resultData, sendBuffer: false);
        _analyticsSender.SendBuffer();
    }

    /// <summary>
    /// Takes the level from the gameplay context rather than from the inventory or the last finish,
    /// and leaves the start and finish maps alone. Only the loop comes from the levels graph.
    /// </summary>
    public void SendLevelSkipped(Gameplay.Level.GameplayRoomContext gameplayContext)
    {
        var parameters = new Dictionary<string, object>
        {
            ["level_number"] = gameplayContext.LevelIndex + 1,
            ["level_name"] = EventTexts.LevelName(gameplayContext.LevelSettings.levelId),
            ["level_type"] = EventTexts.LevelType(gameplayContext.IsExtraLevel),
            ["level_loop"] = _levelsGraph.CurrentLoopIndex + 1,
        };
        _analyticsSender.SendEvent("level_skipped", parameters, sendBuffer: false);
        _analyticsSender.SendBuffer();
    }

    public void SendSkinWindow(
        ItemsProgressManager.ItemProgress itemProgress,
        string actionName,
        bool wasPercentRewardWatched,
        bool usePreviousProgress
    )
    {
        var parameters = new Dictionary<string, object>();
        FillLevelFinishInfo(parameters);
        // Both values come from the last result window of this run and are left out if none has
        // been reported.
        CopyIfPresent(_resultData, parameters, "level_result");
        CopyIfPresent(_resultData, parameters, "stars");
        parameters["result"] = actionName;
        AddItem(parameters, itemProgress.ContentItem);
        // The caller chooses which of the two progress values to report: the one before the latest
        // gain or the one after it.
        parameters["percent"] = usePreviousProgress ? itemProgress.PreviousProgress : itemProgress.NewProgress;
        parameters["percent_reward"] = wasPercentRewardWatched ? 1 : 0;
        _analyticsSender.SendEvent("skin_window", parameters, sendBuffer: false);
        _analyticsSender.SendBuffer();
    }

    public void SendSkinUnlock(ContentItem progressContentItem, string unlockType, string unlockSource)
    {
        var parameters = new Dictionary<string, object>();
        AddItem(parameters, progressContentItem);
        parameters["unlock_type"] = unlockType;
        parameters["unlock_source"] = unlockSource;
        _analyticsSender.SendEvent("skin_unlock", parameters, sendBuffer: false);
    }

    public void SendPopup(string id, string reason, string result) =>
        _analyticsSender.SendEvent(
            "pop_up",
            new Dictionary<string, object>
            {
                ["pop_up_id"] = id,
                ["show_reason"] = reason,
                ["result"] = result,
            },
            sendBuffer: false
        );

    public void SendSettings(string action) =>
        _analyticsSender.SendEvent(
            "settings",
            new Dictionary<string, object> { ["action"] = action },
            sendBuffer: false
        );

    public void SendWindow(string id) =>
        _analyticsSender.SendEvent(
            "open_window",
            new Dictionary<string, object> { ["window_id"] = id },
            sendBuffer: false
        );

    /// <summary>A numbered start-up checkpoint; "first_start" holds only the first time a number is reached.</summary>
    public void SendTechnical(int step, string id)
    {
        // The flag is worked out before the stored step rises below. With 3 stored, step 5 sends
        // "05_" and the id with first_start true; step 4 after that sends false, even if it was
        // never reported, because only the highest step is kept.
        _analyticsSender.SendEvent(
            "technical",
            new Dictionary<string, object>
            {
                ["step_name"] = $"{step:00}_{id}",
                ["first_start"] = _dataTechnicalStep.Value < step,
            },
            sendBuffer: false
        );
        if (_dataTechnicalStep.Value < step)
            _dataTechnicalStep.Value = step;
    }

    /// <exception cref="ArgumentOutOfRangeException">For an upgrade type the game does not know; nothing is sent.</exception>
    public void SendCafeUpgrade(
        UpgradableElement upgradableElement,
        UpgradableElement.UpgradeData upgradeData,
        int giftProgress
    )
    {
        // Chosen before the event is built, so an unknown type stops the call here.
        var upgradeType = upgradeData.Type switch
        {
            UpgradableElement.UpgradeType.Free => "free",
            UpgradableElement.UpgradeType.RewardedAd => "ad",
            UpgradableElement.UpgradeType.Paid => "soft",
            _ => throw new ArgumentOutOfRangeException(nameof(upgradeData), upgradeData.Type, "Unknown upgrade type."),
        };
        // The price is reported as "value" for each upgrade type, free and ad ones included, so
        // upgrade_type is needed to tell whether it was paid.
        _analyticsSender.SendEvent(
            "cafe_upgrade",
            new Dictionary<string, object>
            {
                ["upgrade_number"] = upgradableElement.GradeIndex,
                ["item_id"] = upgradableElement.Id.ToLowerInvariant(),
                ["value"] = upgradeData.Price,
                ["reward_progress"] = giftProgress,
                ["upgrade_type"] = upgradeType,
            },
            sendBuffer: false
        );
    }

    public void SendCafeLevelUp(int level) =>
        _analyticsSender.SendEvent(
            "cafe_lvl_up",
            new Dictionary<string, object> { ["new_lvl"] = level },
            sendBuffer: false
        );

    public void SendCardsScreen(IReadOnlyDictionary<string, int> rewards, bool wasRewardWatched) =>
        SendRewardScreen("cards_activity", rewards, wasRewardWatched);

    public void SendChestsScreen(IReadOnlyDictionary<string, int> rewards, bool wasRewardWatched) =>
        SendRewardScreen("chests_activity", rewards, wasRewardWatched);

    /// <summary>The level's number, name, type and loop from its finish, each only when known.</summary>
    public void FillLevelFinishInfo(Dictionary<string, object> parameters)
    {
        // Only these four keys are taken, which leaves out the finish's result, its rewards and
        // the global parameters that the sender wrote into the same map. A key that is missing in
        // the finish data leaves the caller's map as it was.
        foreach (var key in (string[])["level_number", "level_name", "level_type", "level_loop"])
            CopyIfPresent(_finishData, parameters, key);
    }

    private static void CopyIfPresent(Dictionary<string, object> from, Dictionary<string, object> to, string key)
    {
        if (from.TryGetValue(key, out var value))
            to[key] = value;
    }

    private static void AddItem(Dictionary<string, object> parameters, ContentItem item)
    {
        // The item's name keeps its case and only has its blanks replaced, while the category is
        // put in lower case.
        parameters["item_id"] = item.Info.name.IdForm();
        parameters["category"] = item.Info.AssetType.ToString().ToLowerInvariant();
    }

    /// <summary>
    /// Shared by the card and chest screens, which differ only in event name. The rewards become
    /// one text: two of "Gold Hat" and five of "Coin" give "gold_hat:2/coin:5". An empty map gives
    /// an empty text.
    /// </summary>
    private void SendRewardScreen(string eventName, IReadOnlyDictionary<string, int> rewards, bool wasRewardWatched)
    {
        var parameters = new Dictionary<string, object>();
        FillLevelFinishInfo(parameters);
        parameters["reward"] = EventTexts.RewardsText(rewards);
        parameters["is_watch"] = wasRewardWatched;
        _analyticsSender.SendEvent(eventName, parameters, sendBuffer: false);
    }

    /// <summary>
    /// Without a gameplay context the start is reported as a free one.
    /// </summary>
    private string StartType() =>
        (_gameplayGraphState.Context?.LevelStart ?? Gameplay.Level.LevelStartType.Free).ToString().PascalToSnakeCase();

    /// <summary>
    /// A product that cannot be found is "unknown", which keeps it apart from "none", a known
    /// subscription that is not bought.
    /// </summary>
    private string SubscriptionState() =>
        _itemsHandler.WeeklySubscription switch
        {
            null => "unknown",
            { IsPurchased: false } => "none",
            var item => item.Identifier,
        };

    /// <summary>
    /// Missing remote data and a test named exactly "None" both give "default"; otherwise test
    /// "speed" with group "B" gives "speed:B". The comparison minds case, so "none" would count as
    /// a real test.
    /// </summary>
    private string AbGroup()
    {
        var data = _remoteConfigService.RemoteConfigData?.RemoteAbData;
        var (test, group) = data == null ? (NoTest, "Base") : (data.AbTestName, data.AbGroupName);
        return string.Equals(test, NoTest, StringComparison.Ordinal) ? "default" : $"{test}:{group}";
    }
}
