/*
 * Switches a tab button between two authored looks. The State setter skips a value that is already
 * current, while SetState applies its argument regardless, and OnCreated relies on that to draw
 * the starting state. The new-items mark is set through UpdateContent and does not depend on the
 * state.
 */
namespace Dolcetta.Screens.Shop;

/// <summary>One tab's button: its look while it is the current tab or not, and its new-items mark.</summary>
public sealed class ShopTabButtonHandler : Component
{
    [Authored]
    public Button button = null!;

    [Authored]
    public Image background = null!;

    [Authored]
    public Image icon = null!;

    [Authored]
    public SceneObject newAvailableIcon = null!;

    [Authored]
    public ShopTabButtonSettings activeStateSettings = new();

    [Authored]
    public ShopTabButtonSettings inactiveStateSettings = new();

    private ShopTabButtonState _currentState;

    public ShopTabButtonState State
    {
        get => _currentState;
        set
        {
            if (value != _currentState)
                SetState(value);
        }
    }

    public void SetState(ShopTabButtonState state)
    {
        _currentState = state;
        var settings = state == ShopTabButtonState.Active ? activeStateSettings : inactiveStateSettings;
        background.Sprite = settings.background;
        icon.Sprite = settings.icon;
        icon.Color = settings.color;
    }

    public void UpdateContent(bool isNewItemAvailable) => newAvailableIcon.SetActive(isNewItemAvailable);

    /// <summary>
    /// Through the State setter the default, Inactive, would count as unchanged and leave the
    /// authored pictures in place.
    /// </summary>
    protected override void OnCreated() => SetState(_currentState);

    /// <summary>The pictures and tint of one of a tab button's looks.</summary>
    [Authored]
    public sealed class ShopTabButtonSettings
    {
        public Sprite? background;
        public Sprite? icon;
        public Color color = Color.White;
    }
}

public enum ShopTabButtonState
{
    /// <summary>
    /// Zero, so a button whose state was not set before it is created starts inactive.
    /// </summary>
    Inactive = 0,
    Active = 1,
}
