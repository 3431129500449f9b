using Dolcetta.Screens.Shop;
using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.Screens.Menu;

/// <summary>Turns a press of its start button into <see cref="StartClicked"/> for whoever listens.</summary>
public sealed class StartPanel : Component
{
    [Authored]
    public CustomButton _startButton = null!;

    public event Action? StartClicked;

    protected override void OnCreated() => _startButton.PointerDown += OnPointerDown;

    protected override void OnEnabled() => ShopItemNotificationInfo.OnHighlightNewChanged += OnHighlightNewChanged;

    protected override void OnDisabled() => ShopItemNotificationInfo.OnHighlightNewChanged -= OnHighlightNewChanged;

    private void OnPointerDown() => StartClicked?.Invoke();

    // The start panel shows no mark of new items; it hears the notice as the other menu parts do.
    private static void OnHighlightNewChanged(bool shouldHighlight) { }
}
