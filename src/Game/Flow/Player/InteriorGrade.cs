/*
 * Reads and raises the interior level in the shared inventory record, saving after each change;
 * charging the price is left to the caller.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;

namespace Dolcetta.Flow.Player;

/// <summary>How far the player has upgraded the interior, and what the next upgrade costs.</summary>
internal sealed class InteriorGrade(
    InventoryData data,
    Action save,
    Lazy<SoundHelper> soundHelper,
    BalanceDataProvider balanceDataProvider
)
{
    private const string UpgradeSound = "UpgradeDevice";

    /// <summary>
    /// Grows linearly with the level: a start of 100 and a delta of 50 give 200 at level 2.
    /// </summary>
    public int GetNextUpgradePrice() =>
        balanceDataProvider.CafeUpgradeStartPrice + balanceDataProvider.CafeUpgradeDeltaPrice * data.InteriorLevel;

    public void Set(int grade)
    {
        data.InteriorLevel = grade;
        save();
    }

    public void Upgrade(int gradesCount)
    {
        soundHelper.Value.PlaySound(UpgradeSound);
        data.InteriorLevel += gradesCount;
        save();
    }
}
