using Newtonsoft.Json;

namespace Dolcetta.Cafe;

/// <summary>
/// The cafe's remotely tuned settings: the switch between the cafe and the interior room, the tutorial, the
/// compensation for the old interior room, and the order in which the elements' upgrades are offered.
/// </summary>
public sealed class CafeRemoteConfig
{
    private UpgradesOrderContainer _upgradesOrder = new();

    /// <summary>
    /// The cafe comes after levels; without it, the interior room. It also picks the screen and popup configurations
    /// and the look of the download dialog.
    /// </summary>
    [RemoteConfig("IsNewCafeEnable")]
    public bool IsCafeEnabled { get; set; }

    /// <summary>The tutorial may start only when this is below the current level number.</summary>
    [RemoteConfig("CafeTutorialStart")]
    public int MinLevelForCafeUpgrades { get; set; }

    [RemoteConfig("IsCafeTutorialEnable")]
    public bool IsTutorialEnabled { get; set; }

    /// <summary>The upgrades order as JSON; emptied once it has been read, so that one text is parsed once.</summary>
    [RemoteConfig("CafeUpgradesOrder")]
    public string UpgradesOrderString { get; set; } = "";

    /// <summary>Coins paid per level of the old interior room.</summary>
    [RemoteConfig("LegacyCafeCompensation")]
    public int LegacyCafeCompensation { get; set; } = 50;

    /// <summary>The last order parsed; a blank or unreadable text keeps the one before.</summary>
    public UpgradesOrderContainer UpgradesOrder
    {
        get
        {
            if (TryConvertConfig(UpgradesOrderString, ref _upgradesOrder))
                UpgradesOrderString = "";
            // A text that writes null for the list means no steps.
            _upgradesOrder.order ??= [];
            return _upgradesOrder;
        }
    }

    private static bool TryConvertConfig<T>(string? json, ref T target)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
            return false;
        try
        {
            target = GeneralJson.Read<T>(json) ?? target;
        }
        catch (JsonException failure)
        {
            // A broken text is reported once and dropped; the order read before stays.
            Log.Error($"The cafe's upgrades order cannot be read: {failure.Message}");
        }
        return true;
    }

    /// <summary>Every upgrade step of the cafe's elements, in the order in which they are offered.</summary>
    public sealed class UpgradesOrderContainer
    {
        public List<UpgradePreset> order = [];

        /// <summary>How many of the first pending steps are offered at once.</summary>
        public int maxVisibleUpgrades = 3;

        /// <summary>How many gifts all the upgrade steps together pay.</summary>
        public int skinGiftNum = 10;

        /// <summary>One step: the grade an element reaches, and its price in coins.</summary>
        public sealed class UpgradePreset
        {
            public string id = "";
            public int grade;
            public int price;
        }
    }
}
