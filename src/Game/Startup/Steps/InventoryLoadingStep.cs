using Dolcetta.Flow.Player;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>Loads the player's record, and stores a new player's at once.</summary>
public sealed class InventoryLoadingStep : GameLoadingStep
{
    private Inventory _inventory = null!;

    public void Construct(Inventory inventory) => _inventory = inventory;

    protected override Task LoadStepInternal()
    {
        _inventory.Initialize();
        if (!CustomPlayerPrefs.HasKey(Inventory.Key))
            _inventory.Save();
        return Task.CompletedTask;
    }
}
