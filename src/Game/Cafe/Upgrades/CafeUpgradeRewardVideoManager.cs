/*
 * Keeps at most one card marked as offered for a video. Bucks changes, upgrades, refreshed widgets
 * and the service's loop merely raise a flag; OnUpdate lowers it and lets UpdateMark choose again.
 * Construct must come before enabling, which subscribes and starts the loop.
 */
using Dolcetta.Cafe.Ads;
using Dolcetta.Flow.Player;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// Offers one upgrade for a video: the cheapest offered card the player cannot afford, while the cafe's limits allow.
/// </summary>
public sealed class CafeUpgradeRewardVideoManager : Component
{
    [Authored]
    public CafeUpgradesUI cafeUpgradesUI = null!;

    private Inventory _inventory = null!;
    private CafeUpgradesController _upgradesController = null!;
    private CafeVideoRewardsService _rewardsService = null!;
    private CafeUpgradeWidget? _marked;
    private CancellationTokenSource? _loop;
    private bool _isUpdatePosted;

    public void Construct(
        Inventory inventory,
        CafeUpgradesController upgradesController,
        CafeVideoRewardsService rewardsService
    )
    {
        _inventory = inventory;
        _upgradesController = upgradesController;
        _rewardsService = rewardsService;
    }

    protected override void OnEnabled()
    {
        // A cancelled source cannot be reused, so each enabling makes its own for the loop that
        // OnDisabled stops.
        _loop = new CancellationTokenSource();
        cafeUpgradesUI.WidgetsUpdated += ScheduleUpdate;
        _inventory.OnBucksCountUpdated += OnBucksChanged;
        _upgradesController.Upgraded += OnUpgraded;
        _rewardsService.LaunchUpdateStateLoopAsync(ScheduleUpdate, _loop.Token).Forget();
        ScheduleUpdate();
    }

    protected override void OnDisabled()
    {
        _loop?.Cancel();
        _loop?.Dispose();
        _loop = null;
        cafeUpgradesUI.WidgetsUpdated -= ScheduleUpdate;
        _inventory.OnBucksCountUpdated -= OnBucksChanged;
        _upgradesController.Upgraded -= OnUpgraded;
    }

    protected override void OnUpdate()
    {
        if (!_isUpdatePosted)
            return;
        // Lowered before the work, so a request raised during UpdateMark still gets its own pass.
        _isUpdatePosted = false;
        UpdateMark();
    }

    private void OnBucksChanged(int delta, Transform? root, Action? callback) => ScheduleUpdate();

    private void OnUpgraded(UpgradableElement element) => ScheduleUpdate();

    /// <summary>Several reasons in one step give one update, in the next.</summary>
    private void ScheduleUpdate() => _isUpdatePosted = true;

    private void UpdateMark()
    {
        var widgets = cafeUpgradesUI.Widgets;
        if (widgets.Count == 0)
            return;
        // Grade indices add up to the count the service judges by: cards at grades 2, 0 and 1 give
        // 3.
        var upgradesCount = 0;
        foreach (var widget in widgets)
            upgradesCount += widget.Element.GradeIndex;
        if (!_rewardsService.IsRewardedVideoAllowed(upgradesCount))
        {
            RemoveMark();
            return;
        }
        CafeUpgradeWidget? cheapest = null;
        foreach (var widget in widgets)
        {
            var price = widget.Element.UpgradePrice;
            // Locked cards include those at their last grade. With prices 300, 500 and 800 and
            // only the first affordable, 500 is chosen.
            if (widget.IsLocked || _inventory.CanPurchase(price))
                continue;
            // Strictly less, so of two equal prices the earlier card wins.
            if (cheapest == null || price < cheapest.Element.UpgradePrice)
                cheapest = widget;
        }
        if (cheapest == null)
        {
            RemoveMark();
            return;
        }
        // Leaving the same mark alone spares the card a needless view refresh, which its setter
        // would schedule.
        if (cheapest == _marked)
            return;
        // Must precede the assignment, since RemoveMark clears whichever card the field holds.
        RemoveMark();
        _marked = cheapest;
        cheapest.CanShowRewardedVideo = true;
    }

    private void RemoveMark()
    {
        if (_marked != null)
            _marked.CanShowRewardedVideo = false;
        _marked = null;
    }
}
