/*
 * Shows the inventory's balance and follows its change event while enabled. A gain with a place to
 * fly from goes through the flight controller, whose action updates the number; other changes
 * update it at once. Construct must come before creation and enabling, since both read the
 * inventory.
 */
using Dolcetta.Flow.Player;
using Dolcetta.UI.Widgets.Coins;

namespace Dolcetta.Screens.Shop;

/// <summary>The shop's own coin balance: gained coins fly in from where they were paid, spent ones go at once.</summary>
public sealed class CoinsCounter : Component
{
    [Authored]
    public Text _counter = null!;

    [Authored]
    public CoinsFlightController flightController = null!;

    /// <summary>
    /// The balance last written; -1 means none yet and differs from zero, so OnEnabled writes even
    /// an empty balance.
    /// </summary>
    private int _count = -1;
    private Inventory _inventory = null!;

    public void Construct(Inventory inventory) => _inventory = inventory;

    public void UpdateCounter() => Show(_inventory.Bucks);

    protected override void OnCreated() => UpdateCounter();

    protected override void OnEnabled()
    {
        _inventory.OnBucksCountUpdated += OnBucksCountUpdated;
        if (_count != _inventory.Bucks)
            UpdateCounter();
    }

    protected override void OnDisabled() => _inventory.OnBucksCountUpdated -= OnBucksCountUpdated;

    private void OnBucksCountUpdated(int amount, Transform? animationRoot, Action? callback)
    {
        if (amount <= 0 || animationRoot == null)
        {
            UpdateCounter();
            return;
        }
        flightController.ProcessCoinsAnimation(
            animationRoot,
            () =>
            {
                // The balance is read afresh here, so another gain made during the flight is
                // included.
                callback?.Invoke();
                UpdateCounter();
            }
        );
    }

    private void Show(int count)
    {
        _count = count;
        _counter.SetNumber(count, grouped: false);
    }
}
