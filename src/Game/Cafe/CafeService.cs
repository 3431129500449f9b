using Dolcetta.Analytics.Game;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;

namespace Dolcetta.Cafe;

/// <summary>
/// The cafe's long-term progress: the gift progress in percent (every hundred is a gift), the cafe level, which rises
/// at each further hundred, and the number of upgrades bought. All the upgrade steps together pay the order's gifts.
/// </summary>
public sealed class CafeService(
    CafeRemoteConfig cafeRemoteConfig,
    ContentDelivery contentDelivery,
    Lazy<GameAnalytics> gameAnalytics
)
{
    public const int ProgressPerGift = 100;
    private const string GiftProgressKey = "Cafe_GiftProgress";

    private int? _giftProgress;

    public event Action? ProgressChanged;

    /// <summary>Counted from 0.</summary>
    public StorableInt CafeLevelIndex { get; } = new("Cafe_Level", 0);

    public StorableInt CafeUpgradesCount { get; } = new("Cafe_UpgradesCount", 0);

    /// <summary>May pass a hundred several times over when several gifts are due.</summary>
    public int GiftProgress
    {
        get => _giftProgress ??= CustomPlayerPrefs.GetInt(GiftProgressKey);
        set
        {
            if (_giftProgress == value)
                return;

            var oldHundreds = (_giftProgress ?? 0) / ProgressPerGift;
            _giftProgress = value;
            CustomPlayerPrefs.SetInt(GiftProgressKey, value);
            var newHundreds = value / ProgressPerGift;
            if (newHundreds > oldHundreds)
            {
                // A claimed gift never lowers the level, so the level counts the gifts earned.
                CafeLevelIndex.Value += newHundreds - oldHundreds;
                gameAnalytics.Value.SendCafeLevelUp(CafeLevelIndex.Value);
            }
            ProgressChanged?.Invoke();
        }
    }

    /// <summary>With every prize already owned no gift is due, however high the progress.</summary>
    public bool HasPendingGift => GiftProgress >= ProgressPerGift && contentDelivery.GetPrize(false) != null;

    /// <summary>
    /// The percent one upgrade adds, rounded up, computed in single precision. Zero when no element has a grade to
    /// reach, where no upgrade can happen.
    /// </summary>
    public int GetProgressPerUpgrade(CafeUpgradesController upgradesController)
    {
        var steps = 0;
        foreach (var element in upgradesController.Elements)
            steps += element.MaxGrade;
        if (steps <= 0)
            return 0;
        float gifts = cafeRemoteConfig.UpgradesOrder.skinGiftNum;
        var share = gifts / steps * ProgressPerGift;
        return (int)MathF.Ceiling(share);
    }

    /// <summary>Counts one upgrade that an element has just stored.</summary>
    public void OnUpgraded(CafeUpgradesController upgradesController)
    {
        CafeUpgradesCount.Value += 1;
        GiftProgress = int.CreateSaturating((long)GetProgressPerUpgrade(upgradesController) + GiftProgress);
    }

    /// <summary>
    /// The gift to claim, or none. The chest screen that the caller opens grants the item, and takes the gift from the
    /// progress with <see cref="SpendGift"/> in that very step, so that the two are saved together: a game ended while
    /// the chest opens still has its gift due.
    /// </summary>
    public ContentItem? PickGift() => HasPendingGift ? contentDelivery.GetPrize(false) : null;

    /// <summary>Takes one gift from the progress, as its chest grants the item.</summary>
    public void SpendGift()
    {
        if (GiftProgress >= ProgressPerGift)
            GiftProgress -= ProgressPerGift;
    }
}
