/*
 * Runs one unlock popup as a small state machine. A static method copies a template, hands the
 * copy its services and starts it. The asynchronous part loads the icon, records the start size
 * and position and sets the first state; from then on the per-frame update drives the timer and
 * the view through the wait and the flight. The finish callback runs just before the object is
 * destroyed, so an instance serves a single showing.
 */
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;

namespace Dolcetta.Cafe.Widgets;

/// <summary>
/// Shows the icon of the food shape unlocked last, waits, then flies it to its target while it shrinks and its grey
/// background takes on colour, and removes itself.
/// </summary>
public sealed class MetagameShapeUnlocked : Component
{
    [Authored]
    public Image Icon = null!;

    [Authored]
    public Image GrayBack = null!;

    [Authored]
    public Color StartBackColor = Color.Hex(0xBBB3C4);

    [Authored]
    public Color EndBackColor = Color.Hex(0xFFC53D);

    [Authored]
    public Transform TargetIconPosition = null!;

    [Authored]
    public float AwaitingTime = 1;

    [Authored]
    public float MovingTime = 0.5f;

    [Authored]
    public float TargetRescale = 0.5f;

    private State _currentState;
    private float _timer;
    private Vector2 _initialSize;
    private Vector3 _initialPosition;
    private Action? _onFinish;
    private ContentManager _contentManager = null!;
    private Inventory _inventory = null!;

    public enum State
    {
        None = 0,
        Awaitig = 1,
        Moving = 2,
    }

    public State CurrentState => _currentState;

    public void Construct(ContentManager contentManager, Inventory inventory) =>
        (_contentManager, _inventory) = (contentManager, inventory);

    /// <summary>A copy of the template beside it, at its size and scale, shown at once.</summary>
    public static MetagameShapeUnlocked CreateMetagameShapeUnlockedPopup(
        MetagameShapeUnlocked template,
        Action? onFinish
    )
    {
        var copy = template.SceneObject.Instantiate(template.Transform.Parent);
        var rect = copy.RequireComponent<RectTransform>();
        rect.Size = template.RequireComponent<RectTransform>().Size;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.Transform.LocalPosition = template.Transform.LocalPosition with { Z = 0 };
        var popup = copy.RequireComponent<MetagameShapeUnlocked>();
        // A copy is not made through the container; it works with its template's services.
        popup.Construct(template._contentManager, template._inventory);
        popup.Show(onFinish);
        return popup;
    }

    public void Show(Action? onFinish) => ShowAsync(onFinish).Forget();

    protected override void OnUpdate()
    {
        if (_currentState == State.None)
            return;
        _timer += Time.Delta;
        UpdateView();
    }

    private async Task ShowAsync(Action? onFinish)
    {
        // With no shape available the icon keeps the sprite it already has, and the popup still
        // plays.
        if (_inventory.GetLastAvailableShape() is { } shape)
            Icon.Sprite = await _contentManager.LoadAssetIcon(ContentAsset.AssetType.Shape, shape);
        // The component can be destroyed while the icon loads; the lines below would then work on
        // a dead object.
        if (IsDestroyed)
            return;
        var width = Icon.RectTransform.Size.X;
        var sprite = Icon.Sprite?.Size ?? Vector2.One;
        // The width stays and the height follows the sprite's proportions: width 100 with a 200 by
        // 100 sprite gives 100 by 50. A missing sprite counts as 1 by 1, and one of zero width
        // skips the division; both give a square.
        _initialSize = new Vector2(width, sprite.X > 0 ? width * sprite.Y / sprite.X : width);
        Icon.RectTransform.Size = _initialSize;
        SceneObject.SetActive(true);
        _initialPosition = Icon.Transform.LocalPosition;
        (_onFinish, _currentState, _timer) = (onFinish, State.Awaitig, 0);
        UpdateView();
    }

    private void UpdateView()
    {
        switch (_currentState)
        {
            // The timer restarts at zero, so the flight begins at its start however far the wait
            // overran.
            case State.Awaitig when _timer > AwaitingTime:
                (_currentState, _timer) = (State.Moving, 0);
                break;
            case State.Moving:
                var t = Math.Clamp(_timer / MovingTime, 0, 1);
                // Both ends are local positions, so the icon meets the target only if their
                // parents share the same space.
                Icon.Transform.LocalPosition = Vector3.Lerp(_initialPosition, TargetIconPosition.LocalPosition, t);
                // With a rescale of 0.5, the icon is at 75% of its first size halfway through.
                Icon.RectTransform.Size = Vector2.Lerp(_initialSize, _initialSize * TargetRescale, t);
                GrayBack.Color = Color.Lerp(StartBackColor, EndBackColor, t);
                if (_timer <= MovingTime)
                    return;
                (_currentState, _timer) = (State.None, 0);
                _onFinish?.Invoke();
                SceneObject.Destroy();
                break;
        }
    }
}
