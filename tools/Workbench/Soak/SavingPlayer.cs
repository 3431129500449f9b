using Dolcetta.Flow.Player;
using Dolcetta.Services;
using Dolcetta.Store;
using Dolcetta.Testing;

namespace Dolcetta.Workbench.Soak;

/// <summary>
/// The game in a process of its own, played by the bot on a given player's folder until it is killed. It tells the
/// soak what it found at launch and each change of what it has, once that step has ended and the store has had its
/// chance to write.
/// </summary>
internal static class SavingPlayer
{
    public const string Argument = "--player";

    /// <summary>
    /// Lines: "loaded STATE", "store RECEIPT OWNED", "bought" once it has confirmed a purchase, and "step N STATE" for
    /// each change and now and then besides, so that the soak knows how far the player got.
    /// </summary>
    public const string Loaded = "loaded";

    public const string Store = "store";
    public const string Changed = "step";
    public const string Bought = "bought";

    public const int StepsBetweenReports = 30;
    private const float StoreSeconds = 5;
    private const float GrantSeconds = 1;
    private const double BuyChance = 0.5;
    private const int MostStepsBeforeBuying = 120;

    public static bool Play(string folder, int seed)
    {
        var random = new Random(seed);
        using var game = Driver.Launch(PlayedFolder.At(folder, seed) with { TermsAccepted = true });
        var inventory = game.Resolve<Inventory>();
        var store = game.Resolve<StoreManager>();
        var state = SavedState.Of(inventory, store);
        Say($"{Loaded} {state}");
        var steps = 0;
        game.Stepped += () =>
        {
            steps++;
            var now = SavedState.Of(inventory, store);
            if (now != state || steps % StepsBetweenReports == 0)
                Say($"{Changed} {steps} {state = now}");
        };

        // A purchase of an earlier launch is granted as soon as the store has started.
        game.WaitUntil(() => store.IsInitialized || store.WasInitializationFailed, StoreSeconds);
        game.Play(GrantSeconds);
        Say($"{Store} {HasReceipt()} {state.OwnsNoAds}");

        if (!state.OwnsNoAds && random.NextDouble() < BuyChance)
        {
            game.Step(random.Next(MostStepsBeforeBuying));
            game.Resolve<IAPsItemsHandler>().NoAds!.Purchase(_ => true);
            game.Click("PurchaseSheet/Confirm");
            Say(Bought);
        }
        game.WaitForTheStart();
        while (LevelWay.FinishALevel(game)) { }
        throw game.Failure("The player found no level to finish.");
    }

    private static bool HasReceipt() =>
        Outside.Purchasing.Value.Products.Any(product =>
            product.Definition.Id == IAPsItemsHandler.NoAdsId && product.HasReceipt
        );

    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }
}
