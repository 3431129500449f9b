using Dolcetta.Cafe.Customers;
using Dolcetta.Flow.Content.AddressablesTools;

namespace Dolcetta.Cafe.Queue;

/// <summary>The bubble with the ordered food's picture that floats over the ordering customer's head.</summary>
public sealed class FoodRequestWidget : Component
{
    /// <summary>How much of the way to the head the bubble closes each second.</summary>
    private const float FollowRate = 4;

    [Authored]
    public CanvasGroup canvasGroup = null!;

    [Authored]
    public Image foodImage = null!;

    [Authored]
    public float showAnimationDuration = 0.3f;

    [Authored]
    public Ease scaleEase = Ease.OutElastic;

    /// <summary>The camera that sees the customers.</summary>
    [Authored]
    public Camera? uiCamera;

    private AddressablesManager _addressablesManager = null!;
    private AssetReference<Sprite>? _icon;
    private Customer? _followed;
    private Vector3 _position;

    public void Construct(AddressablesManager addressablesManager)
    {
        _addressablesManager = addressablesManager;
        canvasGroup.Alpha = 0;
    }

    public async Task Show(Customer customer, AssetReference<Sprite> icon)
    {
        ReleaseIcon();
        _icon = icon;
        var sprite = await _addressablesManager.LoadAssetAsync<Sprite>(icon);
        if (IsDestroyed || _icon != icon)
            return;
        foodImage.Sprite = sprite;
        _ = canvasGroup.FadeTo(1, showAnimationDuration);
        Transform.LocalScale = Vector3.Zero;
        _ = Transform.ScaleTo(1, showAnimationDuration).Ease(scaleEase);
        _followed = customer;
        _position = customer.FoodWidgetTarget.Position;
        Follow();
    }

    public void Hide()
    {
        canvasGroup.FadeTo(0, showAnimationDuration).OnComplete(ReleaseIcon);
        _followed = null;
    }

    protected override void OnDisabled()
    {
        _followed = null;
        ReleaseIcon();
    }

    /// <summary>Eases toward the head each step rather than jumping, so the bubble floats after a walking customer.</summary>
    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (_followed is not { IsDestroyed: false } customer || uiCamera == null)
            return;
        var share = Math.Clamp(FollowRate * Time.Delta, 0, 1);
        _position = Vector3.Lerp(_position, customer.FoodWidgetTarget.Position, share);
        var viewport = uiCamera.WorldToViewportPoint(_position);
        ((RectTransform)Transform).SetAnchor(new Vector2(viewport.X, viewport.Y));
    }

    private void ReleaseIcon()
    {
        if (_icon == null)
            return;
        foodImage.Sprite = null;
        _addressablesManager.ReleaseAsset(_icon);
        _icon = null;
    }
}
