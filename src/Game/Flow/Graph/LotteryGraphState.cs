/*
 * Offers the card lottery as a step of the flow. CanEnter first checks the switch, the video and
 * the level, and only then draws prizes into the field that Enter loads and shows. Enter repeats
 * the draw check, so a prize won since then is replaced before loading. Exit closes the box,
 * releases the prizes' assets and forgets both, so the next visit draws afresh.
 */
using Dolcetta.Ads;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Lottery;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// The card lottery after some levels, while a video can be watched for it. Its prizes are chosen when it is asked
/// whether it can come, and kept until it is left unless one of them has been won in between.
/// </summary>
public sealed class LotteryGraphState(
    UIMessages uiMessages,
    BalanceDataProvider balanceDataProvider,
    IAdvertisingManager advertisingManager,
    ContentDelivery contentDelivery,
    ContentManager contentManager,
    GameplayGraphState gameplayGraphState,
    Inventory inventory
) : GraphState
{
    public const string Placement = "Lottery";

    private readonly UIMessages _uiMessages = uiMessages;
    private readonly BalanceDataProvider _balanceDataProvider = balanceDataProvider;
    private readonly IAdvertisingManager _advertisingManager = advertisingManager;
    private readonly ContentDelivery _contentDelivery = contentDelivery;
    private readonly ContentManager _contentManager = contentManager;
    private readonly GameplayGraphState _gameplayGraphState = gameplayGraphState;
    private readonly Inventory _inventory = inventory;
    private List<ContentItem>? _prizeItems;
    private LotteryBox? _lotteryUI;

    public IReadOnlyList<ContentItem>? PrizeItems => _prizeItems;

    public override bool CanEnter()
    {
        if (!IsLotteryAvailable())
            return false;
        TrySelectPrizes();
        // The selection reports true even when nothing was drawn, so the count decides here.
        return _prizeItems is { Count: > 0 };
    }

    public override async Task Enter()
    {
        TrySelectPrizes();
        var assets = await _contentManager.LoadContentAssets(_prizeItems!);
        var box = await _uiMessages.ShowAsync<LotteryBox>();
        _lotteryUI = box;
        // OfType drops null entries, so the box can receive fewer assets than there are prizes.
        await box.Init(this, [.. assets.OfType<ContentAsset>()]);
    }

    public override Task Exit()
    {
        // A box that was destroyed meanwhile must not be closed again.
        if (_lotteryUI is { IsDestroyed: false } box)
            box.Close();
        _lotteryUI = null;
        // The release needs the list, so it comes before the field is cleared.
        if (_prizeItems != null)
            _contentManager.ReleaseContentAssets(_prizeItems);
        _prizeItems = null;
        return Task.CompletedTask;
    }

    public bool IsLotteryAvailable()
    {
        var level = _gameplayGraphState.LevelIndex;
        var (minLevel, frequency) = (_balanceDataProvider.LotteryMinLevel, _balanceDataProvider.LotteryFrequency);
        var isEnabled = _balanceDataProvider.IsLotteryEnabled;
        var hasVideo = _advertisingManager.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, Placement);
        // The index counts from 0 and the rule from 1. With a minimum of 5 and a frequency of 3,
        // index 7 is level 8, and 8 - 5 - 3 = 0 lets it through; index 8 leaves 1 and does not.
        return isEnabled && hasVideo && ValidateLevelForTargetScreen(level + 1, minLevel, frequency);
    }

    public static bool ValidateLevelForTargetScreen(int currentLevel, int minLevel, int offsetLevels) =>
        LevelRule.ValidateLevelForTargetScreen(currentLevel, minLevel, offsetLevels);

    /// <summary>Keeps the chosen prizes while none of them is owned; an empty choice counts as such.</summary>
    public bool TrySelectPrizes()
    {
        if (_prizeItems != null && !_prizeItems.Exists(item => _inventory.Contains(item.Info.name)))
            return true;
        // One prize is always asked for, plus the additional ones: a setting of 2 asks for 3.
        _prizeItems = _contentDelivery.GetPrizes(_balanceDataProvider.CountOfAdditionalPrizes + 1);
        return true;
    }
}
