using Dolcetta.Flow.Player;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.UI.Widgets.Layout;

/// <summary>A "new" badge, shown while the player owns items of its kinds that they have not looked at yet.</summary>
public sealed class NewIconHelper : Component
{
    [Authored]
    public Kind[] ListeningTypes = [];

    public void Refresh(Inventory inventory) => SceneObject.SetActive(inventory.IsHasNewItems(ListeningTypes));
}
