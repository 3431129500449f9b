namespace Dolcetta.Flow.Levels;

/// <summary>The remote play order of the levels, by level id.</summary>
public sealed class LevelsOrder
{
    public List<int> levelsIndexesOrder = [];
}
