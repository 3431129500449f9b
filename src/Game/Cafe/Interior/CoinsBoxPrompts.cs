using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// The interior room screen's piggy bank: its button pulses while the bank is full, a bubble over the room points to
/// it, and the periodic reward is offered at a visit and whenever the game comes back into focus.
/// </summary>
public sealed class CoinsBoxPrompts(MetagameRoomUI screen, MetagameRoomUIServices services)
{
    private Inventory Inventory => services.Inventory;
    private BalanceDataProvider Balance => services.Balance;

    /// <summary>The periodic reward is asked for in any case: it answers yes at most once a run.</summary>
    public void OfferPeriodicReward()
    {
        var isRewardDue = services.UserActivityChecker.IsCoinsBoxPeriodicRewardAvailable;
        if (services.RemoteConfigsWrapper.coinsBoxOfflineState && isRewardDue)
            ShowPiggyReward();
    }

    public void UpdateCoinsBoxButton()
    {
        if (screen.IsDestroyed)
            return;
        if (!Balance.IsCoinsBoxEnabled)
        {
            screen.coinsBoxButton.SceneObject.SetActive(false);
            return;
        }
        if (Inventory.BucksBox < Balance.CoinsBoxMaxAmount)
            screen.coinsBoxButtonScaleBehaviour.RemoveIdleAnimationRequest(screen);
        else
            screen.coinsBoxButtonScaleBehaviour.AddIdleAnimationRequest(screen);
    }

    public void UpdateBubbles()
    {
        if (screen.IsDestroyed)
            return;
        var activity = services.UserActivityChecker;
        if (
            Balance.IsCoinsBoxEnabled
            && Balance.IsCoinsBoxBubbleEnabled
            && Inventory.BucksBox >= Balance.CoinsBoxMaxAmount
            && activity.LastCoinsBoxOpenDate < activity.LastCoinsBoxFullDate
        )
            screen.metagamePiggyBubble.Show(CoinsBoxButton_OnClick);
        else
            screen.metagamePiggyBubble.Hide();
    }

    public void CoinsBoxButton_OnClick() =>
        services.UIMessages.ShowCoinsPiggyBoxWithOverlayAsync(OnPiggyClosed).Forget();

    public void OnApplicationFocusChanged(bool isFocused)
    {
        if (
            isFocused
            && services.RemoteConfigsWrapper.coinsBoxOfflineState
            && services.UserActivityChecker.IsCoinsBoxPeriodicRewardAvailable
        )
            ShowPiggyReward();
    }

    private void ShowPiggyReward() => services.UIMessages.ShowCoinsPiggyRewardBox(OnPiggyClosed);

    private void OnPiggyClosed()
    {
        UpdateCoinsBoxButton();
        UpdateBubbles();
    }
}
