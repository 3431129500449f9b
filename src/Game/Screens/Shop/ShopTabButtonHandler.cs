namespace Dolcetta.Screens.Shop;

/// <summary>One tab's button: its look while it is the current tab or not, and its new-items mark.</summary>
public sealed class ShopTabButtonHandler : Component
{
    [Authored]
    public Button Button = null!;

    [Authored]
    public Image Background = null!;

    [Authored]
    public Image Icon = null!;

    [Authored]
    public SceneObject NewAvailableIcon = null!;

    [Authored]
    public ShopTabButtonSettings ActiveStateSettings = new();

    [Authored]
    public ShopTabButtonSettings InactiveStateSettings = new();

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
        var settings = state == ShopTabButtonState.Active ? ActiveStateSettings : InactiveStateSettings;
        Background.Sprite = settings.Background;
        Icon.Sprite = settings.Icon;
        Icon.Color = settings.Color;
    }

    public void UpdateContent(bool isNewItemAvailable) => NewAvailableIcon.SetActive(isNewItemAvailable);

    protected override void OnCreated() => SetState(_currentState);

    /// <summary>The pictures and tint of one of a tab button's looks.</summary>
    [Authored]
    public sealed class ShopTabButtonSettings
    {
        public Sprite? Background;
        public Sprite? Icon;
        public Color Color = Color.White;
    }
}

public enum ShopTabButtonState
{
    Inactive = 0,
    Active = 1,
}
