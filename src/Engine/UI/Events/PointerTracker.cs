/*
 * Keeps one pointer's state between steps and sends events to the objects it concerns. EventSystem
 * calls MoveTo first in each step, since the other methods send the position stored there, then
 * Press or Drag, and Release at the end. Press fixes the targets that Drag and Release use,
 * wherever the pointer goes meanwhile.
 */
namespace Dolcetta.Engine.UI.Events;

/// <summary>Follows one pointer from step to step, and turns what it does into hover, press, click and drag events.</summary>
internal sealed class PointerTracker(int id)
{
    /// <summary>How far a press may wander before it is a drag, in design units.</summary>
    private const float DragThreshold = 24;

    private readonly List<SceneObject> _hovered = [];
    private PointerEvent _event = new(id, default);
    private SceneObject? _pressed;
    private SceneObject? _clickable;
    private SceneObject? _draggable;
    private bool _isDragging;

    /// <summary>The graphic on which the current press began.</summary>
    public Graphic? PressedGraphic { get; private set; }

    public void MoveTo(Vector2 position, Graphic? hit)
    {
        _event = _event with { Position = position, Delta = position - _event.Position };
        Hover(hit);
    }

    public void Hover(Graphic? hit)
    {
        // Runs backwards so that removing an entry does not shift those still to be visited.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var left = _hovered[i];
            if (hit != null && hit.Transform.IsChildOf(left.Transform))
                continue;

            _hovered.RemoveAt(i);
            Send<IPointerExitHandler>(left, static (handler, e) => handler.OnPointerExit(e));
        }
        for (var over = hit?.Transform; over != null; over = over.Parent)
        {
            // An object above both the old and the new hit stays in the list, so moving between
            // two children of a button sends the button neither exit nor enter.
            if (_hovered.Contains(over.SceneObject))
                continue;

            _hovered.Add(over.SceneObject);
            Send<IPointerEnterHandler>(over.SceneObject, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    public void Press(Graphic? hit)
    {
        // Clears the delta because a finger may land far from where it last lifted, and that jump
        // is no movement.
        _event = _event with { PressPosition = _event.Position, Delta = default };
        PressedGraphic = hit;
        // The three targets may differ: on a button inside a scroll view, the button is pressed
        // and clickable while the scroll view is draggable.
        _pressed = Handlers.Find<IPressHandler>(hit?.Transform);
        _clickable = Handlers.Find<IPointerClickHandler>(hit?.Transform);
        _draggable = Handlers.Find<IDragHandler>(hit?.Transform);
        Send<IPointerDownHandler>(_pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    public void Drag()
    {
        if (_draggable == null || _event.Delta == Vector2.Zero)
            return;

        if (!_isDragging)
        {
            // Measured in a straight line from the press, in pixels: at 2 pixels per unit a drag
            // begins 48 pixels away.
            if (Vector2.Distance(_event.PressPosition, _event.Position) < DragThreshold * Canvas.PixelsPerUnit)
                return;

            _isDragging = true;
            _clickable = null;
            // Another object taking over ends the press now. If the same object is both, it hears
            // the up event on release.
            if (_pressed != _draggable)
                EndPress();
            Send<IBeginDragHandler>(_draggable, static (handler, e) => handler.OnBeginDrag(e));
        }
        Send<IDragHandler>(_draggable, static (handler, e) => handler.OnDrag(e));
    }

    /// <param name="hit">What the press ends on; nothing ends it without a click.</param>
    public void Release(Graphic? hit)
    {
        EndPress();
        // Compares handler objects, not graphics, so a press on a button's label may end on its
        // icon and still click. After a drag _clickable is null, which either fails to match or
        // sends to nobody.
        if (_clickable == Handlers.Find<IPointerClickHandler>(hit?.Transform))
            Send<IPointerClickHandler>(_clickable, static (handler, e) => handler.OnPointerClick(e));
        if (_isDragging)
            Send<IEndDragHandler>(_draggable, static (handler, e) => handler.OnEndDrag(e));

        (PressedGraphic, _clickable, _draggable, _isDragging) = (null, null, null, false);
    }

    /// <summary>
    /// Forgetting the object keeps Release from sending a second up event after a drag has ended
    /// the press.
    /// </summary>
    private void EndPress()
    {
        Send<IPointerUpHandler>(_pressed, static (handler, e) => handler.OnPointerUp(e));
        _pressed = null;
    }

    private void Send<THandler>(SceneObject? target, Action<THandler, PointerEvent> call) =>
        Handlers.Send(target, _event, call);
}
