using Dolcetta.Flow.Player;

namespace Dolcetta.Flow.Content;

/// <summary>The item names that the game itself asks for, which the catalogue must therefore hold.</summary>
public static class ContentNames
{
    public static IEnumerable<string> Required =>
        [
            Inventory.DefaultValve,
            GameplayRules.DefaultFroskSkin,
            .. Inventory.StartShapes,
            .. ContentDelivery.predefinedItems,
            ContentDelivery.ponyPrizeName,
        ];
}
