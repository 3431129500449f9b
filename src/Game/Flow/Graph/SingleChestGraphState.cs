using Dolcetta.Ads;
using Dolcetta.Ads.Game.AbTest;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Chests;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// The single chest after some levels, while the player holds fewer than three keys. The first one a player meets
/// is free; after that it comes only while a video can be watched for it. Its prize is chosen when it is asked
/// whether it can come, and kept until it is left unless the player has won it in between.
/// </summary>
public sealed class SingleChestGraphState(
    ContentDelivery contentDelivery,
    ContentManager contentManager,
    UIMessages uiMessages,
    Inventory inventory,
    IAdvertisingManager advertisingManager,
    BalanceDataProvider balanceDataProvider,
    GameplayGraphState gameplayGraphState
) : GraphState
{
    public const int MaxKeysForChests = Inventory.MaxKeys;

    /// <summary>The placement whose availability and settings decide whether the chest comes, and whether for free.</summary>
    public const string Placement = AdsPlacements.CHEST;

    private readonly ContentDelivery _contentDelivery = contentDelivery;
    private readonly ContentManager _contentManager = contentManager;
    private readonly UIMessages _uiMessages = uiMessages;
    private readonly Inventory _inventory = inventory;
    private readonly IAdvertisingManager _advertisingManager = advertisingManager;
    private readonly BalanceDataProvider _balanceDataProvider = balanceDataProvider;
    private readonly GameplayGraphState _gameplayGraphState = gameplayGraphState;
    private ContentItem? _prizeItem;
    private SingleChestBox? _singleChestBox;

    /// <summary>The screen writes its first-time mark when it is first shown; until then the chest is free.</summary>
    public static bool IsFreeSingleChestReceived => CustomPlayerPrefs.HasKey(SingleChestBox.FirstTimeKey);

    public ContentItem? PrizeItem => _prizeItem;

    public override bool CanEnter() => IsSingleChestAvailable() && TrySelectPrize();

    public override async Task Enter()
    {
        var asset = await PrizeLoading.LoadOrGoNext(this, _contentManager, TrySelectPrize() ? _prizeItem : null);
        if (asset == null)
            return;
        var box = await _uiMessages.ShowAsync<SingleChestBox>();
        _singleChestBox = box;
        var isFree =
            !IsFreeSingleChestReceived
            || _advertisingManager.GetPlacementSettings(Placement).showAdsState
                == RewardedVideoShowingAdsState.FreeReward;
        await box.Init(this, asset, isFree);
    }

    public override Task Exit()
    {
        if (_singleChestBox is { IsDestroyed: false } box)
            box.Close();
        _singleChestBox = null;
        _contentManager.ReleaseContentAsset(_prizeItem);
        _prizeItem = null;
        return Task.CompletedTask;
    }

    public bool IsSingleChestAvailable()
    {
        var level = _gameplayGraphState.LevelIndex + 1;
        var (minLevel, frequency) = (
            _balanceDataProvider.SingleChestMinLevel,
            _balanceDataProvider.SingleChestFrequency
        );
        var hasVideo =
            !IsFreeSingleChestReceived
            || _advertisingManager.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, Placement);
        var keys = _inventory.Keys;
        return ValidateLevelForTargetScreen(level, minLevel, frequency) && keys < MaxKeysForChests && hasVideo;
    }

    public static bool ValidateLevelForTargetScreen(int currentLevel, int minLevel, int offsetLevels) =>
        LevelRule.ValidateLevelForTargetScreen(currentLevel, minLevel, offsetLevels);

    /// <summary>Keeps the chosen prize while the player does not own it.</summary>
    public bool TrySelectPrize()
    {
        if (_prizeItem == null || _inventory.Contains(_prizeItem.Info.name))
        {
            _prizeItem = _contentDelivery.GetPrize(nineChestsScreen: false);
            Log.Info("Prize for chest:" + (_prizeItem?.Info.name ?? "none"));
        }
        return _prizeItem != null;
    }
}
