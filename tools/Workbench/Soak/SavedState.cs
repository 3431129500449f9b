using System.Globalization;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Result;
using Dolcetta.Store;

namespace Dolcetta.Workbench.Soak;

/// <summary>What the player has that a kill must not take: progress, balances, coins still owed, what was bought.</summary>
internal sealed record SavedState(int Level, int Bucks, int UnpaidBucks, int Keys, int Stars, bool OwnsNoAds)
{
    public static SavedState Of(Inventory inventory, StoreManager store) =>
        new(
            inventory.CurrentLevelIndex,
            inventory.Bucks,
            LevelBucks.Unpaid,
            inventory.Keys,
            inventory.Stars,
            store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId)
        );

    public static SavedState Parse(string line) =>
        line.Split(' ') is [var level, var bucks, var unpaid, var keys, var stars, var noAds]
            ? new(Int(level), Int(bucks), Int(unpaid), Int(keys), Int(stars), bool.Parse(noAds))
            : throw new FormatException($"Not a saved state: {line}");

    public override string ToString() =>
        FormattableString.Invariant($"{Level} {Bucks} {UnpaidBucks} {Keys} {Stars} {OwnsNoAds}");

    /// <summary>
    /// Whether the two agree on all that the settings hold. What was bought is known only once the store has started,
    /// which a launch that has just loaded has not; the store's own receipts keep it.
    /// </summary>
    public bool IsAsStoredAs(SavedState other) => this with { OwnsNoAds = other.OwnsNoAds } == other;

    /// <summary>
    /// Whether the coins owed after a level went from this state to the next as a payment does: all at once, into the
    /// balance. Owed coins that vanish unpaid, or stay owed once paid, come out of a fault.
    /// </summary>
    public bool PaysOwedCoinsRightly(SavedState next) =>
        !(UnpaidBucks > 0 && next.UnpaidBucks == 0) || next.Bucks - Bucks == UnpaidBucks;

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
