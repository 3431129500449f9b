using System.Globalization;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Widgets.Coins;

namespace Dolcetta.UI.Widgets.Counters;

/// <summary>Shows the player's coins; gained coins fly in first, and the number changes as the counter swells.</summary>
public sealed class BucksCounterController : Component
{
    [Authored]
    public Text? Text;

    /// <summary>A second label that shows the same number, such as one with a richer style.</summary>
    [Authored]
    public Text? RichText;

    [Authored]
    public CoinsFlightController? FlightController;

    [Authored]
    public Easing GainAnimationCurve = Ease.OutQuad;

    [Authored]
    public float GainAnimationScale = 1.1f;

    [Authored]
    public float GainAnimationDuration = 0.3f;

    private Inventory _inventory = null!;

    public void Construct(Inventory inventory) => _inventory = inventory;

    protected override void OnEnabled()
    {
        UpdateText();
        _inventory.OnBucksCountUpdated += OnBucksCountUpdated;
    }

    protected override void OnDisabled() => _inventory.OnBucksCountUpdated -= OnBucksCountUpdated;

    protected override void OnDestroyed() => Tweens.Kill(this, complete: true);

    private void OnBucksCountUpdated(int amount, Transform? animationRoot, Action? callback)
    {
        if (amount <= 0)
        {
            Show(callback);
            return;
        }
        if (FlightController != null && animationRoot != null)
            FlightController.ProcessCoinsAnimation(animationRoot, () => Pulse(callback));
        else
            Pulse(callback);
    }

    private void Pulse(Action? callback) =>
        GainPulse.Play(this, GainAnimationScale, GainAnimationDuration, GainAnimationCurve, () => Show(callback));

    private void Show(Action? callback)
    {
        UpdateText();
        callback?.Invoke();
    }

    private void UpdateText()
    {
        var number = _inventory.Bucks.ToString(CultureInfo.InvariantCulture);
        if (Text != null)
            Text.Value = number;
        if (RichText != null)
            RichText.Value = number;
    }
}
