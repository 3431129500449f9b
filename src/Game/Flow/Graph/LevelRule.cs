namespace Dolcetta.Flow.Graph;

/// <summary>Which levels a reward screen follows: its first level, then every so many levels after it.</summary>
public static class LevelRule
{
    /// <param name="currentLevel">Counted from 1.</param>
    /// <param name="offsetLevels">0 allows the first level alone; a negative one counts as its size, -1 as every level.</param>
    public static bool ValidateLevelForTargetScreen(int currentLevel, int minLevel, int offsetLevels)
    {
        if (currentLevel == minLevel)
            return true;
        if (currentLevel < minLevel)
            return false;
        var dividend = currentLevel - minLevel - offsetLevels;
        var remainder = offsetLevels == 0 ? dividend : dividend % offsetLevels;
        return remainder == 0;
    }
}
