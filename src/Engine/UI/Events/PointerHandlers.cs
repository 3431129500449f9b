namespace Dolcetta.Engine.UI.Events;

// An event starts at the graphic that was hit and climbs to the first object with an enabled handler for it.
// All handlers on that object receive it.

/// <summary>What the three events of a press have in common: down and up go to the first object with any of them.</summary>
public interface IPressHandler;

public interface IPointerDownHandler : IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that began on it, wherever it ends, also when a drag takes the press over.</summary>
public interface IPointerUpHandler : IPressHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler : IPressHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears when a pointer comes over its object or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Makes its object draggable. A drag cancels the click of the press that it began with.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Is heard only on an object with an <see cref="IDragHandler"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <inheritdoc cref="IBeginDragHandler"/>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}
