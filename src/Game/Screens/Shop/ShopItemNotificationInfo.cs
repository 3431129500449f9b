namespace Dolcetta.Screens.Shop;

/// <summary>Tells the shop's tabs and start panels that the highlighting of new items has changed.</summary>
public static class ShopItemNotificationInfo
{
    private static readonly PerLaunch<Action<bool>?> Listeners = new();

    /// <summary>Carries whether new items should be highlighted.</summary>
    public static event Action<bool>? OnHighlightNewChanged
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Raise(bool shouldHighlight) => Listeners.Value?.Invoke(shouldHighlight);
}
