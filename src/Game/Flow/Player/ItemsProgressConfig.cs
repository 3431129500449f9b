using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;

namespace Dolcetta.Flow.Player;

/// <summary>Which items the player fills a progress toward after levels, in what order, and how fast.</summary>
public sealed class ItemsProgressConfig : DataAsset, ICheckedContent
{
    public const string ItemSetupsKey = "SkinProposalList";

    [RemoteConfig("CommonSkinProposalSpeed")]
    public int defaultItemProgressSpeed = 17;

    [RemoteConfig("IsSpecSkinProposalSpeedEnable")]
    public bool isCustomProgressSpeedEnabled = true;

    /// <summary>Percent per step by the item's position in the order.</summary>
    [RemoteConfig("SpecSkinProposalSpeed")]
    public ListWrapper<int> customProgressSpeeds = new();

    /// <summary>The catalogue names, in the order they are offered.</summary>
    [RemoteConfig(ItemSetupsKey)]
    public ListWrapper<string> itemSetups = new();

    /// <summary>A step that would reach this percent goes straight to 100.</summary>
    public int minPercentToUnlock = 90;

    public List<string> ItemSetups => itemSetups.values;

    public int GetProgressSpeed(int itemIndex) =>
        isCustomProgressSpeedEnabled && itemIndex >= 0 && itemIndex < customProgressSpeeds.values.Count
            ? customProgressSpeeds.values[itemIndex]
            : defaultItemProgressSpeed;

    /// <summary>Every name of the shipped item order is a catalogue item.</summary>
    void ICheckedContent.Check(ContentCheck check)
    {
        if (ShippedRemoteValues.Read<ListWrapper<string>>(ItemSetupsKey) is not { } shipped)
            return;

        var library = Resources.Load<ContentItemsLibrary>(nameof(ContentItemsLibrary));
        foreach (var name in shipped.values)
            check.Require(
                library.GetItemsType(name) != ContentAsset.AssetType.None,
                $"{ItemSetupsKey} names \"{name}\", which the catalogue lacks."
            );
    }

    /// <summary>How remote configuration writes a list: {"values":[...]}.</summary>
    public sealed class ListWrapper<T>
    {
        public List<T> values = [];
    }
}
