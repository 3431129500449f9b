/*
 * Links a tap on the button to the cafe controller's upgrades screen, and sets the dot anew on
 * enabling and on each bucks update. Construct has to run before the component is enabled, because
 * OnEnabled already uses all three injected objects.
 */
using Dolcetta.Cafe.Bar;
using Dolcetta.Flow.Player;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>The display's button to the upgrades screen, with a dot while an offered upgrade is affordable.</summary>
public sealed class ButtonToCafe : Component
{
    [Authored]
    public Button upgradesButton = null!;

    [Authored]
    public SceneObject upgradeAvailableNotification = null!;

    private CafeController _cafeController = null!;
    private Inventory _inventory = null!;
    private CafeUpgradesController _upgradesController = null!;

    public void Construct(CafeController cafeController, Inventory inventory, CafeUpgradesController upgradesController)
    {
        _cafeController = cafeController;
        _inventory = inventory;
        _upgradesController = upgradesController;
    }

    protected override void OnEnabled()
    {
        upgradesButton.Clicked += _cafeController.ShowUpgrades;
        _inventory.OnBucksCountUpdated += OnBucksChanged;
        UpdateDot();
    }

    protected override void OnDisabled()
    {
        upgradesButton.Clicked -= _cafeController.ShowUpgrades;
        _inventory.OnBucksCountUpdated -= OnBucksChanged;
    }

    /// <summary>
    /// The arguments go unused: the dot is worked out again from the inventory itself, not from the
    /// change.
    /// </summary>
    private void OnBucksChanged(int delta, Transform? root, Action? callback) => UpdateDot();

    private void UpdateDot()
    {
        // Stays false when there are no elements, so the dot is then off.
        var available = false;
        foreach (var element in _upgradesController.Elements)
        {
            // The price comes last, so it is read just for an offered element with a grade to
            // come.
            if (
                element.HasNextGrade
                && _upgradesController.CanUpgrade(element)
                && _inventory.CanPurchase(element.UpgradePrice)
            )
                available = true;
        }
        upgradeAvailableNotification.SetActive(available);
    }
}
