using Dolcetta.Flow.Player;
using Dolcetta.UI.Widgets.Effects;

namespace Dolcetta.UI.Widgets.Counters;

/// <summary>
/// A counter of one balance of the player's: it swells and settles as it takes what it was given, and its number
/// changes at the peak. Spending shows at once.
/// </summary>
public abstract class GainCounter : Component
{
    [Authored]
    public Easing GainAnimationCurve = Ease.OutQuad;

    [Authored]
    public float GainAnimationScale = 1.1f;

    [Authored]
    public float GainAnimationDuration = 0.3f;

    protected Inventory Inventory { get; private set; } = null!;

    public void Construct(Inventory inventory) => Inventory = inventory;

    protected override void OnEnabled()
    {
        Show(null);
        Follow(true);
    }

    protected override void OnDisabled() => Follow(false);

    protected override void OnDestroyed() => Tweens.Kill(this, complete: true);

    /// <summary>Starts or stops following the balance's change event.</summary>
    protected abstract void Follow(bool isFollowing);

    protected abstract void UpdateText();

    protected virtual void OnCountUpdated(int amount, Transform? animationRoot, Action? callback)
    {
        if (amount <= 0)
            Show(callback);
        else
            GainAnimation(() => Show(callback));
    }

    /// <param name="onPeak">Runs exactly once, at the peak, or at the end if no peak was reached.</param>
    protected void GainAnimation(Action onPeak)
    {
        // A pulse in progress ends at its start, and still shows what it was bringing. The scale is read after it,
        // or a counter given to twice in quick succession would stay swollen.
        Tweens.Complete(this, withCallbacks: true);
        Tweens.Kill(this);
        var baseScale = Transform.LocalScale;
        Pulse.Play(this, Transform, baseScale, GainAnimationScale, GainAnimationDuration, GainAnimationCurve, onPeak);
    }

    private void Show(Action? callback)
    {
        UpdateText();
        callback?.Invoke();
    }
}
