/*
 * Drives one transform's scale from two sources, press or release tweens and a looping pulse, with
 * _currentState telling which of them runs. Owners that ask for or forbid the pulse are kept in
 * two lists. When a list gains its first entry or loses its last, or when Interactable, IsEnabled
 * or the component's own enabling changes, UpdateIdleAnimation decides whether to pulse. Pointer
 * events go to Press, which takes the scale over, and a finished release calls UpdateIdleAnimation
 * so that the pulse can resume.
 */
namespace Dolcetta.UI.Widgets.Buttons;

/// <summary>
/// A button's press, release and idle scale. The idle pulse, which draws the eye, runs while anyone asks for it and
/// nobody forbids it.
/// </summary>
public sealed class ButtonScaleBehaviour : Component, IPointerDownHandler, IPointerUpHandler
{
    [Authored]
    public bool DisableIfNotInteractable = true;

    /// <summary>
    /// The press brings a pulsing button to rest: the kit's face gives way on its own, and a button at its own size
    /// still takes a release on its edge.
    /// </summary>
    [Authored]
    public ScaleData? PointerDownScaleData = new() { Scale = Vector3.One, Duration = 0.08f };

    /// <summary>Once it is done, the pulse goes on.</summary>
    [Authored]
    public ScaleData? PointerUpScaleData = new() { Scale = Vector3.One, Duration = 0.12f };

    [Authored]
    public ScaleData ScaleUpIdleData = new()
    {
        Scale = new Vector3(1.06f),
        Duration = 0.55f,
        Ease = Ease.InOutSine,
    };

    [Authored]
    public ScaleData ScaleDownIdleData = new()
    {
        Scale = Vector3.One,
        Duration = 0.55f,
        Ease = Ease.InOutSine,
    };

    [Authored]
    public bool EnableIdleAnimation;

    private readonly List<object> _idleAnimationRequests = [];
    private readonly List<object> _idleAnimationBlocks = [];
    private Button? _button;
    private ButtonScaleState _currentState;
    private bool _lastInteractableCheck;
    private bool _isEnabled = true;

    public enum ButtonScaleState
    {
        None = 0,
        AnimatingPointerDown = 1,
        AnimatingPointerUp = 2,
        AnimatingIdle = 3,
    }

    public ButtonScaleState CurrentState => _currentState;

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            UpdateIdleAnimation();
        }
    }

    /// <summary>
    /// False without a button, which is why Press can use _button! after checking it. A
    /// non-interactable button animates only when DisableIfNotInteractable is off.
    /// </summary>
    private bool InteractionActive =>
        _button != null && _isEnabled && (_button.Interactable || !DisableIfNotInteractable);

    private bool IsPressAnimating =>
        _currentState is ButtonScaleState.AnimatingPointerDown or ButtonScaleState.AnimatingPointerUp;

    public void AddIdleAnimationRequest(object request) => Add(_idleAnimationRequests, request);

    public void RemoveIdleAnimationRequest(object request) => Remove(_idleAnimationRequests, request);

    public void AddIdleAnimationBlock(object block) => Add(_idleAnimationBlocks, block);

    public void RemoveIdleAnimationBlock(object block) => Remove(_idleAnimationBlocks, block);

    public void OnPointerDown(PointerEvent pointer) =>
        Press(PointerDownScaleData, ButtonScaleState.AnimatingPointerDown);

    public void OnPointerUp(PointerEvent pointer) => OnPointerExit(pointer);

    public void OnPointerExit(PointerEvent pointer) => Press(PointerUpScaleData, ButtonScaleState.AnimatingPointerUp);

    protected override void OnCreated()
    {
        _button = GetComponent<Button>();
        if (EnableIdleAnimation)
            AddIdleAnimationRequest(this);
    }

    protected override void OnEnabled() => UpdateIdleAnimation();

    protected override void OnUpdate()
    {
        if (_button != null && _button.Interactable != _lastInteractableCheck)
            UpdateIdleAnimation();
    }

    protected override void OnDisabled()
    {
        StopTweens();
        Transform.LocalScale = Vector3.One;
        // Left at AnimatingIdle, the state would make UpdateIdleAnimation return early on the next
        // enabling, and no pulse would start.
        _currentState = ButtonScaleState.None;
    }

    protected override void OnDestroyed() => StopTweens();

    private void UpdateIdleAnimation()
    {
        // While inactive, requests and blocks only change the lists; OnEnabled evaluates them
        // later.
        if (!IsActiveAndEnabled)
            return;

        var isWanted = _idleAnimationRequests.Count > 0 && _idleAnimationBlocks.Count == 0;
        if (_button != null)
            _lastInteractableCheck = _button.Interactable;
        // A running press or release keeps the scale. Interactable is recorded before this return,
        // so OnUpdate does not call again every frame meanwhile.
        if (IsPressAnimating)
            return;

        if (isWanted && InteractionActive)
        {
            // A pulse already running is left alone, since starting over would make the scale
            // jump.
            if (_currentState == ButtonScaleState.AnimatingIdle)
                return;

            StopTweens();
            _currentState = ButtonScaleState.AnimatingIdle;
            // With the default data one round lasts 1.1 seconds: 0.55 up to 1.06 and 0.55 back to
            // 1.
            Tweens.Sequence(_button).Append(Step(ScaleUpIdleData)).Append(Step(ScaleDownIdleData)).Loop();
        }
        else if (_button != null)
        {
            StopTweens();
            _currentState = ButtonScaleState.None;
        }
    }

    private void Press(ScaleData? data, ButtonScaleState state)
    {
        StopTweens();
        // Reset before the early return, or a stopped press would still count as animating and
        // hold back the pulse.
        _currentState = ButtonScaleState.None;
        if (data == null || !InteractionActive)
            return;

        _currentState = state;
        Step(data)
            .For(_button!)
            .OnComplete(() =>
            {
                _currentState = ButtonScaleState.None;
                // A finished press does not restart the pulse here, so the button can rest at its
                // pressed scale until the release.
                if (state == ButtonScaleState.AnimatingPointerUp)
                    UpdateIdleAnimation();
            });
    }

    private Tween Step(ScaleData data) => Transform.ScaleTo(data.Scale, data.Duration).Ease(data.Ease);

    /// <summary>Finished ones jump to their end.</summary>
    private void StopTweens()
    {
        // The pulse sequence is created for the button and press tweens are given to it through
        // For, so both targets are killed.
        Tweens.Kill(Transform, complete: true);
        if (_button != null)
            Tweens.Kill(_button);
    }

    private void Add(List<object> list, object item)
    {
        // An owner counts once however often it adds itself, so a single Remove withdraws it.
        if (list.Contains(item))
            return;

        list.Add(item);
        // Only the step from zero to one can change the decision; a second owner alters nothing.
        if (list.Count == 1)
            UpdateIdleAnimation();
    }

    private void Remove(List<object> list, object item)
    {
        var index = list.IndexOf(item);
        if (index < 0)
            return;

        // The last entry fills the gap, so removing A from A, B, C leaves C, B; order is free
        // because only the counts matter.
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
        if (list.Count == 0)
            UpdateIdleAnimation();
    }
}
