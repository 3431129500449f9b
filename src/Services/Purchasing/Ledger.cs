using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;

namespace Dolcetta.Services.Purchasing;

/// <summary>
/// The store's own record of what the player bought, in services/purchases.json, so that a restore has a source and a
/// receipt something to be checked against.
/// </summary>
public sealed class Ledger
{
    public const string FileName = "purchases.json";

    // A file edited by hand may hold no list at all.
    private readonly List<Transaction> _transactions = ServiceFiles.Read<Entries>(FileName)?.Transactions ?? [];

    public IReadOnlyList<Transaction> Transactions => _transactions;

    public Transaction? Find(string transactionId) =>
        _transactions.Find(transaction => transaction.TransactionId == transactionId);

    /// <summary>The newest transaction of the product, or null.</summary>
    /// <remarks>The game asks how its subscription stands in every idle frame, so this makes nothing.</remarks>
    public Transaction? Latest(string productId)
    {
        for (var i = _transactions.Count - 1; i >= 0; i--)
        {
            if (_transactions[i].ProductId == productId)
                return _transactions[i];
        }
        return null;
    }

    public void Add(Transaction transaction)
    {
        _transactions.Add(transaction);
        Save();
    }

    /// <summary>The change holds only once it is on disk; a write that fails leaves the transaction as it was.</summary>
    public bool Replace(Transaction old, Transaction changed)
    {
        var index = _transactions.IndexOf(old);
        _transactions[index] = changed;
        if (Save())
            return true;
        _transactions[index] = old;
        return false;
    }

    private bool Save() =>
        SafeFile.TryWrite(
            ServiceFiles.PathOf(FileName),
            GeneralJson.Write(new Entries { Transactions = _transactions })
        );

    private sealed record Entries
    {
        public List<Transaction>? Transactions { get; init; } = [];
    }
}

/// <summary>One purchase in the ledger.</summary>
/// <param name="CancelledUtc">When the player cancelled a subscription; it still runs to the end of that period.</param>
/// <param name="IsDelivered">The game has said that it granted the purchase.</param>
public sealed record Transaction(
    string TransactionId,
    string ProductId,
    ProductType Type,
    DateTime PurchasedUtc,
    DateTime? CancelledUtc = null,
    bool IsConsumed = false,
    bool IsDelivered = false
)
{
    /// <summary>What the game said of the purchase when it was made.</summary>
    public string Payload { get; init; } = "";
}
