/*
 * Shows one of two states through an optional sprite swap and an optional pair of objects, one on
 * while the other is off. The State setter skips a repeated value, while SetState writes the
 * visuals each time.
 */
namespace Dolcetta.Screens.Shop;

/// <summary>The shop's mark of one page, lit while that page is shown.</summary>
public sealed class PageDot : Component
{
    [Authored]
    public Image? icon;

    [Authored]
    public Sprite? activeStateIcon;

    [Authored]
    public Sprite? inactiveStateIcon;

    [Authored]
    public SceneObject? activeStateObject;

    [Authored]
    public SceneObject? inactiveStateObject;

    private PageDotState _currentState;
    /// <summary>
    /// Tells a state that was set from the field's default, Inactive: without it a first State =
    /// Inactive would be skipped and the authored look would stay.
    /// </summary>
    private bool _isApplied;

    public PageDotState State
    {
        get => _currentState;
        set
        {
            if (value != _currentState || !_isApplied)
                SetState(value);
        }
    }

    public void SetState(PageDotState state)
    {
        (_currentState, _isApplied) = (state, true);
        var active = state == PageDotState.Active;
        if (icon != null)
            icon.Sprite = active ? activeStateIcon : inactiveStateIcon;
        activeStateObject?.SetActive(active);
        inactiveStateObject?.SetActive(!active);
    }

    protected override void OnCreated()
    {
        // A state set before creation is kept.
        if (!_isApplied)
            SetState(PageDotState.Inactive);
    }
}

public enum PageDotState
{
    Inactive = 0,
    Active = 1,
}
