using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Flow.Player;

/// <summary>
/// The nozzle and confiture the player has chosen, and the skins received as they are chosen. Each choice is told to
/// analytics unless it is only being shown.
/// </summary>
internal sealed class ItemChoices(InventoryData data, Action save, OwnedItems items, InventoryAnalytics analytics)
{
    /// <summary>Owns a topping skin without choosing it.</summary>
    public void ReceiveFrosk(string name)
    {
        items.Receive(Kind.FroskSkin, name);
        data.LastReceiveItem = name;
        save();
        analytics.SendCustomize(name, Kind.FroskSkin);
    }

    /// <summary>Owns a confiture and chooses it.</summary>
    public void ReceiveConfiture(string name)
    {
        items.Receive(Kind.Confiture, name);
        data.LastReceiveItem = data.CurrentConfiture = name;
        save();
        analytics.SendCustomize(name, Kind.Confiture);
    }

    /// <summary>Owns a nozzle skin and chooses it.</summary>
    public void ApplyValve(string name)
    {
        items.Receive(Kind.Valve, name);
        data.LastReceiveItem = data.CurrentValve = name;
        save();
        analytics.SendCustomize(name, Kind.Valve);
    }

    /// <summary>Only reports the choice; the caller sets the player's topping skin.</summary>
    public void SetCurrentFrosk(string name, bool highlight)
    {
        if (!highlight)
            analytics.SendCustomize(name, Kind.FroskSkin);
    }

    /// <summary>Leaves the saving to the caller.</summary>
    public void SetCurrentValve(string name, bool highlight)
    {
        data.CurrentValve = name;
        if (!highlight)
            analytics.SendCustomize(name, Kind.Valve);
    }

    public void SetCurrentConfiture(string name, bool highlight)
    {
        data.CurrentConfiture = name;
        save();
        if (!highlight)
            analytics.SendCustomize(name, Kind.Confiture);
    }
}
