namespace Dolcetta.Screens.Shop;

/// <summary>The shop's mark of one page, lit while that page is shown.</summary>
public sealed class PageDot : Component
{
    [Authored]
    public Image? Icon;

    [Authored]
    public Sprite? ActiveStateIcon;

    [Authored]
    public Sprite? InactiveStateIcon;

    [Authored]
    public SceneObject? ActiveStateObject;

    [Authored]
    public SceneObject? InactiveStateObject;

    private PageDotState _currentState;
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
        if (Icon != null)
            Icon.Sprite = active ? ActiveStateIcon : InactiveStateIcon;
        ActiveStateObject?.SetActive(active);
        InactiveStateObject?.SetActive(!active);
    }

    protected override void OnCreated()
    {
        if (!_isApplied)
            SetState(PageDotState.Inactive);
    }
}

public enum PageDotState
{
    Inactive = 0,
    Active = 1,
}
