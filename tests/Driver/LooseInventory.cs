using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;

namespace Dolcetta.Testing;

/// <summary>
/// A player record with an empty catalogue, made beside the game's own, for widgets that show balances. Its sounds go
/// through scripted ads, for as long as the game binds no ad manager.
/// </summary>
public static class LooseInventory
{
    public static Inventory New()
    {
        var container = Container.Project;
        var balance = container.New<BalanceDataProvider>(new BalanceData());
        var sound = new Lazy<SoundHelper>(() => container.New<SoundHelper>(new ScriptedAds()));
        Inventory? inventory = null;
        var content = container.New<ContentManager>(new ContentItemsLibrary(), new Lazy<Inventory>(() => inventory!));
        return inventory = container.New<Inventory>(
            content,
            new GameplayRules(),
            sound,
            new RecordedAnalytics(),
            balance
        );
    }
}
