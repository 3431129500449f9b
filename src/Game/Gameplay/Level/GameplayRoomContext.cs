using Dolcetta.Flow.Config;
using Dolcetta.Flow.Rooms;

namespace Dolcetta.Gameplay.Level;

/// <summary>
/// One playable level: which it is, its settings and how it was started, handed to the level room when it is entered.
/// Declared with what analytics and the flow read; the level brings its assets, skins and downloads.
/// </summary>
public sealed class GameplayRoomContext(int levelIndex, LevelSettings levelSettings) : RoomContext
{
    /// <summary>The linear level index; 0 is the first level.</summary>
    public int LevelIndex { get; } = levelIndex;

    public LevelSettings LevelSettings { get; } = levelSettings;

    public bool IsExtraLevel => LevelSettings.isBonusLevel;

    public LevelStartType LevelStart { get; set; }
}
