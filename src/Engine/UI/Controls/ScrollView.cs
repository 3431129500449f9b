namespace Dolcetta.Engine.UI.Controls;

/// <summary>
/// Lets the player drag its child along one axis. The content glides on when it is let go, and springs back from
/// beyond its ends. It runs in unscaled time.
/// </summary>
public sealed class ScrollView
    : RectComponent,
        IPointerDownHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IWheelHandler
{
    private const float SpeedLeftAfterASecond = 0.135f;
    private const float RestingSpeed = 1;
    private const float SpringRate = 14;
    private const float SpringRest = 0.1f;
    private const float OverscrollGive = 0.55f;

    /// <summary>How much of the glide's speed each step of the drag decides.</summary>
    private const float VelocityBlend = 0.3f;
    private const float UnitsPerNotch = 120;

    private float _grip;
    private float _lastOffset;
    private float _reportedPosition;

    /// <summary>Raised late in a step in which <see cref="Position"/> has changed, for whatever reason.</summary>
    public event Action<float>? PositionChanged;

    /// <summary>A direct child.</summary>
    [Authored]
    public RectTransform Content { get; set; } = null!;

    [Authored]
    public Axis Axis { get; set; }

    /// <summary>When off, the player cannot move it. Code still can.</summary>
    [Authored]
    public bool TakesDrags { get; set; } = true;

    [Authored]
    public bool HasInertia { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>In units a second, positive towards the end.</summary>
    public float Velocity { get; set; }

    /// <summary>
    /// 0 with the content's left or top edge in view and 1 with the other; beyond them while it is overscrolled.
    /// Setting it stops the glide.
    /// </summary>
    public float Position
    {
        get => Range > 0 ? Offset / Range : 0;
        set => (Offset, Velocity) = (value * Range, 0);
    }

    private float Extent => RectTransform.Size[(int)Axis];

    private float Range => MathF.Max(Content.Size[(int)Axis] - Extent, 0);

    /// <summary>The way in which the content moves on its way to the end.</summary>
    private Vector2 Onward => Axis == Axis.Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>How far the content's start has left the view.</summary>
    private float Offset
    {
        get => Vector2.Dot(Content.LocalPosition.XY + StartOf(Content.Rect) - StartOf(RectTransform.Rect), Onward);
        set => Content.AnchoredPosition += Onward * (value - Offset);
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Velocity = 0;

    void IBeginDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (!TakesDrags || Along(pointer.Position - pointer.Delta) is not { } start)
            return;

        // Caught while it springs back, it must not jump: find the pull that holds it where it is.
        var beyond = Beyond(Offset);
        var pull = beyond / OverscrollGive / MathF.Max(1 - MathF.Abs(beyond) / Extent, float.Epsilon);
        (IsDragging, Velocity, _grip, _lastOffset) = (true, 0, Offset - beyond + pull - start, Offset);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !TakesDrags || Along(pointer.Position) is not { } along)
            return;

        var pull = Beyond(_grip + along);
        var give = pull * OverscrollGive;
        Offset = _grip + along - pull + give / (1 + MathF.Abs(give) / Extent);
    }

    void IEndDragHandler.OnEndDrag(PointerEvent pointer) => IsDragging = false;

    void IWheelHandler.OnWheel(Vector2 notches)
    {
        if (TakesDrags && !IsDragging)
            (Offset, Velocity) = (Mathf.Clamp(Offset + (notches.X - notches.Y) * UnitsPerNotch, 0, Range), 0);
    }

    protected override void OnLateUpdate()
    {
        if (IsDragging)
            Velocity = Mathf.Lerp(Velocity, (Offset - _lastOffset) / Time.UnscaledDelta, VelocityBlend);
        else if (Beyond(Offset) is not 0 and var beyond)
            SpringBack(beyond);
        else
            Glide();
        _lastOffset = Offset;

        if (Position == _reportedPosition)
            return;

        _reportedPosition = Position;
        PositionChanged?.Invoke(_reportedPosition);
    }

    protected override void OnDisabled() => (IsDragging, Velocity) = (false, 0);

    private static Vector2 StartOf(Rect rect) => new(rect.X, rect.Max.Y);

    private float Beyond(float offset) => offset - Mathf.Clamp(offset, 0, Range);

    private float? Along(Vector2 screenPoint) =>
        RectTransform.ScreenToLocal(screenPoint) is { } local ? Vector2.Dot(local, Onward) : null;

    private void Glide()
    {
        Velocity *= MathF.Pow(SpeedLeftAfterASecond, Time.UnscaledDelta);
        if (!HasInertia || MathF.Abs(Velocity) < RestingSpeed)
            Velocity = 0;
        else
            Offset += Velocity * Time.UnscaledDelta;
    }

    /// <summary>One step of a critically damped spring.</summary>
    private void SpringBack(float beyond)
    {
        var decay = MathF.Exp(-SpringRate * Time.UnscaledDelta);
        var push = (Velocity + SpringRate * beyond) * Time.UnscaledDelta;
        var next = (beyond + push) * decay;
        var isHome = MathF.Abs(next) < SpringRest;
        Velocity = isHome ? 0 : (Velocity - SpringRate * push) * decay;
        Offset += (isHome ? 0 : next) - beyond;
    }
}
