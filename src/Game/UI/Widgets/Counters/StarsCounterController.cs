using System.Globalization;
using Dolcetta.Flow.Player;

namespace Dolcetta.UI.Widgets.Counters;

/// <summary>Shows the player's stars; the number changes as the counter swells.</summary>
public sealed class StarsCounterController : Component
{
    [Authored]
    public Text Text = null!;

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
        Show(null);
        _inventory.OnStarsCountUpdated += OnStarsCountUpdated;
    }

    protected override void OnDisabled() => _inventory.OnStarsCountUpdated -= OnStarsCountUpdated;

    protected override void OnDestroyed() => Tweens.Kill(this, complete: true);

    private void OnStarsCountUpdated(int amount, Transform? animationRoot, Action? callback)
    {
        if (amount <= 0)
            Show(callback);
        else
            GainPulse.Play(this, GainAnimationScale, GainAnimationDuration, GainAnimationCurve, () => Show(callback));
    }

    private void Show(Action? callback)
    {
        Text.Value = _inventory.Stars.ToString(CultureInfo.InvariantCulture);
        callback?.Invoke();
    }
}
