using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;

namespace Dolcetta.Flow.Player;

/// <summary>
/// The player's coins, stars, keys and coins box. Every change is saved before the counters hear of it, with the
/// place its flight starts from; coins earned and spent are told to analytics. A balance never goes below nothing nor
/// past the most that it holds: a gain or a spend of less than nothing moves nothing, and a gain takes what fits.
/// </summary>
internal sealed class Wallet(
    InventoryData data,
    Action save,
    Lazy<SoundHelper> soundHelper,
    InventoryAnalytics analytics,
    BalanceDataProvider balanceDataProvider
)
{
    public event Inventory.BalanceChanged? OnBucksCountUpdated;
    public event Inventory.BalanceChanged? OnStarsCountUpdated;
    public event Inventory.BalanceChanged? OnKeysCountUpdated;
    public event Inventory.BalanceChanged? OnBucksBoxValueUpdated;

    /// <summary>The coins box holds its capacity, and only now can it be emptied.</summary>
    public bool IsBucksBoxFull => data.CoinsBox >= balanceDataProvider.CoinsBoxMaxAmount;

    public void AddBucks(int amount, Transform? animationRoot, Action? callback, string category, string itemId)
    {
        amount = Math.Max(amount, 0);
        soundHelper.Value.PlaySound(Sounds.Coins);
        data.Coins = Saturated((long)data.Coins + amount);
        save();
        OnBucksCountUpdated?.Invoke(amount, animationRoot, callback);
        analytics.SendSoftCurrency(category, itemId, amount);
    }

    public bool TrySpendBucks(int amount, Transform? animationRoot, Action? callback, string category, string itemId)
    {
        amount = Math.Max(amount, 0);
        if (!TrySpend(ref data.Coins, amount, OnBucksCountUpdated, animationRoot, callback))
            return false;

        analytics.SendSoftCurrency(category, itemId, -amount);
        return true;
    }

    public bool CanPurchase(int price) => data.Coins >= price;

    public void AddStars(int amount, Transform? animationRoot, Action? callback)
    {
        amount = Math.Max(amount, 0);
        data.Stars = Saturated((long)data.Stars + amount);
        save();
        OnStarsCountUpdated?.Invoke(amount, animationRoot, callback);
    }

    public bool TrySpendStars(int amount, Transform? animationRoot, Action? callback) =>
        TrySpend(ref data.Stars, Math.Max(amount, 0), OnStarsCountUpdated, animationRoot, callback);

    /// <summary>Keys stay within 0 to 3; the event carries the amount asked for.</summary>
    public void AddKeys(int amount, Transform? animationRoot, Action? callback)
    {
        soundHelper.Value.PlaySound(Sounds.KeyCollect);
        data.Cakes = (int)Math.Clamp((long)data.Cakes + amount, 0, Inventory.MaxKeys);
        save();
        OnKeysCountUpdated?.Invoke(amount, animationRoot, callback);
    }

    public bool TrySpendKeys(int amount, Transform? animationRoot, Action? callback) =>
        TrySpend(ref data.Cakes, Math.Max(amount, 0), OnKeysCountUpdated, animationRoot, callback);

    /// <summary>Fills the coins box up to its capacity, and reports it the moment it becomes full.</summary>
    public void IncreaseBucksBoxValue(int value, Transform? animationRoot, Action? callback)
    {
        var old = data.CoinsBox;
        // A remote capacity below nothing holds nothing.
        var max = Math.Max(balanceDataProvider.CoinsBoxMaxAmount, 0);
        data.CoinsBox = (int)Math.Clamp((long)old + value, 0, max);
        save();
        OnBucksBoxValueUpdated?.Invoke(value, animationRoot, callback);
        if (old < max && data.CoinsBox >= max)
            analytics.SendPiggyBankFull();
    }

    /// <summary>Empties a full coins box into the coins, times the multiplier.</summary>
    public bool TryRecieveBucksBoxValue(int multiplier, Transform? animationRoot, Action? callback)
    {
        if (!IsBucksBoxFull)
            return false;

        var amount = data.CoinsBox;
        data.CoinsBox = 0;
        AddBucks(Saturated((long)multiplier * amount), animationRoot, null, "reward", "piggy_bank");
        OnBucksBoxValueUpdated?.Invoke(-amount, animationRoot, callback);
        return true;
    }

    /// <summary>
    /// Coins bought in the same step as what pays for them, so that both are saved together or neither is. Their
    /// arrival, with its sound, counters and analytics, waits for <see cref="ShowDepositedBucks"/>.
    /// </summary>
    public void DepositBucks(int amount)
    {
        data.Coins = Saturated((long)data.Coins + Math.Max(amount, 0));
        save();
    }

    /// <summary>Shows coins already deposited arriving, as <see cref="AddBucks"/> shows its own.</summary>
    public void ShowDepositedBucks(
        int amount,
        Transform? animationRoot,
        Action? callback,
        string category,
        string itemId
    )
    {
        soundHelper.Value.PlaySound(Sounds.Coins);
        OnBucksCountUpdated?.Invoke(amount, animationRoot, callback);
        analytics.SendSoftCurrency(category, itemId, amount);
    }

    /// <summary>Spends from a balance that holds enough: saved, then told to its counters.</summary>
    /// <param name="amount">Not below nothing.</param>
    private bool TrySpend(
        ref int balance,
        int amount,
        Inventory.BalanceChanged? changed,
        Transform? animationRoot,
        Action? callback
    )
    {
        if (balance < amount)
            return false;

        balance -= amount;
        save();
        changed?.Invoke(-amount, animationRoot, callback);
        return true;
    }

    private static int Saturated(long balance) => (int)Math.Clamp(balance, 0, int.MaxValue);

    private static class Sounds
    {
        public const string Coins = "Coins";
        public const string KeyCollect = "KeyCollect";
    }
}
