/*
 * Turns window callbacks, which may come at any moment, into input state that holds still within a
 * step. The public methods and the loss of focus only append to one queue. Advance, which the host
 * runs in the pointer phase, ends the last step's edges and then plays events into Pointers and
 * Keys until one is refused. Keyboard, Mouse and Touches read the result through Current.
 */
namespace Dolcetta.Engine.Input;

/// <summary>
/// Takes the window's events and plays them into the steps in order. A pointer or key has at most one edge in a step,
/// so a click shorter than a step is delivered over two. Positions are screen pixels from the bottom left.
/// </summary>
public sealed class InputQueue
{
    private static readonly PerLaunch<InputQueue> Slot = new(() => new InputQueue(GameHost.Current));

    private readonly Queue<Event> _waiting = [];

    private InputQueue(GameHost host)
    {
        host.Add(StepPhase.Pointer, Advance);
        host.FocusChanged += hasFocus =>
        {
            // Both events go behind whatever still waits, so earlier presses are played before
            // they are ended.
            if (hasFocus)
                return;

            _waiting.Enqueue(new Event(Kind.CancelPointers));
            _waiting.Enqueue(new Event(Kind.ReleaseKeys));
        };
    }

    private enum Kind
    {
        PointerDown,
        PointerMove,
        PointerUp,
        Wheel,
        KeyDown,
        KeyUp,
        CancelPointers,
        ReleaseKeys,
    }

    public static InputQueue Current => Slot.Value;

    internal PointerStates Pointers { get; } = new();
    internal KeyStates Keys { get; } = new();

    public void PointerDown(Vector2 position, int id = Mouse.PointerId) =>
        _waiting.Enqueue(new Event(Kind.PointerDown, position, id));

    public void PointerMove(Vector2 position, int id = Mouse.PointerId) =>
        _waiting.Enqueue(new Event(Kind.PointerMove, position, id));

    public void PointerUp(Vector2 position, int id = Mouse.PointerId) =>
        _waiting.Enqueue(new Event(Kind.PointerUp, position, id));

    public void Wheel(Vector2 notches) => _waiting.Enqueue(new Event(Kind.Wheel, notches));

    public void KeyDown(Key key) => _waiting.Enqueue(new Event(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => _waiting.Enqueue(new Event(Kind.KeyUp, Key: key));

    private void Advance()
    {
        Pointers.BeginStep();
        Keys.BeginStep();
        // A refused event stays at the head and holds back all behind it, whatever the device,
        // which keeps the order. Down and up of one finger in the same step: down gives Began, up
        // is refused, and the next step turns Began into Held and takes the up.
        while (_waiting.TryPeek(out var next) && TryApply(next))
            _waiting.Dequeue();
    }

    /// <summary>
    /// True means used up, even if nothing changed, as with KeyDown for a held key; false means
    /// offer it again next step.
    /// </summary>
    private bool TryApply(Event next) =>
        next.Kind switch
        {
            Kind.PointerDown => Pointers.TryPress(next.Id, next.Vector),
            Kind.PointerMove => Pointers.TryUpdate(next.Id, next.Vector, TouchPhase.Held),
            Kind.PointerUp => Pointers.TryUpdate(next.Id, next.Vector, TouchPhase.Ended),
            Kind.Wheel => TurnWheel(next.Vector),
            Kind.KeyDown => Keys.TrySet(next.Key, isDown: true),
            Kind.KeyUp => Keys.TrySet(next.Key, isDown: false),
            Kind.CancelPointers => Pointers.TryCancelAll(),
            _ => Keys.TryReleaseAll(),
        };

    private bool TurnWheel(Vector2 notches)
    {
        // Turns within one step add up, since only BeginStep resets the sum.
        Pointers.Wheel += notches;
        return true;
    }

    private readonly record struct Event(Kind Kind, Vector2 Vector = default, int Id = 0, Key Key = Key.None);
}
