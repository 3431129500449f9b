namespace Dolcetta.Flow.Config;

/// <summary>How long a level runs and whether it has obstacles, with overrides for single level indices.</summary>
public sealed class LevelBalanceData : DataAsset
{
    public LevelBalance mainLevelsBalance = new();
    public List<LevelBalanceOverride> overrides = [];

    public float GetLengthStart(int levelIndex) => BalanceOf(levelIndex).lengthStart;

    public float GetLengthDelta(int levelIndex) => BalanceOf(levelIndex).levelLengthDelta;

    public bool IsNeedObstacles(int levelIndex) => BalanceOf(levelIndex).isNeedObstacles;

    public int GetNonFatalHitsNumber(int levelIndex) => BalanceOf(levelIndex).nonFatalHitsNumber;

    /// <summary>The first override of the index that has a balance, else the main one.</summary>
    private LevelBalance BalanceOf(int levelIndex) =>
        overrides.Find(entry => entry.levelIndex == levelIndex)?.levelBalance ?? mainLevelsBalance;

    public sealed class LevelBalance
    {
        public bool isNeedObstacles;
        public int nonFatalHitsNumber;

        /// <summary>The score that finishes the level.</summary>
        public float lengthStart;

        /// <summary>Added once for every level already passed.</summary>
        public float levelLengthDelta;
    }

    public sealed class LevelBalanceOverride
    {
        public int levelIndex;
        public LevelBalance? levelBalance;
    }
}
