using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Input;

/// <summary>Where the pointers are. A change that this step cannot show any more is refused, and offered again in the next.</summary>
internal sealed class PointerStates
{
    private readonly List<Touch> _touches = [];
    private bool _isWithheld;

    public ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(_touches);

    public ReadOnlySpan<Touch> ForGame => _isWithheld ? [] : All;

    /// <summary>Null until the mouse has been seen.</summary>
    public Vector2? MousePosition { get; private set; }

    public Vector2 Wheel { get; set; }

    /// <summary>How many system sheets keep the touches from the game.</summary>
    public int OpenSheets { get; set; }

    public void BeginStep()
    {
        Wheel = default;
        _touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        foreach (ref var touch in CollectionsMarshal.AsSpan(_touches))
            touch = touch with { Phase = TouchPhase.Held };

        // The press that closes a sheet is not the game's either.
        _isWithheld = OpenSheets > 0 || (_isWithheld && _touches.Count > 0);
    }

    public bool TryPress(int id, Vector2 position)
    {
        if (IndexOf(id) >= 0)
            return TryUpdate(id, position, TouchPhase.Held);

        _touches.Add(new Touch(id, position, TouchPhase.Began));
        Track(id, position);
        return true;
    }

    public bool TryUpdate(int id, Vector2 position, TouchPhase phase)
    {
        if (IndexOf(id) is >= 0 and var index)
        {
            if (_touches[index].Phase != TouchPhase.Held)
                return false;
            _touches[index] = new Touch(id, position, phase);
        }
        Track(id, position);
        return true;
    }

    public bool TryCancelAll()
    {
        if (_touches.Exists(static touch => touch.Phase != TouchPhase.Held))
            return false;

        foreach (ref var touch in CollectionsMarshal.AsSpan(_touches))
            touch = touch with { Phase = TouchPhase.Ended, IsCancelled = true };
        return true;
    }

    private void Track(int id, Vector2 position)
    {
        if (id == Mouse.PointerId)
            MousePosition = position;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Id == id)
                return i;
        }
        return -1;
    }
}
