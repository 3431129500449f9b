using System.Globalization;

namespace Dolcetta.UI.Widgets.Keys;

/// <summary>Shows how many keys the player holds; a key picked up flies into it, and the number changes as it lands.</summary>
public sealed class KeysCounterController : ScreenFlight
{
    [Authored]
    public Text Text = null!;

    protected override void OnEnabled()
    {
        UpdateText();
        Inventory.OnKeysCountUpdated += OnKeysCountUpdated;
    }

    protected override void OnDisabled() => Inventory.OnKeysCountUpdated -= OnKeysCountUpdated;

    private void OnKeysCountUpdated(int amount, Transform? animationRoot, Action? callback)
    {
        if (animationRoot == null)
        {
            Show(callback);
            return;
        }
        MoveAnimation(animationRoot, Transform).OnComplete(() => Bounce(callback));
    }

    private void Bounce(Action? callback)
    {
        // As with the coins: a bounce in progress ends first, and still shows its key. The scale is read after it, or a
        // counter given two keys in quick succession would stay swollen.
        Tweens.Complete(this, withCallbacks: true);
        Tweens.Kill(this);
        var baseScale = Transform.LocalScale;
        BounceAnimation(Transform, baseScale, () => Show(callback));
    }

    private void Show(Action? callback)
    {
        UpdateText();
        callback?.Invoke();
    }

    private void UpdateText() => Text.Value = Inventory.Keys.ToString(CultureInfo.InvariantCulture);
}
