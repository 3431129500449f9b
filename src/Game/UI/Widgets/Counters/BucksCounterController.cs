using Dolcetta.UI.Widgets.Coins;

namespace Dolcetta.UI.Widgets.Counters;

/// <summary>Shows the player's coins; gained coins fly in first.</summary>
public sealed class BucksCounterController : GainCounter
{
    [Authored]
    public Text? Text;

    /// <summary>A second label that shows the same number, such as one with a richer style.</summary>
    [Authored]
    public Text? RichText;

    [Authored]
    public CoinsFlightController? FlightController;

    protected override void Follow(bool isFollowing)
    {
        if (isFollowing)
            Inventory.OnBucksCountUpdated += OnCountUpdated;
        else
            Inventory.OnBucksCountUpdated -= OnCountUpdated;
    }

    protected override void OnCountUpdated(int amount, Transform? animationRoot, Action? callback)
    {
        if (amount > 0 && FlightController != null && animationRoot != null)
            FlightController.ProcessCoinsAnimation(animationRoot, () => base.OnCountUpdated(amount, null, callback));
        else
            base.OnCountUpdated(amount, animationRoot, callback);
    }

    // A balance is written as bare digits, as the other counters write theirs.
    protected override void UpdateText()
    {
        Text?.SetNumber(Inventory.Bucks, grouped: false);
        RichText?.SetNumber(Inventory.Bucks, grouped: false);
    }
}
