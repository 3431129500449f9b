namespace Dolcetta.Screens.Shop;

/// <summary>
/// The notice that the highlighting of new items has changed, which the shop's tabs and the start panel hear. Nothing
/// in the game gives it yet.
/// </summary>
public static class ShopItemNotificationInfo
{
    private static readonly PerLaunch<Action<bool>?> Listeners = new();

    /// <summary>Carries whether new items should be highlighted.</summary>
    public static event Action<bool>? OnHighlightNewChanged
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }
}
