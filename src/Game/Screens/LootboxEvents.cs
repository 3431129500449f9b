using Dolcetta.Analytics.Aggregator;

namespace Dolcetta.Screens;

/// <summary>The report of one opened chest or card.</summary>
public static class LootboxEvents
{
    private const string OpenEvent = "open_lootbox";

    /// <param name="reward">The item's name, or "soft_" and the coins.</param>
    public static void SendOpen(IAnalyticsSender analytics, string lootboxId, int count, string reward) =>
        analytics.SendEvent(
            OpenEvent,
            new Dictionary<string, object>
            {
                ["lootbox_id"] = lootboxId,
                ["lootbox_count"] = count,
                ["reward"] = reward.ToLowerInvariant().Replace(' ', '_'),
            },
            sendBuffer: false
        );
}
