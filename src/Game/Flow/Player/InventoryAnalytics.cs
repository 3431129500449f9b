using Dolcetta.Analytics.Aggregator;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Flow.Player;

/// <summary>What the player's record tells analytics: coins earned and spent, items given or chosen, a full coins box.</summary>
public sealed class InventoryAnalytics(IAnalyticsSender analyticsSender, GameplayRules gameplayRules)
{
    public void SendSoftCurrency(string category, string itemId, int value) =>
        analyticsSender.SendEvent(
            "soft_currency",
            new Dictionary<string, object>
            {
                ["category"] = category,
                ["item_id"] = IdOf(itemId),
                ["value"] = value,
            },
            false
        );

    public void SendCustomize(string name, Kind kind) => SendCustomize(name, kind.ToString().ToLowerInvariant());

    /// <summary>Nothing is told of the topping skin that is already the player's.</summary>
    public void SendCustomize(string name, string category)
    {
        if (name == gameplayRules.FroskSkin.Value)
            return;

        analyticsSender.SendEvent(
            "customize",
            new Dictionary<string, object> { ["item_id"] = IdOf(name), ["category"] = category },
            false
        );
    }

    public void SendPiggyBankFull() =>
        analyticsSender.SendEvent("piggy_bank", new Dictionary<string, object> { ["action"] = "full" }, false);

    private static string IdOf(string text) => text.ToLowerInvariant().Replace(' ', '_');
}
