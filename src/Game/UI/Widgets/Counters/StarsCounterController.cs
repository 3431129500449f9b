/*
 * Ties the shared counter behaviour to the star balance: a gain rewrites the label at the pulse's
 * peak, any other change at once.
 */
namespace Dolcetta.UI.Widgets.Counters;

/// <summary>Shows the player's stars.</summary>
public sealed class StarsCounterController : GainCounter
{
    [Authored]
    public Text Text = null!;

    protected override void Follow(bool isFollowing)
    {
        if (isFollowing)
            Inventory.OnStarsCountUpdated += OnCountUpdated;
        else
            Inventory.OnStarsCountUpdated -= OnCountUpdated;
    }

    protected override void UpdateText() => Text.SetNumber(Inventory.Stars, grouped: false);
}
