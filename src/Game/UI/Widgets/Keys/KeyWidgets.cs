using Dolcetta.UI.Widgets.Coins;

namespace Dolcetta.UI.Widgets.Keys;

/// <summary>The kit's widgets for the keys and the piggy bank, into which the level's pick-ups fly.</summary>
public static class KeyWidgets
{
    private const float SlotSize = 104;
    private const float SlotGapShare = 0.14f;

    /// <summary>The number of keys on a pill.</summary>
    public static SceneObject KeysCounter() =>
        Kit.Counter(out var amount, "key").Named("Keys").With(new KeysCounterController { Text = amount });

    /// <summary>Three empty key outlines, each filled by a golden key while the player holds it.</summary>
    /// <remarks>The key that arrives bounces from the row's own scale: size the row rather than scale it.</remarks>
    public static SceneObject KeySlots(float slotSize = SlotSize)
    {
        var gap = slotSize * SlotGapShare;
        List<Transform> keys = [];
        var slots = new SceneObject[Flow.Player.Inventory.MaxKeys];
        for (var i = 0; i < slots.Length; i++)
        {
            var key = Kit.Icon("key").Named($"Key{i + 1}").Stretch();
            keys.Add(key.Transform);
            slots[i] = Kit.Icon("key_empty").Named($"Slot{i + 1}").Size(slotSize).Containing(key);
        }
        return Ui.Row("KeySlots", gap, slots)
            .Size(slots.Length * (slotSize + gap), slotSize)
            .With(new KeysProgressController { Keys = keys });
    }

    /// <summary>The piggy bank over its fill bar, with a badge once it is full.</summary>
    /// <param name="coinsOrigin">Where coins paid without a flying object start, if they may come so.</param>
    public static SceneObject PiggyBank(Transform? coinsOrigin = null, bool isDynamicShowingEnabled = false)
    {
        var bank = Kit.Icon(out var picture, "piggy_bank").Named("Bank").Size(190).At(0, 40);
        var bar = Kit.Bar(out var fill, "gold").Size(240, 44).At(0, -80);
        var badge = Kit.Badge().Named("Full").Anchored(Anchor.TopRight, -20, -10);
        var sparks = Kit.StarBurst(out var burst).At(0, 40);
        var reward = Kit.Label(out var label, fontSize: 64).Named("Reward").Size(260, 90);
        var root = Ui.Box("PiggyBank", sparks, bank, bar, badge, reward).Size(260, 270).Grouped(out var group);
        return CoinFlights
            .IntoCounter(root, picture, out var flight)
            .With(
                new CoinsBoxProgressController
                {
                    MainRoot = bank.Transform,
                    ProgressBar = fill,
                    NewIcon = badge,
                    CanvasGroup = group,
                    FlightController = flight,
                    SimpleCoinsOrigin = coinsOrigin,
                    Sparks = burst,
                    RewardLabel = label,
                    IsDynamicShowingEnabled = isDynamicShowingEnabled,
                    BounceDuration = 0.4f,
                }
            );
    }
}
