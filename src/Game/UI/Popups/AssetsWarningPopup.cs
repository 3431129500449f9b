/*
 * Runs the dialog as a state machine with at most one panel up at a time. The public methods, the
 * buttons and the delayed waits all lead to TrySetState, which leaves the old state and enters the
 * new one. Leaving Disabled turns the canvas on and pauses game time, entering it undoes both, and
 * a move between two panels keeps them as they are. The loading panel comes and goes after delays,
 * each of which the opposite call cancels.
 */
using Dolcetta.UI.Services;

namespace Dolcetta.UI.Popups;

/// <summary>
/// The download dialog: one canvas with three panels, asking leave to download, showing a download under way, or
/// saying that there is no connection. Game time stands still while any panel is up.
/// </summary>
public sealed class AssetsWarningPopup : Component
{
    [Authored]
    public Canvas Canvas = null!;

    /// <summary>Takes every touch while a panel is up.</summary>
    [Authored]
    public Graphic TouchReceiver = null!;

    [Authored]
    public SceneObject RequiredPopup = null!;

    [Authored]
    public SceneObject LoadingPopup = null!;

    [Authored]
    public SceneObject ErrorPopup = null!;

    [Authored]
    public Button LoadAssetsButton = null!;

    [Authored]
    public Button HideErrorPopButton = null!;

    [Authored]
    public Button CloseButton = null!;

    /// <summary>Real seconds before the loading panel comes, so that a quick download never shows it.</summary>
    [Authored]
    public float ShowLoadingDelay = 0.5f;

    /// <summary>
    /// Real seconds, since game time is paused, that the loading panel stays after
    /// HideLoadingPopup. A ShowLoadingPopup within them, say 0.1 into the 0.2, cancels the hiding,
    /// so back-to-back downloads share one panel without a flicker.
    /// </summary>
    [Authored]
    public float HideLoadingDelay = 0.2f;

    private State _state;
    private Action<bool>? _onUserPermissionCallback;
    /// <summary>
    /// Cancels a loading panel still waiting out its delay. It is replaced after a cancel, because
    /// a cancelled source stays cancelled and would stop the next wait too.
    /// </summary>
    private CancellationTokenSource _showCancellation = new();
    private CancellationTokenSource _hideCancellation = new();

    /// <summary>The player closed the dialog.</summary>
    public event Action? Closed;

    public enum State
    {
        Disabled = 0,
        InternetError = 1,
        AskForDownloadPermission = 2,
        Loading = 3,
    }

    public State CurrentState => _state;

    /// <summary>A second request while one is pending is answered false at once.</summary>
    public void ShowDownloadRequestPopup(Action<bool> onUserPermissionCallback, bool canClose)
    {
        CloseButton.SceneObject.SetActive(canClose);
        // The callback is stored only once the state has changed, so a refused request leaves the
        // pending one's callback in place.
        if (TrySetState(State.AskForDownloadPermission))
            _onUserPermissionCallback = onUserPermissionCallback;
        else
            onUserPermissionCallback(false);
    }

    public void ShowLoadingPopup(bool canClose) => ShowLoading(canClose).Forget();

    public void HideLoadingPopup() => HideLoading().Forget();

    public void ShowInternetErrorPopup(bool canCloseError)
    {
        // A repeated error returns before the buttons are touched, so the first call's
        // canCloseError stays in force.
        if (_state == State.InternetError)
            return;

        CloseButton.SceneObject.SetActive(canCloseError);
        HideErrorPopButton.SceneObject.SetActive(canCloseError);
        TrySetState(State.InternetError);
    }

    public void HideInternetErrorPopup() => TrySetState(State.Disabled);

    /// <summary>False when the dialog already shows that state.</summary>
    public bool TrySetState(State newState)
    {
        // Runs even when the state is already Disabled: a loading panel still in its delay has not
        // changed the state yet, and would otherwise appear after the dialog was told to hide.
        if (newState == State.Disabled)
            CancelPendingShow();
        if (newState == _state)
            return false;

        Leave(_state);
        _state = newState;
        Enter(newState);
        return true;
    }

    protected override void OnCreated()
    {
        // Matches the starting state, Disabled, for which Enter does not run.
        SetCanvas(false);
        LoadAssetsButton.Clicked += OnUserPermissionGranted;
        HideErrorPopButton.Clicked += HideInternetErrorPopup;
        CloseButton.Clicked += OnCloseButtonClicked;
    }

    protected override void OnDestroyed()
    {
        SetCanvas(false);
        // Destroyed with a panel up, the dialog does not enter Disabled, so the pause is ended
        // here.
        TimeScale.Unpause(this);
        _showCancellation.Cancel();
        _hideCancellation.Cancel();
    }

    private async Task ShowLoading(bool canClose)
    {
        CloseButton.SceneObject.SetActive(canClose);
        _hideCancellation.Cancel();
        _hideCancellation = new CancellationTokenSource();
        if (_state != State.Disabled)
        {
            TrySetState(State.Loading);
            return;
        }
        var cancellation = _showCancellation.Token;
        await Wait.RealSeconds(ShowLoadingDelay, cancellation);
        TrySetState(State.Loading);
    }

    private async Task HideLoading()
    {
        CancelPendingShow();
        await Wait.RealSeconds(HideLoadingDelay, _hideCancellation.Token);
        TrySetState(State.Disabled);
    }

    private void OnUserPermissionGranted()
    {
        // Taken out first, because the callback may itself change the state. If it calls
        // ShowLoadingPopup, the loading panel comes at once and the TrySetState below finds
        // nothing to change.
        var callback = _onUserPermissionCallback;
        _onUserPermissionCallback = null;
        callback?.Invoke(true);
        TrySetState(State.Loading);
    }

    private void OnCloseButtonClicked()
    {
        if (_state == State.Disabled)
            return;

        CancelPendingShow();
        TrySetState(State.Disabled);
        // Raised after the state is Disabled, so a handler can open another panel.
        // HideErrorPopButton closes the dialog without raising it.
        Closed?.Invoke();
    }

    private void CancelPendingShow()
    {
        _showCancellation.Cancel();
        _showCancellation = new CancellationTokenSource();
    }

    private void Leave(State state)
    {
        switch (state)
        {
            case State.Disabled:
                SetCanvas(true);
                TimeScale.Pause(this);
                break;
            case State.InternetError:
                ErrorPopup.SetActive(false);
                break;
            case State.AskForDownloadPermission:
                _onUserPermissionCallback = null;
                RequiredPopup.SetActive(false);
                break;
            case State.Loading:
                LoadingPopup.SetActive(false);
                break;
        }
    }

    private void Enter(State state)
    {
        switch (state)
        {
            case State.Disabled:
                SetCanvas(false);
                TimeScale.Unpause(this);
                break;
            case State.InternetError:
                ErrorPopup.SetActive(true);
                break;
            case State.AskForDownloadPermission:
                RequiredPopup.SetActive(true);
                break;
            case State.Loading:
                LoadingPopup.SetActive(true);
                break;
        }
    }

    private void SetCanvas(bool enabled) => Canvas.Enabled = TouchReceiver.Enabled = enabled;
}
