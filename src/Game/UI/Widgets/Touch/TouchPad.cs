namespace Dolcetta.UI.Widgets.Touch;

/// <summary>
/// An invisible surface that follows up to two pointers that began on it: each tells of its click, hold, drag and
/// end, and two of them pinch. The wheel pinches too while the mouse is over the pad.
/// </summary>
public sealed class TouchPad
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    private const int MaxPointers = 2;
    private const float WheelZoom = -0.1f;

    /// <summary>Screen pixels that a pointer may move and still click.</summary>
    [Authored]
    public float MaxClickDistance = 5;

    /// <summary>Unscaled seconds that a click may last; a longer press is a hold.</summary>
    [Authored]
    public float MaxClickDuration = 0.2f;

    private readonly List<IPointerController> _pointers = [];
    private float _zoomDistance = -1;
    private bool _isPointerOver;

    public event Action<TouchPad, Pointer>? PointerAdded;

    /// <summary>This frame's pinch, as a share of the screen's width: positive while fingers close in.</summary>
    public float Zoom { get; set; }

    public int PointersCount => _pointers.Count;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_pointers.Count >= MaxPointers)
        {
            Log.Warning("More than 2 touches are not supported by TouchPad");
            return;
        }
        var added = new Pointer(pointer, MaxClickDistance, MaxClickDuration);
        _pointers.Add(added);
        if (_pointers.Count == MaxPointers)
            _zoomDistance = Vector2.Distance(_pointers[0].ScreenPoint, _pointers[1].ScreenPoint);
        PointerAdded?.Invoke(this, added);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var index = _pointers.FindIndex(live => live.PointerId == pointer.PointerId);
        if (index < 0)
        {
            Log.Warning($"Unknown pointer: {pointer.PointerId}");
        }
        else
        {
            var ended = _pointers[index];
            ended.SetPosition(pointer.Position);
            ended.OnPointerUp();
            _pointers.RemoveAt(index);
        }
        _zoomDistance = -1;
    }

    public void OnPointerEnter(PointerEvent pointer) => _isPointerOver = true;

    public void OnPointerExit(PointerEvent pointer) => _isPointerOver = false;

    /// <summary>A pad put away lets go of its pointers, so that nobody waits for their end.</summary>
    protected override void OnDisabled()
    {
        foreach (var pointer in _pointers.ToArray())
            pointer.OnPointerUp();
        _pointers.Clear();
        _zoomDistance = -1;
    }

    protected override void OnUpdate()
    {
        Zoom = 0;
        for (var i = 0; i < _pointers.Count; )
        {
            if (Follow(_pointers[i]))
            {
                i++;
                continue;
            }
            _pointers[i].OnPointerUp();
            _pointers.RemoveAt(i);
        }
        if (_pointers.Count == MaxPointers && _zoomDistance > 0)
        {
            var distance = Vector2.Distance(_pointers[0].ScreenPoint, _pointers[1].ScreenPoint);
            Zoom = (_zoomDistance - distance) / Screen.Size.X;
            _zoomDistance = distance;
        }
        if (_isPointerOver)
            Zoom += Mouse.Wheel.Y * WheelZoom;
    }

    /// <summary>Moves the pointer to where its finger or the mouse is; false once it has let go.</summary>
    private static bool Follow(IPointerController pointer)
    {
        if (pointer.PointerId == Mouse.PointerId)
        {
            pointer.SetPosition(Mouse.Position);
            return Mouse.IsHeld;
        }
        foreach (var touch in Touches.All)
        {
            if (touch.Id == pointer.PointerId)
            {
                pointer.SetPosition(touch.Position);
                return true;
            }
        }
        return false;
    }

    /// <summary>What subscribers read of a pointer.</summary>
    public interface IPointer
    {
        /// <summary>-1 is the mouse.</summary>
        int PointerId { get; }

        Vector2 ScreenPoint { get; }

        /// <summary>The movement at the last update, in pixels.</summary>
        Vector2 Delta { get; }

        bool IsDragging { get; }
    }

    /// <summary>What the pad does to a pointer.</summary>
    public interface IPointerController : IPointer
    {
        void SetPosition(Vector2 position);

        void SetDragging();

        void OnPointerUp();
    }

    /// <summary>One pointer that began on the pad.</summary>
    public sealed class Pointer(PointerEvent down, float maxClickDistance, float maxClickDuration) : IPointerController
    {
        private float _lastFrameTime = Time.UnscaledSinceStart;

        public event Action<Pointer>? Clicked;
        public event Action<Pointer>? Hold;
        public event Action<Pointer>? DragStarted;
        public event Action<Pointer>? Disposed;

        public int PointerId { get; } = down.PointerId;

        public Vector2 InitialScreenPoint { get; } = down.Position;

        public float PointerDownTime { get; } = Time.UnscaledSinceStart;

        public PointerEvent InitialEventData { get; } = down;

        public Vector2 ScreenPoint { get; private set; } = down.Position;

        public Vector2 Delta { get; private set; }

        public bool IsDragging { get; private set; }

        public void SetPosition(Vector2 position)
        {
            (Delta, ScreenPoint) = (position - ScreenPoint, position);
            var now = Time.UnscaledSinceStart;
            if (!IsDragging)
            {
                if (Vector2.Distance(InitialScreenPoint, ScreenPoint) > maxClickDistance)
                    SetDragging();
                else if (
                    _lastFrameTime - PointerDownTime <= maxClickDuration
                    && maxClickDuration < now - PointerDownTime
                )
                    Hold?.Invoke(this);
            }
            _lastFrameTime = now;
        }

        public void SetDragging()
        {
            IsDragging = true;
            DragStarted?.Invoke(this);
        }

        public void OnPointerUp()
        {
            var isClick =
                !IsDragging
                && Time.UnscaledSinceStart - PointerDownTime <= maxClickDuration
                && Vector2.Distance(InitialScreenPoint, ScreenPoint) < maxClickDistance;
            if (isClick)
                Clicked?.Invoke(this);
            Disposed?.Invoke(this);
            // An ended pointer tells nothing more, and keeps none of its listeners alive.
            (Clicked, Hold, DragStarted, Disposed) = (null, null, null, null);
        }
    }
}
