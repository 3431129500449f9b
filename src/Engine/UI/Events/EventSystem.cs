namespace Dolcetta.Engine.UI.Events;

/// <summary>Hands each step's pointers to the graphics under them.</summary>
public sealed class EventSystem
{
    private static readonly PerLaunch<EventSystem> Slot = new(() => new EventSystem());

    private readonly Dictionary<int, PointerTracker> _trackers = [];
    private readonly PointerStates _pointers;

    private EventSystem()
    {
        // The queue joins the step first, so that its events are dispatched in the step that shows them.
        _pointers = InputQueue.Current.Pointers;
        GameHost.Current.Add(StepPhase.Pointer, Dispatch);
    }

    public static EventSystem Current => Slot.Value;

    /// <summary>The switch for all the game's controls. Turning it off ends a press without a click. Sheets ignore it.</summary>
    public bool Enabled { get; set; } = true;

    private bool OnlySheets => !Enabled || _pointers.OpenSheets > 0;

    /// <summary>The graphic that a press at this screen point would land on now.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        var layers = CanvasSystem.Current.CollectLayers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (Listens(layers[i].Canvas) && layers[i].HitTest(screenPoint) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Has the launch's pointers dispatched from now on.</summary>
    internal static void Start() => _ = Current;

    private bool Listens(Canvas? canvas) => !OnlySheets || canvas is { Root.IsSystemSheet: true };

    private void Dispatch()
    {
        var isMouseHandled = false;
        foreach (var touch in _pointers.All)
        {
            Dispatch(touch);
            isMouseHandled |= touch.Id == Mouse.PointerId;
        }
        if (isMouseHandled || _pointers.MousePosition is not { } position)
            return;

        var hit = HitTest(position);
        TrackerOf(Mouse.PointerId).MoveTo(position, hit);
        if (_pointers.Wheel != Vector2.Zero)
        {
            Handlers.Send<IWheelHandler, Vector2>(
                Handlers.Find<IWheelHandler>(hit?.Transform),
                _pointers.Wheel,
                static (handler, notches) => handler.OnWheel(notches)
            );
        }
    }

    private void Dispatch(Touch touch)
    {
        var tracker = TrackerOf(touch.Id);
        var hit = HitTest(touch.Position);
        tracker.MoveTo(touch.Position, hit);
        // Only sheets can shut a press out, and finding a graphic's canvas climbs the tree in every step of a hold.
        if (OnlySheets && tracker.PressedGraphic is { } pressed && !Listens(pressed.Canvas))
            tracker.Release(hit: null);

        if (touch.Phase == TouchPhase.Began)
            tracker.Press(hit);
        else
            tracker.Drag();

        if (touch.Phase != TouchPhase.Ended)
            return;

        tracker.Release(touch.IsCancelled ? null : hit);
        if (touch.Id != Mouse.PointerId)
            tracker.Hover(hit: null);
    }

    private PointerTracker TrackerOf(int id) =>
        _trackers.TryGetValue(id, out var tracker) ? tracker : _trackers[id] = new PointerTracker(id);
}
