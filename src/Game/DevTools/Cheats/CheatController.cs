using System.Diagnostics;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.DevTools.Cheats;

/// <summary>
/// The cheats that can be switched, and the one-shot cheats on the player's record. In the shipped game every toggle
/// stays off and the one-shot cheats are reached only from builds with the FALSE_FLAG switch.
/// </summary>
public sealed class CheatController : ICheatController
{
    public const int MoneyCheatCoins = 5000;
    public const int PiggyBoxCheatCoins = 1000;

    private readonly List<Cheat> _activeCheats = [];
    private readonly List<IToggleCheat> _implementations;
    private readonly Inventory _inventory;
    private readonly GameGraph _gameGraph;
    private readonly ItemProgressGraphState _itemProgressGraphState;
    private List<Cheat> _availableCheats = [];

    public CheatController(
        Inventory inventory,
        IToggleCheat[] toggleCheats,
        GameGraph gameGraph,
        ItemProgressGraphState itemProgressGraphState
    )
    {
        (_inventory, _implementations, _gameGraph) = (inventory, [.. toggleCheats], gameGraph);
        _itemProgressGraphState = itemProgressGraphState;
        foreach (var cheat in _implementations)
            _availableCheats.AddExclusive(cheat.Type);
        PopulateCheats();
    }

    // No cheat changes in the shipped game, so there is nothing to tell.
    public event Action<Cheat, bool>? CheatChanged
    {
        add { }
        remove { }
    }

    public IReadOnlyList<Cheat> AvailableCheats => _availableCheats;

    public IReadOnlyList<Cheat> ActiveCheats => _activeCheats;

    public GameGraph GameGraph => _gameGraph;

    public bool IsCheatActive(Cheat cheat) => false;

    public void SetCheat(Cheat cheat, bool on) { }

    public void ToggleCheat(Cheat cheat) { }

    [Conditional("FALSE_FLAG")]
    public void PopulateCheats() => _availableCheats = [Cheat.DisableAds, Cheat.DisableUI];

    [Conditional("FALSE_FLAG")]
    public void AddMoney() => _inventory.AddBucks(MoneyCheatCoins);

    [Conditional("FALSE_FLAG")]
    public void UnlockAll()
    {
        foreach (var kind in (Kind[])[Kind.Valve, Kind.Shape, Kind.FroskSkin, Kind.Confiture])
            _inventory.UnlockAll(kind);
    }

    public int GetLevel() => _inventory.CurrentLevelIndex + 1;

    public void SetLevel(int value) { }

    /// <summary>Leaves whatever is shown for the item-progress screen, which adds a level's step to the item.</summary>
    public void ShowItemProgressScreen() => _gameGraph.ForceSetState(_itemProgressGraphState);

    public void FillPiggyBox() => _inventory.IncreaseBucksBoxValue(PiggyBoxCheatCoins);
}
