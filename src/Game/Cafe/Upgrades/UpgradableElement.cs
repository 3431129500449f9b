namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// One piece of the cafe that the player improves step by step; its grade is stored under its id. Declared with what
/// analytics reads; the cafe brings its looks and upgrades.
/// </summary>
public sealed class UpgradableElement : Component
{
    [Authored]
    public string id = "";

    public string Id => id;

    public int GradeIndex
    {
        get => CustomPlayerPrefs.GetInt(id);
        set => CustomPlayerPrefs.SetInt(id, value);
    }

    public enum UpgradeType
    {
        Free = 0,
        RewardedAd = 1,
        Paid = 2,
    }

    /// <summary>How an upgrade was paid for.</summary>
    public readonly record struct UpgradeData(UpgradeType Type, int Price);
}
