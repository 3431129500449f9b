namespace Dolcetta.Services.Purchasing;

/// <summary>What the store asks the player, in its own words.</summary>
/// <param name="Item">What is bought or changed, such as the product's title.</param>
/// <param name="Terms">The price and how often it is charged, or what the change means.</param>
public sealed record PurchaseQuestion(
    string Heading,
    string Item,
    string Terms,
    string ConfirmLabel,
    string CancelLabel
);

/// <summary>
/// What the stand-in store draws its sheet on. The game gives it a screen that looks like its own; a port's store
/// draws its own sheet and needs none.
/// </summary>
public interface IPurchaseSheets
{
    /// <summary>Opens a sheet over everything; it calls back once, with true when the player confirms.</summary>
    void Ask(PurchaseQuestion question, Action<bool> answered);
}

/// <summary>The launch's purchase sheets.</summary>
public static class PurchaseSheets
{
    public static readonly PerLaunch<IPurchaseSheets?> Current = new(() => null);
}
