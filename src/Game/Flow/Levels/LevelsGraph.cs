using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;

namespace Dolcetta.Flow.Levels;

/// <summary>
/// Maps the player's level index to the level to play: the levels in order, then a loop from a restart position.
/// Declared with what analytics reads, over a given list; the level step loads the list from its configuration and
/// the remote order.
/// </summary>
public sealed class LevelsGraph(
    Inventory inventory,
    IReadOnlyList<LevelSettings>? levels = null,
    int indexAfterReset = 0
)
{
    private readonly IReadOnlyList<LevelSettings> _levels = levels ?? [];

    /// <summary>Completed passes through the level list; 0 on the first.</summary>
    public int CurrentLoopIndex { get; private set; }

    public int CurrentLevelSettingsIndex { get; private set; }

    public LevelSettings GetCurrentLevelSettings()
    {
        (CurrentLevelSettingsIndex, CurrentLoopIndex) = GetLevelSettingsIndex(inventory.CurrentLevelIndex);
        return _levels[CurrentLevelSettingsIndex];
    }

    public bool IsNextExtraLevel() => GetCurrentLevelSettings().isBonusLevel;

    /// <summary>Indices below the list's length are themselves; from there the levels from the restart on repeat.</summary>
    public (int Position, int Loop) GetLevelSettingsIndex(int levelIndex)
    {
        var count = _levels.Count;
        var restart = levelIndex < count ? 0 : indexAfterReset;
        var loopLength = count - restart;
        var loop = (levelIndex - restart) / loopLength;
        return (levelIndex - loopLength * loop, loop);
    }
}
