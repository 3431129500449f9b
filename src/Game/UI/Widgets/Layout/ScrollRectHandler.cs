namespace Dolcetta.UI.Widgets.Layout;

/// <summary>Tells whether the player is dragging its scroll view, and for how long the drag has lasted.</summary>
public sealed class ScrollRectHandler : Component, IBeginDragHandler, IEndDragHandler
{
    private bool _isDragging;

    public event Action<bool>? OnDragStateChanged;

    /// <summary>Seconds of game time since the drag began.</summary>
    public float LastTouchDuration { get; private set; }

    public bool IsDragging
    {
        get => _isDragging;
        set
        {
            if (_isDragging == value)
                return;
            _isDragging = value;
            OnDragStateChanged?.Invoke(value);
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        LastTouchDuration = 0;
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    protected override void OnUpdate()
    {
        if (_isDragging)
            LastTouchDuration += Time.Delta;
    }
}
