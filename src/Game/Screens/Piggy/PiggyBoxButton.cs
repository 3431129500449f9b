/*
 * Ties a menu button to the piggy bank's boxes and keeps its look in step with the balance.
 * Creation and each return of focus may open the reward box, while a press opens the piggy bank
 * itself. Each of these boxes is given UpdateCoinsBoxButton as its callback, so the pulse is
 * judged afresh when the box calls back.
 */
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.Screens.Piggy;

/// <summary>
/// The menus' piggy bank button. It opens the piggy bank, pulses while the bank is full, and pours in the periodic
/// reward when it is due: at start and whenever the game comes back into focus.
/// </summary>
public sealed class PiggyBoxButton : Component
{
    [Authored]
    public Button coinsBoxButton = null!;

    [Authored]
    public ButtonScaleBehaviour coinsBoxButtonScaleBehaviour = null!;

    private RemoteConfigsWrapper _remoteConfigsWrapper = null!;
    private UserActivityChecker _userActivityChecker = null!;
    private UIMessages _uiMessages = null!;
    private BalanceDataProvider _balanceDataProvider = null!;
    private Inventory _inventory = null!;
    private ApplicationEvents _applicationEvents = null!;

    public void Construct(
        RemoteConfigsWrapper remoteConfigsWrapper,
        UserActivityChecker userActivityChecker,
        UIMessages uiMessages,
        BalanceDataProvider balanceDataProvider,
        Inventory inventory,
        ApplicationEvents applicationEvents
    )
    {
        (_remoteConfigsWrapper, _userActivityChecker, _uiMessages) = (
            remoteConfigsWrapper,
            userActivityChecker,
            uiMessages
        );
        (_balanceDataProvider, _inventory, _applicationEvents) = (balanceDataProvider, inventory, applicationEvents);
    }

    public void UpdateCoinsBoxButton()
    {
        // This also runs as the callback of a box, which may outlive the button.
        if (IsDestroyed)
            return;
        if (!_balanceDataProvider.IsCoinsBoxEnabled)
        {
            SceneObject.SetActive(false);
            return;
        }
        // Both branches pass the button itself as the requester, so the removal names the same one
        // as the request.
        if (_inventory.IsBucksBoxFull)
            coinsBoxButtonScaleBehaviour.AddIdleAnimationRequest(this);
        else
            coinsBoxButtonScaleBehaviour.RemoveIdleAnimationRequest(this);
    }

    protected override void OnCreated()
    {
        // Asked in any case: the one answer of this launch is used up either way.
        var isDue = _userActivityChecker.IsCoinsBoxPeriodicRewardAvailable;
        if (_remoteConfigsWrapper.coinsBoxOfflineState && isDue)
            _uiMessages.ShowCoinsPiggyRewardBox(UpdateCoinsBoxButton);
        // Runs without waiting for a reward box, so the first look reflects the balance before the
        // coins land; the box's callback updates it later.
        UpdateCoinsBoxButton();
    }

    protected override void OnEnabled()
    {
        // Paired with OnDisabled, so a disabled button does not react to focus and gets no second
        // handler when it is enabled again.
        coinsBoxButton.Clicked += OnPressed;
        _applicationEvents.FocusChanged += OnApplicationFocus;
    }

    protected override void OnDisabled()
    {
        coinsBoxButton.Clicked -= OnPressed;
        _applicationEvents.FocusChanged -= OnApplicationFocus;
    }

    private void OnPressed() => _uiMessages.ShowCoinsPiggyBoxWithOverlayAsync(UpdateCoinsBoxButton).Forget();

    private void OnApplicationFocus(bool isFocused)
    {
        // The availability is asked last, so a loss of focus or a switched-off state leaves it
        // unasked.
        if (
            isFocused
            && _remoteConfigsWrapper.coinsBoxOfflineState
            && _userActivityChecker.IsCoinsBoxPeriodicRewardAvailable
        )
            _uiMessages.ShowCoinsPiggyRewardBox(UpdateCoinsBoxButton);
    }
}
