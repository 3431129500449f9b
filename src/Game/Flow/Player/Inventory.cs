using Dolcetta.Analytics.Aggregator;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Flow.Player;

/// <summary>
/// What the player has: the level to play next, coins, stars, keys, the coins box, the interior level and the owned
/// items of each kind. Every change that pays or charges is saved at once and told to the counters. The sound facade
/// is taken when a sound is first played, since it waits for the ads that it falls silent for.
/// </summary>
public sealed class Inventory
{
    public const string Key = "inventory";

    /// <summary>Where an unreadable record is kept, so that a later version can still recover it.</summary>
    public const string UnreadableKey = "inventory_unreadable";
    public const string DefaultValve = "v0";
    public const int MaxKeys = 3;

    /// <summary>The food shapes a new player owns while food does not come with the levels.</summary>
    public static readonly string[] StartShapes =
    [
        "waffle_3",
        "waffle_5",
        "waffle_9",
        "waffle_11",
        "cake_9",
        "cake_long",
        "cake_short",
        "cake_7",
        "waffle_7",
    ];

    private static readonly Kind[] KindsWithLists = [Kind.Shape, Kind.FroskSkin, Kind.Valve, Kind.Confiture];

    private readonly ContentManager _contentManager;
    private readonly GameplayRules _gameplayRules;
    private readonly Lazy<SoundHelper> _soundHelper;
    private readonly InventoryAnalytics _analytics;
    private readonly BalanceDataProvider _balanceDataProvider;
    private readonly FoodRewardConfig _foodRewardConfig;
    private readonly InventoryData _data;

    public Inventory(
        ContentManager contentManager,
        GameplayRules gameplayRules,
        Lazy<SoundHelper> soundHelper,
        IAnalyticsSender analyticsSender,
        BalanceDataProvider balanceDataProvider,
        FoodRewardConfig foodRewardConfig
    )
    {
        _contentManager = contentManager;
        _gameplayRules = gameplayRules;
        _soundHelper = soundHelper;
        _analytics = new InventoryAnalytics(analyticsSender, gameplayRules);
        _balanceDataProvider = balanceDataProvider;
        _foodRewardConfig = foodRewardConfig;
        NewItemsDetector = new NewItemsDetectionHelper();
        var stored = InventoryData.Load(Key, UnreadableKey);
        IsFirstLaunch = stored == null;
        _data = stored ?? new InventoryData();
    }

    public event Action? OnLevelChanged;
    public event BalanceChanged? OnBucksCountUpdated;
    public event BalanceChanged? OnStarsCountUpdated;
    public event BalanceChanged? OnKeysCountUpdated;
    public event BalanceChanged? OnBucksBoxValueUpdated;
    public event Action<string>? OnShapeReceived;

    /// <summary>A change of a balance, where its flight starts, and what to run once a counter shows it.</summary>
    public delegate void BalanceChanged(int amount, Transform? animationRoot, Action? callback);

    /// <summary>No usable record was stored when the game started.</summary>
    public bool IsFirstLaunch { get; }

    public NewItemsDetectionHelper NewItemsDetector { get; }

    public int CurrentLevelIndex
    {
        get => _data.CurrentLevelIndex;
        set
        {
            if (value == _data.CurrentLevelIndex)
                return;

            _data.CurrentLevelPickedUpCoins = 0;
            _data.CurrentLevelPickedUpKeys = 0;
            _data.CurrentLevelFeverCompletions = 0;
            _data.CurrentLevelIndex = value;
            OnLevelChanged?.Invoke();
        }
    }

    public int Bucks
    {
        get => _data.Coins;
        set => _data.Coins = value;
    }

    public int BucksBox
    {
        get => _data.CoinsBox;
        set => _data.CoinsBox = value;
    }

    public int Keys
    {
        get => _data.Cakes;
        set => _data.Cakes = value;
    }

    public int Stars
    {
        get => _data.Stars;
        set => _data.Stars = value;
    }

    public int InteriorLevel
    {
        get => _data.InteriorLevel;
        set => _data.InteriorLevel = value;
    }

    public bool PremiumWorksForThisUser
    {
        get => _data.PremiumWorksForThisUser;
        set => _data.PremiumWorksForThisUser = value;
    }

    public int CurrentLevelPickedUpCoins
    {
        get => _data.CurrentLevelPickedUpCoins;
        set => _data.CurrentLevelPickedUpCoins = value;
    }

    public int CurrentLevelPickedUpKeys
    {
        get => _data.CurrentLevelPickedUpKeys;
        set => _data.CurrentLevelPickedUpKeys = value;
    }

    public int CurrentLevelFeverCompletions
    {
        get => _data.CurrentLevelFeverCompletions;
        set => _data.CurrentLevelFeverCompletions = value;
    }

    /// <summary>Absent lists read as empty: the record may be asked before it is initialised.</summary>
    public List<string> AvailableFrosks
    {
        get => _data.AvailableFrosks ?? [];
        set => _data.AvailableFrosks = value;
    }

    public List<string> AvailableValves
    {
        get => _data.AvailableValves ?? [];
        set => _data.AvailableValves = value;
    }

    public List<string> AvailableConfiture
    {
        get => _data.AvailableConfiture ?? [];
        set => _data.AvailableConfiture = value;
    }

    public List<string> AvailableShapes => _data.AvailableShapes ?? [];

    public string LastReceiveItem
    {
        get => _data.LastReceiveItem;
        set => _data.LastReceiveItem = value;
    }

    public string ValveName
    {
        get => _data.CurrentValve;
        set => _data.CurrentValve = value;
    }

    public string CurrentConfiture
    {
        get => _data.CurrentConfiture;
        set => _data.CurrentConfiture = value;
    }

    /// <summary>Fills in what a new or older record lacks. The loading step saves a record that was not stored yet.</summary>
    public void Initialize()
    {
        _data.AvailableShapes ??= [];
        _data.AvailableFrosks ??= [GameplayRules.DefaultFroskSkin];
        if (_data.AvailableValves == null)
        {
            _data.AvailableValves = [DefaultValve];
            _data.CurrentValve = DefaultValve;
        }
        if (_data.AvailableConfiture == null)
        {
            _data.AvailableConfiture = [];
            _data.CurrentConfiture = "";
        }
        if (IsFirstLaunch)
            _data.PremiumWorksForThisUser = true;
        // Only a damaged record holds a level before the first.
        _data.CurrentLevelIndex = Math.Max(_data.CurrentLevelIndex, 0);
        // Every launch, so that start shapes missing from an older record arrive too.
        if (!_foodRewardConfig.IsFoodForFreeEnabled)
        {
            foreach (var shape in StartShapes)
                _data.AvailableShapes.AddExclusive(shape);
        }

        var anyNew = false;
        foreach (var kind in KindsWithLists)
            anyNew |= NewItemsDetector.AddKnown(GetAvailableItems(kind)!);
        if (anyNew)
            NewItemsDetector.SaveKnownKeys();
    }

    public void Save() => _data.Save(Key);

    public void AddBucks(
        int amount,
        Transform? addAnimationRoot = null,
        Action? callback = null,
        string category = "",
        string itemId = ""
    )
    {
        _soundHelper.Value.PlaySound(Sounds.Coins);
        _data.Coins += amount;
        Save();
        OnBucksCountUpdated?.Invoke(amount, addAnimationRoot, callback);
        _analytics.SendSoftCurrency(category, itemId, amount);
    }

    public bool TrySpendBucks(
        int amount,
        Transform? animationRoot = null,
        Action? callback = null,
        string category = "",
        string itemId = ""
    )
    {
        if (_data.Coins < amount)
            return false;

        _data.Coins -= amount;
        Save();
        OnBucksCountUpdated?.Invoke(-amount, animationRoot, callback);
        _analytics.SendSoftCurrency(category, itemId, -amount);
        return true;
    }

    public bool CanPurchase(int price) => _data.Coins >= price;

    public void AddStars(int amount, Transform? animationRoot = null, Action? callback = null)
    {
        _data.Stars += amount;
        Save();
        OnStarsCountUpdated?.Invoke(amount, animationRoot, callback);
    }

    public bool TrySpendStars(int amount, Transform? animationRoot = null, Action? callback = null)
    {
        if (_data.Stars < amount)
            return false;

        _data.Stars -= amount;
        Save();
        OnStarsCountUpdated?.Invoke(-amount, animationRoot, callback);
        return true;
    }

    /// <summary>Keys stay within 0 to 3; the event carries the amount asked for.</summary>
    public void AddKeys(int amount, Transform? animationRoot = null, Action? callback = null)
    {
        _soundHelper.Value.PlaySound(Sounds.KeyCollect);
        _data.Cakes = Math.Clamp(_data.Cakes + amount, 0, MaxKeys);
        Save();
        OnKeysCountUpdated?.Invoke(amount, animationRoot, callback);
    }

    public bool TrySpendKeys(int amount, Transform? animationRoot = null, Action? callback = null)
    {
        if (_data.Cakes < amount)
            return false;

        _data.Cakes -= amount;
        Save();
        OnKeysCountUpdated?.Invoke(-amount, animationRoot, callback);
        return true;
    }

    /// <summary>Fills the coins box up to its capacity, and reports it the moment it becomes full.</summary>
    public void IncreaseBucksBoxValue(int value, Transform? animationRoot = null, Action? callback = null)
    {
        var old = _data.CoinsBox;
        var max = _balanceDataProvider.CoinsBoxMaxAmount;
        _data.CoinsBox = Math.Clamp(old + value, 0, max);
        Save();
        OnBucksBoxValueUpdated?.Invoke(value, animationRoot, callback);
        if (old < max && _data.CoinsBox >= max)
            _analytics.SendPiggyBankFull();
    }

    /// <summary>The coins box holds its capacity, and only now can it be emptied.</summary>
    public bool IsBucksBoxFull => _data.CoinsBox >= _balanceDataProvider.CoinsBoxMaxAmount;

    /// <summary>Empties a full coins box into the coins, times the multiplier.</summary>
    public bool TryRecieveBucksBoxValue(int multiplier, Transform? animationRoot = null, Action? callback = null)
    {
        if (!IsBucksBoxFull)
            return false;

        var amount = _data.CoinsBox;
        _data.CoinsBox = 0;
        AddBucks(multiplier * amount, animationRoot, null, "reward", "piggy_bank");
        OnBucksBoxValueUpdated?.Invoke(-amount, animationRoot, callback);
        return true;
    }

    public int GetNextInteriorUpgradePrice() =>
        _balanceDataProvider.CafeUpgradeStartPrice + _balanceDataProvider.CafeUpgradeDeltaPrice * _data.InteriorLevel;

    public void SetInteriorGrade(int grade)
    {
        _data.InteriorLevel = grade;
        Save();
    }

    public void UpgradeInterior(int gradesCount)
    {
        _soundHelper.Value.PlaySound(Sounds.UpgradeDevice);
        _data.InteriorLevel += gradesCount;
        Save();
    }

    /// <summary>The owned list of a kind; null for kinds that have none.</summary>
    public List<string>? GetAvailableItems(Kind kind) =>
        kind switch
        {
            Kind.Valve => AvailableValves,
            Kind.FroskSkin => AvailableFrosks,
            Kind.Shape => AvailableShapes,
            Kind.Confiture => AvailableConfiture,
            _ => null,
        };

    public bool IsItemAvailable(Kind kind, string name) => GetAvailableItems(kind)?.Contains(name) == true;

    public bool Contains(string itemName) =>
        AvailableShapes.Contains(itemName)
        || AvailableFrosks.Contains(itemName)
        || AvailableValves.Contains(itemName)
        || AvailableConfiture.Contains(itemName);

    /// <summary>Adds an item quietly: no event and no analytics, also for a shape.</summary>
    public bool TryReceiveItem(Kind kind, string name, bool isSoundRequired)
    {
        var owned = ListOf(kind);
        if (owned == null || owned.Contains(name))
            return false;

        if (isSoundRequired)
            _soundHelper.Value.PlaySound(kind == Kind.Shape ? Sounds.DessertUnlock : Sounds.Unlocked);
        owned.Add(name);
        _data.LastReceiveItem = name;
        Save();
        return true;
    }

    /// <summary>Gives a food shape, and the not yet owned shapes of its subcategory before it.</summary>
    public void ReceiveShape(string shapeName, bool needCallback, bool needSave, bool isAds)
    {
        var owned = _data.AvailableShapes ??= [];
        if (_contentManager.GetContentItem(Kind.Shape, shapeName) is not { } item)
        {
            Log.Warning($"[Inventory] There is no food shape \"{shapeName}\" to give.");
            return;
        }

        var subCategory = item.Info.subCategory;
        if (subCategory.Length > 0)
        {
            foreach (var sibling in _contentManager.GetItemsOfSubcategory(Kind.Shape, subCategory))
            {
                if (sibling.Info.name != shapeName)
                    owned.AddExclusive(sibling.Info.name);
            }
        }
        if (!owned.Contains(shapeName))
        {
            _soundHelper.Value.PlaySound(Sounds.DessertUnlock);
            owned.Add(shapeName);
            if (needCallback)
                OnShapeReceived?.Invoke(shapeName);
            _analytics.SendCustomize(shapeName, "food");
        }
        if (needSave)
            Save();
    }

    /// <summary>Owns a topping skin without choosing it.</summary>
    public void ReceiveFrosk(string name)
    {
        ReceiveOwned(Kind.FroskSkin, name);
        _data.LastReceiveItem = name;
        Save();
        _analytics.SendCustomize(name, Kind.FroskSkin);
    }

    /// <summary>Owns a confiture and chooses it.</summary>
    public void ReceiveConfiture(string name)
    {
        ReceiveOwned(Kind.Confiture, name);
        _data.LastReceiveItem = _data.CurrentConfiture = name;
        Save();
        _analytics.SendCustomize(name, Kind.Confiture);
    }

    /// <summary>Owns a nozzle skin and chooses it.</summary>
    public void ApplyValve(string name)
    {
        ReceiveOwned(Kind.Valve, name);
        _data.LastReceiveItem = _data.CurrentValve = name;
        Save();
        _analytics.SendCustomize(name, Kind.Valve);
    }

    /// <summary>Only reports the choice; the caller sets the player's topping skin.</summary>
    public void SetCurrentFrosk(string name, bool highlight)
    {
        if (!highlight)
            _analytics.SendCustomize(name, Kind.FroskSkin);
    }

    /// <summary>Leaves the saving to the caller.</summary>
    public void SetCurrentValve(string name, bool highlight)
    {
        _data.CurrentValve = name;
        if (!highlight)
            _analytics.SendCustomize(name, Kind.Valve);
    }

    public void SetCurrentConfiture(string name, bool highlight)
    {
        _data.CurrentConfiture = name;
        Save();
        if (!highlight)
            _analytics.SendCustomize(name, Kind.Confiture);
    }

    /// <summary>Reports an item that the player was given or chose ("customize").</summary>
    public void SendCustomizeEvent(string name, string category) => _analytics.SendCustomize(name, category);

    public string? GetLastAvailableShape() => AvailableShapes.Count == 0 ? null : AvailableShapes[^1];

    /// <summary>The receivable item of the kind with the lowest order that the player neither owns nor must subscribe for.</summary>
    public ContentItem? GetNext(Kind kind) =>
        _contentManager.GetContentItem(
            kind,
            info => !Contains(info.name) && !info.cannotBeReceived && !IsPremiumItem(info)
        );

    /// <summary>-1 when every food shape is owned.</summary>
    public int GetNextShapeStarsPrice() =>
        GetNext(Kind.Shape) switch
        {
            null => -1,
            { Info.priceOverride: > 0 and var price } => price,
            _ => _balanceDataProvider.StarsForDesertUnlock,
        };

    public bool IsPremiumItem(ContentItemInfo itemInfo) =>
        _data.PremiumWorksForThisUser && _balanceDataProvider.IsSubscriptionAvailable && itemInfo.isPremiumItem;

    /// <summary>Whether the coins buy some item of these kinds that the player may have and lacks.</summary>
    public bool CanPurchaseSomething(Kind[] kinds)
    {
        if (_data.Coins < _balanceDataProvider.ShopItemCoinsPrice || kinds.Length == 0)
            return false;

        return Array.Exists(
            kinds,
            kind =>
                _contentManager
                    .GetItems(kind)
                    .Exists(row =>
                        !row.Info.cannotBeReceived
                        && !IsPremiumItem(row.Info)
                        && !GetAvailableItems(kind)!.Contains(row.Info.name)
                    )
        );
    }

    public void SetItemsKnown(Kind[] kinds)
    {
        var anyNew = false;
        foreach (var kind in kinds)
            anyNew |= NewItemsDetector.AddKnown(GetAvailableItems(kind) ?? []);
        if (anyNew)
            NewItemsDetector.SaveKnownKeys();
    }

    public bool IsHasNewItems(Kind[] kinds) =>
        Array.Exists(kinds, kind => NewItemsDetector.IsHasUnknowns(GetAvailableItems(kind) ?? []));

    /// <summary>Runs the callback the first time a level is played in this player's life.</summary>
    public void ValidateFirstGameplayStart(Action? callback)
    {
        const string FirstGameplayStartedKey = "FirstGameplayStarted";
        if (CustomPlayerPrefs.GetBool(FirstGameplayStartedKey))
            return;

        CustomPlayerPrefs.SetBool(FirstGameplayStartedKey, true);
        callback?.Invoke();
    }

    /// <summary>For the testers' cheats: owns every item of the kind.</summary>
    public void UnlockAll(Kind kind)
    {
        foreach (var row in _contentManager.GetItems(kind).Where(row => !Contains(row.Info.name)))
        {
            if (kind == Kind.Shape)
                ReceiveShape(row.Info.name, needCallback: false, needSave: false, isAds: false);
            else
                ListOf(kind)?.Add(row.Info.name);
        }
        Save();
    }

    public void GetAllContent()
    {
        foreach (var kind in KindsWithLists)
        {
            var owned = ListOf(kind)!;
            foreach (var info in _contentManager.GetAvailableInfos(kind))
                owned.AddExclusive(info.name);
        }
        Save();
    }

    /// <summary>Back to the start items; coins, stars, keys, level and coins box stay.</summary>
    public void ResetToDefault()
    {
        // Absent, so that the start data fills every one of them again.
        _data.AvailableShapes = null;
        _data.AvailableFrosks = null;
        _data.AvailableValves = null;
        _data.AvailableConfiture = null;
        Initialize();
        _gameplayRules.FroskSkin.Value = _data.AvailableFrosks![0];
        Save();
    }

    /// <summary>The owned list of the kind, made present.</summary>
    private List<string>? ListOf(Kind kind) =>
        kind switch
        {
            Kind.Valve => _data.AvailableValves ??= [],
            Kind.FroskSkin => _data.AvailableFrosks ??= [],
            Kind.Shape => _data.AvailableShapes ??= [],
            Kind.Confiture => _data.AvailableConfiture ??= [],
            _ => null,
        };

    private void ReceiveOwned(Kind kind, string name)
    {
        var owned = ListOf(kind)!;
        if (owned.Contains(name))
            return;

        _soundHelper.Value.PlaySound(Sounds.Unlocked);
        owned.Add(name);
    }

    /// <summary>The sounds the record plays.</summary>
    private static class Sounds
    {
        public const string Coins = "Coins";
        public const string KeyCollect = "KeyCollect";
        public const string UpgradeDevice = "UpgradeDevice";
        public const string DessertUnlock = "DessertUnlock";
        public const string Unlocked = "Unlocked";
    }
}
