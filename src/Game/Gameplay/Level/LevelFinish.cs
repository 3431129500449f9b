using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Gameplay.Combo;

namespace Dolcetta.Gameplay.Level;

/// <summary>The result of a level: its stars and its coins, which the screens after it pay out.</summary>
public sealed class LevelFinish
{
    private readonly LevelAsset _level;
    private readonly FoodRewardConfig _foodRewardConfig;
    private readonly RemoteConfigsWrapper _remoteConfigsWrapper;
    private readonly RewardedBonusLevelsConfig _rewardedBonusLevelsConfig;
    private readonly int _baseMoneyReward;

    public LevelFinish(
        LevelSettings levelSettings,
        LevelAsset level,
        FoodRewardConfig foodRewardConfig,
        RemoteConfigsWrapper remoteConfigsWrapper,
        RewardedBonusLevelsConfig rewardedBonusLevelsConfig
    )
    {
        _level = level;
        _foodRewardConfig = foodRewardConfig;
        _remoteConfigsWrapper = remoteConfigsWrapper;
        _rewardedBonusLevelsConfig = rewardedBonusLevelsConfig;
        IsExtraLevel = levelSettings.isBonusLevel;
        _baseMoneyReward =
            level.OverrideCoinsReward >= 0 ? level.OverrideCoinsReward : remoteConfigsWrapper.baseLevelCoinsReward;
    }

    /// <summary>0 until the level is finished; the cafe's testers' options make one up.</summary>
    public int StarsCount { get; set; }

    public bool IsFinished { get; set; }

    public bool IsExtraLevel { get; }

    /// <summary>Set when the player skips a bonus level from the start screens.</summary>
    public bool IsSkipped { get; set; }

    public int MoneyCount => GetMoneyReward(StarsCount);

    /// <summary>Only the first call counts. Stars come from the combo score, never fewer than the level promises.</summary>
    public void Finish(LevelsGraph levelsGraph, GameplayComboBonus comboBonus)
    {
        if (IsFinished)
            return;
        IsFinished = true;
        StarsCount = Math.Max(_level.MinStarsCount, levelsGraph.GetStarsCountForScore(comboBonus.ScoreValue));
    }

    /// <summary>Never below nothing, whatever the remote values; a product too large for the balance is its most.</summary>
    /// <exception cref="NotSupportedException">A star count outside 0 to 3.</exception>
    public int GetMoneyReward(int stars)
    {
        if (stars is < 0 or > 3)
            throw new NotSupportedException($"A level has no reward for {stars} stars.");
        var reward =
            _rewardedBonusLevelsConfig.IsEnabled && IsExtraLevel
                ? _rewardedBonusLevelsConfig.CoinsForBonusLevel
                : _baseMoneyReward;
        if (!_foodRewardConfig.IsFoodForFreeEnabled)
            return Math.Max(reward, 0);
        var share = MathF.Round(
            reward * _remoteConfigsWrapper.rewardForStarsCoefficient.For(stars),
            MidpointRounding.ToEven
        );
        // A coefficient that is no number pays nothing.
        return int.CreateSaturating(Math.Max(share, 0));
    }

    /// <summary>Makes a level's result with the configuration it is paid by.</summary>
    public interface IFactory
    {
        LevelFinish Create(LevelSettings levelSettings, LevelAsset level);
    }

    public sealed class Factory(Container container) : IFactory
    {
        public LevelFinish Create(LevelSettings levelSettings, LevelAsset level) =>
            container.New<LevelFinish>(levelSettings, level);
    }
}
