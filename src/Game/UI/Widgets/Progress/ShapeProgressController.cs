/*
 * Tracks the stars against the price of the next shape and buys that shape as soon as they cover
 * it. Refresh is the centre: it runs on enabling, on each gain of stars and after each purchase,
 * and either hides the widget, hands over to Receive or draws the current progress. Receive grants
 * the shape and plays a pulse, whose end calls Refresh again. Construct must come before enabling,
 * since the subscription needs the inventory.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Widgets.Effects;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.UI.Widgets.Progress;

/// <summary>
/// Stars toward the next dessert shape: its icon fills as stars come, and once they suffice the widget buys the shape
/// with a pulse, then goes on to the next. It hides itself when no shape is left to buy.
/// </summary>
public sealed class ShapeProgressController : Component
{
    public enum ShapeProgressState
    {
        None = 0,
        ReceivingShape = 1,
    }

    [Authored]
    public Image ShapeImage = null!;

    [Authored]
    public Image ProgressImage = null!;

    [Authored]
    public Image? ShapeFadedImage;

    [Authored]
    public Image? MaskImage;

    [Authored]
    public Text Text = null!;

    /// <summary>The fill that stands for a complete progress.</summary>
    [Authored]
    public float CompleteValue = 1;

    [Authored]
    public Easing ReceiveCurve = Ease.OutBack;

    [Authored]
    public float ReceiveScale = 1.2f;

    [Authored]
    public float ReceiveDuration = 0.5f;

    /// <summary>
    /// Set from a purchase until its pulse ends; Refresh does nothing meanwhile, so the full bar
    /// stays on show.
    /// </summary>
    private ShapeProgressState _currentState;
    private bool _isSupported = true;
    private ContentManager _contentManager = null!;
    private Inventory _inventory = null!;

    public void Construct(ContentManager contentManager, Inventory inventory, FoodRewardConfig foodRewardConfig)
    {
        (_contentManager, _inventory) = (contentManager, inventory);
        // The skin progress takes this widget's place where it is on.
        _isSupported = !foodRewardConfig.IsSkinProgressEnabled;
        if (!_isSupported)
            SceneObject.SetActive(false);
    }

    protected override void OnEnabled()
    {
        if (!_isSupported)
            return;
        _inventory.OnStarsCountUpdated += OnStarsCountUpdated;
        Refresh().Forget();
    }

    /// <summary>
    /// An unsupported widget never subscribed, and removing a handler that was not added does
    /// nothing.
    /// </summary>
    protected override void OnDisabled() => _inventory.OnStarsCountUpdated -= OnStarsCountUpdated;

    private void OnStarsCountUpdated(int amount, Transform? animationRoot, Action? callback)
    {
        if (amount > 0)
            Refresh().Forget();
    }

    private async Task Refresh()
    {
        if (!_isSupported || _currentState == ShapeProgressState.ReceivingShape)
            return;

        // Read before anything is bought, so the sum spent and the "price/price" shown by Receive
        // are those of this shape.
        var price = _inventory.GetNextShapeStarsPrice();
        if (_inventory.GetNext(Kind.Shape) is not { } next)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (_inventory.TrySpendStars(price))
        {
            Receive(next.Info.name, price);
            return;
        }

        var icon = await _contentManager.LoadAssetIcon(next.Info);
        // The widget may have been destroyed while the icon was loading.
        if (IsDestroyed)
            return;
        // With no icon, a widget that has a faded image hides its shape and count; one without
        // leaves them as they were.
        if (icon == null)
        {
            if (ShapeFadedImage != null)
                ShowShape(false);
            return;
        }
        ShowShape(true);
        foreach (var picture in new[] { MaskImage, ShapeFadedImage, ShapeImage })
        {
            if (picture != null)
                picture.Sprite = icon;
        }
        // With 3 stars of 12 and a CompleteValue of 0.8, the fill is 0.25 * 0.8 = 0.2. The cast
        // matters: whole-number division would give 0 until the price was met.
        ProgressImage.FillAmount = Math.Clamp((float)_inventory.Stars / price, 0, 1) * CompleteValue;
        Text.Value = $"{_inventory.Stars}/{price}";
    }

    private void Receive(string shape, int price)
    {
        _inventory.ReceiveShape(shape, needCallback: true, needSave: true, isAds: false);
        ProgressImage.FillAmount = CompleteValue;
        Text.Value = $"{price}/{price}";
        _currentState = ShapeProgressState.ReceivingShape;
        Pulse.Play(
            this,
            Transform,
            Transform.LocalScale,
            ReceiveScale,
            ReceiveDuration,
            ReceiveCurve,
            onPeak: null,
            onComplete: () =>
            {
                // Cleared first, or Refresh would return at once. Stars left over may pay for the
                // next shape too, so purchases can follow one another, each with its pulse.
                _currentState = ShapeProgressState.None;
                Refresh().Forget();
            }
        );
    }

    private void ShowShape(bool isShown)
    {
        ShapeImage.SceneObject.SetActive(isShown);
        Text.SceneObject.SetActive(isShown);
        ShapeFadedImage?.SceneObject.SetActive(isShown);
    }
}
