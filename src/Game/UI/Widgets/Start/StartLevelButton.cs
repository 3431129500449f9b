using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.UI.Widgets.Start;

/// <summary>
/// One button that starts a level. A press raises <see cref="Clicked"/>; holding it down sets the animator's
/// "Pressed", and every few seconds "Jump" is true for one frame to draw the eye, unless the button is held or jumps
/// are off.
/// </summary>
public class StartLevelButton : Component
{
    public const string PressedAnimationBool = "Pressed";
    public const string JumpAnimationBool = "Jump";

    [Authored]
    public CustomButton button = null!;

    [Authored]
    public float jumpPeriod = 3;

    [Authored]
    public Animator? animator;

    private bool _isButtonPressed;
    private float _lastJumpTime;
    private bool _buttonJumpCached;

    public event Action? Clicked;

    public bool JumpsEnable { get; set; } = true;

    /// <summary>Made by <see cref="Init"/>; blocked means it takes no press.</summary>
    public BlockableObject Blocker { get; private set; } = new(null);

    public Button Button => button;

    public virtual void Init(Action onClickAction)
    {
        Clicked += onClickAction;
        button.Clicked += OnButtonClick;
        button.PointerDown += OnButtonPressed;
        button.PointerUp += OnButtonReleased;
        // Only the time between pulses matters, so the launch's clock serves as well as the scene's.
        _lastJumpTime = Time.SinceStart;
        Blocker = new BlockableObject(OnBlockChanged);
    }

    public virtual void Dispose()
    {
        button.Clicked -= OnButtonClick;
        button.PointerDown -= OnButtonPressed;
        button.PointerUp -= OnButtonReleased;
        Clicked = null;
        Blocker.Dispose();
    }

    public virtual void OnButtonClick() => InvokeButtonClicked();

    /// <summary>Brings the button up to date with the level that it would start.</summary>
    public virtual void UpdateState() { }

    public void InvokeButtonClicked() => Clicked?.Invoke();

    protected override void OnUpdate()
    {
        var now = Time.SinceStart;
        var pulse = now - _lastJumpTime > jumpPeriod;
        if (pulse)
            _lastJumpTime = now;
        var jump = pulse && !_isButtonPressed && JumpsEnable;
        if (jump == _buttonJumpCached)
            return;
        _buttonJumpCached = jump;
        if (IsAnimating)
            animator!.SetBool(JumpAnimationBool, jump);
    }

    private bool IsAnimating => animator != null && animator.IsActiveAndEnabled;

    private void OnBlockChanged(bool isBlocked) => button.Interactable = !isBlocked;

    private void OnButtonPressed() => OnButtonChanged(true);

    private void OnButtonReleased() => OnButtonChanged(false);

    private void OnButtonChanged(bool isPressed)
    {
        _isButtonPressed = isPressed;
        if (IsAnimating)
            animator!.SetBool(PressedAnimationBool, isPressed);
    }
}
