using Dolcetta.Cafe.Queue;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Content.AddressablesTools;

namespace Dolcetta.Cafe.Customers;

/// <summary>
/// A figure who stands for one client of the cafe: it walks a curve to its place, starts ordering just before it
/// arrives, fidgets every so often while it waits, and after the level takes the box and reacts to the stars before
/// its going-out animation carries it away.
/// </summary>
public sealed class Customer : Component
{
    public const string GoOutAnimationTag = "GoOut";
    public const string IsMoveParameter = "isMove";
    public const string ReactionIndexParameter = "ReactionInd";
    public const string ReactionTrigger = "onReaction";
    public const string OrderTrigger = "Order";
    public const string IdleActionTrigger = "idle_Action";
    public const string IdleTrigger = "IdleTrigger";
    private const int PathResolution = 10;

    [Authored]
    public Animator animator = null!;

    [Authored]
    public ComponentReference<FoodBox> foodBoxTemplate = new();

    [Authored]
    public Transform foodBoxTarget = null!;

    [Authored]
    public Transform foodWidgetTarget = null!;

    /// <summary>How long before arriving the customer starts ordering.</summary>
    [Authored]
    public float orderFoodTimeDelta = 0.2f;

    [Authored]
    public Vector2 idleActionTimeRange = new(10, 15);

    private AddressablesManager _addressablesManager = null!;
    private FoodBox? _foodBox;

    public event Action<Customer, ReactionType>? Acted;

    public CafeQueue.ClientData? ClientData { get; private set; }

    /// <summary>Set once ordering starts; never cleared.</summary>
    public bool IsOrdering { get; private set; }

    public Transform FoodWidgetTarget => foodWidgetTarget;

    public Animator Animator => animator;

    public FoodBox? FoodBox => _foodBox;

    public void Construct(AddressablesManager addressablesManager) => _addressablesManager = addressablesManager;

    /// <summary>An ordering customer stands ordering without the gesture.</summary>
    public void Initialize(CafeQueue.ClientData? clientData, bool isOrdering)
    {
        ClientData = clientData;
        if (isOrdering)
            SetIsOrdering(showOrderAnimation: false, force: false);
    }

    public void SetIsOrdering(bool showOrderAnimation, bool force)
    {
        if (IsOrdering && !force)
            return;

        IsOrdering = true;
        animator.SetBool(IsMoveParameter, false);
        if (showOrderAnimation)
        {
            animator.SetTrigger(OrderTrigger);
            Acted?.Invoke(this, ReactionType.Order);
        }
        else
        {
            animator.SetTrigger(IdleTrigger);
        }
        IdleActionUpdate(Lifetime).Forget();
    }

    /// <summary>A curved walk that ends by time; ordering starts shortly before the end when asked.</summary>
    public async Task MoveTo(Transform point, float moveSpeed, bool setIsOrdering)
    {
        animator.SetBool(IsMoveParameter, true);
        var start = Transform.Position;
        var end = point.Position;
        var distance = Vector3.Distance(start, end);
        var half = distance * 0.5f;
        var duration = distance / moveSpeed;
        if (duration > 0)
            _ = Transform
                .BezierTo(end, start + Transform.Forward * half, end - point.Forward * half, duration, looksAhead: true)
                .Ease(Ease.InOutQuad)
                .For(this);

        var beforeOrder = MathF.Max(0, duration - orderFoodTimeDelta);
        if (beforeOrder > 0)
            await Wait.Seconds(beforeOrder, Lifetime);
        if (setIsOrdering)
            SetIsOrdering(showOrderAnimation: true, force: false);
        if (duration - beforeOrder > 0)
            await Wait.Seconds(duration - beforeOrder, Lifetime);
        animator.SetBool(IsMoveParameter, false);
    }

    /// <summary>A straight move that turns to the point's facing on the way.</summary>
    public async Task DragTo(Transform point, float moveSpeed, Ease ease)
    {
        animator.SetBool(IsMoveParameter, true);
        var duration = Vector3.Distance(Transform.Position, point.Position) / moveSpeed;
        var walk = Tweens
            .Sequence(this)
            .Append(Transform.MoveTo(point.Position, duration).Ease(ease))
            .Join(Transform.RotateTo(point.Rotation, duration).Ease(ease));
        await walk;
    }

    /// <summary>
    /// Ends when the going-out animation begins; the customer lets go of the box and calls back once that is over.
    /// </summary>
    public async Task PlayReaction(
        int starsCount,
        SceneObject? finalBox,
        LevelAsset.DeliveredObjectType caseType,
        Color caseColor1,
        Color caseColor2,
        Action? onGone
    )
    {
        var (index, reaction) = starsCount switch
        {
            0 => (0, ReactionType.ReactionSad),
            1 or 2 => (1, ReactionType.ReactionNeutral),
            3 => (2, ReactionType.ReactionHappy),
            _ => (0, ReactionType.ReactionNeutral),
        };
        ClearFoodBox();
        var box =
            await _addressablesManager.InstantiateAsync(foodBoxTemplate)
            ?? throw new InvalidOperationException($"{Name} has no food box to hold.");
        box.Transform.SetParent(foodBoxTarget, keepWorldPlacement: false);
        box.Transform.LocalPosition = Vector3.Zero;
        box.Transform.LocalRotation = Quaternion.Identity;
        box.Transform.LocalScale = Vector3.One;
        _foodBox = box.RequireComponent<FoodBox>();

        animator.SetInteger(ReactionIndexParameter, index);
        animator.SetTrigger(ReactionTrigger);
        Acted?.Invoke(this, reaction);
        if (finalBox != null)
            _foodBox.Initialize(finalBox);
        else
            _foodBox.Initialize(caseType, caseColor1, caseColor2);

        await Wait.Until(() => animator.State.Tag == GoOutAnimationTag, Lifetime);
        GoneAfter(animator.State.Length, onGone).Forget();
    }

    protected override void OnDisabled() => Tweens.Kill(this, complete: true);

    protected override void OnDestroyed() => ClearFoodBox();

    private async Task GoneAfter(float seconds, Action? onGone)
    {
        await Wait.Seconds(seconds, Lifetime);
        ClearFoodBox();
        onGone?.Invoke();
    }

    private async Task IdleActionUpdate(CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            await Wait.Seconds(Rng.Range(idleActionTimeRange.X, idleActionTimeRange.Y), cancellation);
            animator.SetTrigger(IdleActionTrigger);
        }
    }

    /// <summary>A box let go of is destroyed with it.</summary>
    private void ClearFoodBox()
    {
        if (_foodBox == null)
            return;
        _addressablesManager.ReleaseInstance(_foodBox.SceneObject, foodBoxTemplate);
        _foodBox.SceneObject.Destroy();
        _foodBox = null;
    }

    public enum ReactionType
    {
        Order = 0,
        ReactionSad = 1,
        ReactionNeutral = 2,
        ReactionHappy = 3,
    }

    /// <summary>Makes and gives back customers, for the queue and the seats.</summary>
    public interface IFactory
    {
        Task<Customer> Create(CustomerConfig config, bool showPopupIfFailed, CancellationToken cancellation);

        /// <summary>Gives the customer back to the asset service and destroys it.</summary>
        void Release(Customer customer);

        Task LoadAsync(ComponentReference<Customer> reference);
    }
}
