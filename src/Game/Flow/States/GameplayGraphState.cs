using Dolcetta.Gameplay.Level;

namespace Dolcetta.Flow.States;

/// <summary>
/// The flow state in which a level is played; it holds that level's context. Declared with what analytics reads; the
/// flow brings its entry and exit.
/// </summary>
public sealed class GameplayGraphState
{
    private GameplayRoomContext? _context;

    public event Action<GameplayGraphState>? ContextChanged;

    public GameplayRoomContext? Context
    {
        get => _context;
        set
        {
            if (value == _context)
                return;
            _context = value;
            ContextChanged?.Invoke(this);
        }
    }
}
