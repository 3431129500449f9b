/*
 * Turns reports of hits and misses into progress, a multiplier and a score. A gain or loss of
 * progress goes through UpdateMultiplierValue, which picks the stage from the configuration, and
 * then UpdateComboView, which sends the result to the panel. Update must be called every frame,
 * because it alone runs down the hold-offs that gate gains and passes the stage's time scale to
 * the GameplayController. DisableComboBonus ends the combo.
 */
using Dolcetta.Gameplay.Level;

namespace Dolcetta.Gameplay.Combo;

/// <summary>
/// The level's combo: topping on shapes raises its progress and score, misses and obstacles lower the progress, the
/// multiplier follows the progress, and each multiplier stage sets the game speed.
/// </summary>
public sealed class GameplayComboBonus
{
    private const float MaxProgress = 90000;

    private readonly GameplayController _gameplayController;
    private readonly GameplayComboBonusView _comboBonusView;
    private readonly GameplayComboBonusConfiguration _comboBonusConfiguration;
    private float _multiplierProgressValue;
    private float _scoreDelayTime;
    private float _multiplierProgressDelayTime;
    private float _decreaseAtIdleTime;
    private float _decreaseAtMissingTime;

    public GameplayComboBonus(
        GameplayController gameplayController,
        GameplayComboBonusView comboBonusView,
        GameplayComboBonusConfiguration comboBonusConfiguration
    )
    {
        _gameplayController = gameplayController;
        _comboBonusView = comboBonusView;
        _comboBonusConfiguration = comboBonusConfiguration;
        // The view gets its effects before the first UpdateComboView below, which may already
        // switch them if the lowest multiplier is above 1.
        _comboBonusView.Initialize(gameplayController.FXController, gameplayController.TransparentOutlinePlatform);
        MultiplierValue = comboBonusConfiguration.minMultiplierValue;
        // Hold-offs start full, so with a delay above 0 even the first gain waits until Update has
        // run it down.
        _scoreDelayTime = comboBonusConfiguration.increaseScoreDelay;
        _multiplierProgressDelayTime = comboBonusConfiguration.increaseMultiplierProgressDelay;
        _decreaseAtIdleTime = comboBonusConfiguration.decreaseAtIdleDelay;
        _decreaseAtMissingTime = comboBonusConfiguration.decreaseAtMissingDelay;
        UpdateComboView(false);
    }

    public int ScoreValue { get; set; }

    public int MultiplierValue { get; set; }

    public float MultiplierProgress => _multiplierProgressValue;

    public GameplayComboBonusConfiguration ComboBonusConfiguration => _comboBonusConfiguration;

    /// <summary>
    /// Multipliers count from 1 and list places from 0, so multiplier 3 reads entry 2; a multiplier
    /// outside 1 to the list's length throws.
    /// </summary>
    private GameplayComboBonusConfiguration.MultipliersSettings Stage =>
        _comboBonusConfiguration.multipliersSettings[MultiplierValue - 1];

    public void IncreaseComboMultiplier()
    {
        // While targets rise along the list, reaching one moves to the next stage, so this cap
        // bites only in the last. With a last target of 100 and an offset of 20, gains stop once
        // progress is 120 or more.
        var limit = Stage.targetProgressValue + _comboBonusConfiguration.overflowOffset;
        if (_multiplierProgressValue >= limit || _multiplierProgressDelayTime > 0)
            return;
        _multiplierProgressDelayTime = _comboBonusConfiguration.increaseMultiplierProgressDelay;
        _multiplierProgressValue += _comboBonusConfiguration.multiplierProgressIncreaseValue;
        UpdateMultiplierValue(_multiplierProgressValue);
        UpdateComboView(false);
    }

    public void IncreaseComboScore()
    {
        if (_scoreDelayTime > 0)
            return;
        _scoreDelayTime = _comboBonusConfiguration.increaseScoreDelay;
        ScoreValue += _comboBonusConfiguration.scoreIncreaseValue * MultiplierValue;
        UpdateComboView(false);
    }

    public void DecreaseMultiplierProgress(float value)
    {
        // Progress stops at 0, so a loss of 100 from 40 leaves 0, and the stage is then picked
        // anew from that.
        _multiplierProgressValue = Math.Clamp(_multiplierProgressValue - value, 0, MaxProgress);
        UpdateMultiplierValue(_multiplierProgressValue);
        UpdateComboView(false);
    }

    /// <summary>Topping lost on the tape.</summary>
    public void DecreaseMultiplierProgressAtMissing()
    {
        if (_decreaseAtMissingTime > 0)
            return;
        _decreaseAtMissingTime = _comboBonusConfiguration.decreaseAtMissingDelay;
        DecreaseMultiplierProgress(_comboBonusConfiguration.decreaseAtMissing);
    }

    /// <summary>Once per frame with the finger state: the hold-offs run and the speed follows only while it is up.</summary>
    public void Update(bool isActive)
    {
        if (isActive)
            return;
        var delta = Time.Delta;
        if (_scoreDelayTime > 0)
            _scoreDelayTime -= delta;
        if (_multiplierProgressDelayTime > 0)
            _multiplierProgressDelayTime -= delta;
        if (_decreaseAtIdleTime > 0)
            _decreaseAtIdleTime -= delta;
        else
            _decreaseAtIdleTime = _comboBonusConfiguration.decreaseAtIdleDelay;
        // Written on each frame the finger is up, so a speed set elsewhere lasts only until the
        // next such frame.
        _gameplayController.SpeedScale = Stage.timeScale;
    }

    /// <summary>At the finish: back to the first stage, the panel hidden and the stage sounds silenced.</summary>
    public void DisableComboBonus()
    {
        MultiplierValue = 1;
        _multiplierProgressValue = 0;
        _comboBonusView.DisableComboBonusPanel();
        UpdateComboView(true);
    }

    public void UpdateComboView(bool levelCompleted)
    {
        _comboBonusView.UpdateComboMultiplierText(MultiplierValue, _multiplierProgressValue);
        _comboBonusView.UpdateComboScoreText(ScoreValue);
        _comboBonusView.UpdateGameEffects(MultiplierValue - 1, levelCompleted);
    }

    /// <summary>The stage is the first whose target is above the progress; past the last target the stage stays.</summary>
    public void UpdateMultiplierValue(float progress)
    {
        // Targets must rise along the list for this search to hold. With targets 10, 30 and 60,
        // progress 10 gives multiplier 2, since a target must be strictly above, and 75 matches
        // none and leaves the multiplier as it was.
        var stages = _comboBonusConfiguration.multipliersSettings;
        for (var i = 0; i < stages.Count; i++)
        {
            if (stages[i].targetProgressValue > progress)
            {
                MultiplierValue = i + 1;
                return;
            }
        }
    }
}
