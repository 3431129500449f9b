using Dolcetta.Analytics.Aggregator;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Flow.Player;

/// <summary>
/// What the player has: the level to play next, coins, stars, keys, the coins box, the interior level and the owned
/// items of each kind. Every change that pays or charges is saved at once and told to the counters. The record is
/// one stored text; its balances, interior grade, owned items, choices and what is left to receive each have a
/// collaborator over it. The sound facade is taken when a sound is first played, since it waits for the ads that it
/// falls silent for.
/// </summary>
public sealed class Inventory
{
    public const string Key = "inventory";

    /// <summary>Where an unreadable record is kept, so that a later version can still recover it.</summary>
    public const string UnreadableKey = "inventory_unreadable";
    public const string DefaultValve = "v0";
    public const int MaxKeys = 3;

    /// <summary>
    /// The furthest level that the record keeps: beyond any player's reach, and far enough below the greatest integer
    /// that the levels queued after it, and the numbers shown for them, are still counted right.
    /// </summary>
    public const int LastLevelIndex = 1_000_000_000;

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

    private readonly GameplayRules _gameplayRules;
    private readonly InventoryAnalytics _analytics;
    private readonly FoodRewardConfig _foodRewardConfig;
    private readonly InventoryData _data;
    private readonly Wallet _wallet;
    private readonly InteriorGrade _interior;
    private readonly OwnedItems _items;
    private readonly ItemChoices _choices;
    private readonly ReceivableItems _receivable;

    public Inventory(
        ContentManager contentManager,
        GameplayRules gameplayRules,
        Lazy<SoundHelper> soundHelper,
        IAnalyticsSender analyticsSender,
        BalanceDataProvider balanceDataProvider,
        FoodRewardConfig foodRewardConfig
    )
    {
        _gameplayRules = gameplayRules;
        _analytics = new InventoryAnalytics(analyticsSender, gameplayRules);
        _foodRewardConfig = foodRewardConfig;
        NewItemsDetector = new NewItemsDetectionHelper();
        var stored = InventoryData.Load(Key, UnreadableKey);
        IsFirstLaunch = stored == null;
        _data = stored ?? new InventoryData();
        _wallet = new Wallet(_data, Save, soundHelper, _analytics, balanceDataProvider);
        _interior = new InteriorGrade(_data, Save, soundHelper, balanceDataProvider);
        _items = new OwnedItems(_data, Save, contentManager, soundHelper, _analytics, NewItemsDetector);
        _choices = new ItemChoices(_data, Save, _items, _analytics);
        _receivable = new ReceivableItems(_data, contentManager, _items, balanceDataProvider);
    }

    public event Action? OnLevelChanged;

    public event BalanceChanged? OnBucksCountUpdated
    {
        add => _wallet.OnBucksCountUpdated += value;
        remove => _wallet.OnBucksCountUpdated -= value;
    }

    public event BalanceChanged? OnStarsCountUpdated
    {
        add => _wallet.OnStarsCountUpdated += value;
        remove => _wallet.OnStarsCountUpdated -= value;
    }

    public event BalanceChanged? OnKeysCountUpdated
    {
        add => _wallet.OnKeysCountUpdated += value;
        remove => _wallet.OnKeysCountUpdated -= value;
    }

    public event BalanceChanged? OnBucksBoxValueUpdated
    {
        add => _wallet.OnBucksBoxValueUpdated += value;
        remove => _wallet.OnBucksBoxValueUpdated -= value;
    }

    public event Action<string>? OnShapeReceived
    {
        add => _items.OnShapeReceived += value;
        remove => _items.OnShapeReceived -= value;
    }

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
            value = Math.Clamp(value, 0, LastLevelIndex);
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
        get => _items.Frosks;
        set => _data.AvailableFrosks = value;
    }

    public List<string> AvailableValves
    {
        get => _items.Valves;
        set => _data.AvailableValves = value;
    }

    public List<string> AvailableConfiture
    {
        get => _items.Confitures;
        set => _data.AvailableConfiture = value;
    }

    public List<string> AvailableShapes => _items.Shapes;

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
        // Every launch, so that start shapes missing from an older record arrive too.
        _items.FillStartData(withStartShapes: !_foodRewardConfig.IsFoodForFreeEnabled);
        if (IsFirstLaunch)
            _data.PremiumWorksForThisUser = true;
        // Only a damaged record holds a level before the first or past the last, or a balance below nothing.
        _data.CurrentLevelIndex = Math.Clamp(_data.CurrentLevelIndex, 0, LastLevelIndex);
        _data.Coins = Math.Max(_data.Coins, 0);
        _data.Stars = Math.Max(_data.Stars, 0);
        _data.Cakes = Math.Clamp(_data.Cakes, 0, MaxKeys);
        _data.CoinsBox = Math.Max(_data.CoinsBox, 0);
    }

    public void Save() => _data.Save(Key);

    public void AddBucks(
        int amount,
        Transform? addAnimationRoot = null,
        Action? callback = null,
        string category = "",
        string itemId = ""
    ) => _wallet.AddBucks(amount, addAnimationRoot, callback, category, itemId);

    /// <inheritdoc cref="Wallet.DepositBucks"/>
    public void DepositBucks(int amount) => _wallet.DepositBucks(amount);

    /// <inheritdoc cref="Wallet.ShowDepositedBucks"/>
    public void ShowDepositedBucks(
        int amount,
        Transform? animationRoot = null,
        Action? callback = null,
        string category = "",
        string itemId = ""
    ) => _wallet.ShowDepositedBucks(amount, animationRoot, callback, category, itemId);

    public bool TrySpendBucks(
        int amount,
        Transform? animationRoot = null,
        Action? callback = null,
        string category = "",
        string itemId = ""
    ) => _wallet.TrySpendBucks(amount, animationRoot, callback, category, itemId);

    public bool CanPurchase(int price) => _wallet.CanPurchase(price);

    public void AddStars(int amount, Transform? animationRoot = null, Action? callback = null) =>
        _wallet.AddStars(amount, animationRoot, callback);

    public bool TrySpendStars(int amount, Transform? animationRoot = null, Action? callback = null) =>
        _wallet.TrySpendStars(amount, animationRoot, callback);

    /// <inheritdoc cref="Wallet.AddKeys"/>
    public void AddKeys(int amount, Transform? animationRoot = null, Action? callback = null) =>
        _wallet.AddKeys(amount, animationRoot, callback);

    public bool TrySpendKeys(int amount, Transform? animationRoot = null, Action? callback = null) =>
        _wallet.TrySpendKeys(amount, animationRoot, callback);

    /// <inheritdoc cref="Wallet.IncreaseBucksBoxValue"/>
    public void IncreaseBucksBoxValue(int value, Transform? animationRoot = null, Action? callback = null) =>
        _wallet.IncreaseBucksBoxValue(value, animationRoot, callback);

    /// <inheritdoc cref="Wallet.IsBucksBoxFull"/>
    public bool IsBucksBoxFull => _wallet.IsBucksBoxFull;

    /// <inheritdoc cref="Wallet.TryRecieveBucksBoxValue"/>
    public bool TryRecieveBucksBoxValue(int multiplier, Transform? animationRoot = null, Action? callback = null) =>
        _wallet.TryRecieveBucksBoxValue(multiplier, animationRoot, callback);

    public int GetNextInteriorUpgradePrice() => _interior.GetNextUpgradePrice();

    public void SetInteriorGrade(int grade) => _interior.Set(grade);

    public void UpgradeInterior(int gradesCount) => _interior.Upgrade(gradesCount);

    /// <inheritdoc cref="OwnedItems.Of"/>
    public List<string>? GetAvailableItems(Kind kind) => _items.Of(kind);

    public bool IsItemAvailable(Kind kind, string name) => _items.IsAvailable(kind, name);

    public bool Contains(string itemName) => _items.Contains(itemName);

    /// <inheritdoc cref="OwnedItems.TryReceive"/>
    public bool TryReceiveItem(Kind kind, string name, bool isSoundRequired) =>
        _items.TryReceive(kind, name, isSoundRequired);

    /// <inheritdoc cref="OwnedItems.ReceiveShape"/>
    /// <param name="isAds">Whether it came with a video, which changes nothing that is given.</param>
    public void ReceiveShape(string shapeName, bool needCallback, bool needSave, bool isAds) =>
        _items.ReceiveShape(shapeName, needCallback, needSave);

    /// <inheritdoc cref="ItemChoices.ReceiveFrosk"/>
    public void ReceiveFrosk(string name) => _choices.ReceiveFrosk(name);

    /// <inheritdoc cref="ItemChoices.ReceiveConfiture"/>
    public void ReceiveConfiture(string name) => _choices.ReceiveConfiture(name);

    /// <inheritdoc cref="ItemChoices.ApplyValve"/>
    public void ApplyValve(string name) => _choices.ApplyValve(name);

    /// <inheritdoc cref="ItemChoices.SetCurrentFrosk"/>
    public void SetCurrentFrosk(string name, bool highlight) => _choices.SetCurrentFrosk(name, highlight);

    /// <inheritdoc cref="ItemChoices.SetCurrentValve"/>
    public void SetCurrentValve(string name, bool highlight) => _choices.SetCurrentValve(name, highlight);

    public void SetCurrentConfiture(string name, bool highlight) => _choices.SetCurrentConfiture(name, highlight);

    /// <summary>Reports an item that the player was given or chose ("customize").</summary>
    public void SendCustomizeEvent(string name, string category) => _analytics.SendCustomize(name, category);

    public string? GetLastAvailableShape() => _items.GetLastShape();

    /// <inheritdoc cref="ReceivableItems.GetNext"/>
    public ContentItem? GetNext(Kind kind) => _receivable.GetNext(kind);

    /// <inheritdoc cref="ReceivableItems.GetNextShapeStarsPrice"/>
    public int GetNextShapeStarsPrice() => _receivable.GetNextShapeStarsPrice();

    public bool IsPremiumItem(ContentItemInfo itemInfo) => _receivable.IsPremiumItem(itemInfo);

    /// <inheritdoc cref="ReceivableItems.CanPurchaseSomething"/>
    public bool CanPurchaseSomething(Kind[] kinds) => _receivable.CanPurchaseSomething(kinds);

    /// <inheritdoc cref="OwnedItems.SetKnown"/>
    public void SetItemsKnown(Kind[] kinds) => _items.SetKnown(kinds);

    public bool IsHasNewItems(Kind[] kinds) => _items.HasUnknown(kinds);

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
    public void UnlockAll(Kind kind) => _items.UnlockAll(kind);

    public void GetAllContent() => _items.GetAllContent();

    /// <summary>Back to the start items; coins, stars, keys, level and coins box stay.</summary>
    public void ResetToDefault()
    {
        _items.Clear();
        Initialize();
        _gameplayRules.FroskSkin.Value = _data.AvailableFrosks![0];
        Save();
    }
}
