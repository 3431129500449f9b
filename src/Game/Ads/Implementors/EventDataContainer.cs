namespace Dolcetta.Ads.Implementors;

/// <summary>The info record of the most recently loaded ad, kept for the launch.</summary>
public static class EventDataContainer
{
    private static readonly PerLaunch<IReadOnlyDictionary<string, object>?> Slot = new();

    public static IReadOnlyDictionary<string, object>? Data
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
