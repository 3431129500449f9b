/*
 * GameplayComboBonus pushes its changes here: UpdateComboMultiplierText and UpdateComboScoreText
 * draw the numbers, and UpdateGameEffects switches glow, pulsation and sound when the stage index
 * differs from the last one shown. That index, _currentMultiplierSound, also tells PlaySound
 * whether the stage rose or fell. Falls share one failure sound, which OnUpdate keeps on a
 * cooldown. Construct must supply the sound helper before a sound can play, and Initialize the
 * speed effects and outline platform.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Gameplay.Combo;

/// <summary>The HUD's combo panel: the stage and its bar, the score, and the sound and glow of each stage.</summary>
public sealed class GameplayComboBonusView : Component
{
    private const string PulsationBool = "EnablePulsation";

    /// <summary>
    /// Indexed by stage from 0; entry 0 is the failure sound, as a change to the first stage can
    /// only be a fall.
    /// </summary>
    private static readonly string[] Sounds =
    [
        AudioKeys.Gameplay.ComboBonusFailure,
        AudioKeys.Gameplay.ComboBonusX2,
        AudioKeys.Gameplay.ComboBonusX3,
        AudioKeys.Gameplay.ComboBonusX4,
        AudioKeys.Gameplay.ComboBonusX5,
    ];

    /// <summary>
    /// Stage texts, colours and bar targets come from this asset, while GameplayComboBonus picks
    /// the stage from the one passed to its constructor, so the two need matching stage lists.
    /// </summary>
    [Authored]
    public GameplayComboBonusConfiguration comboBonusConfiguration = null!;

    [Authored]
    public SceneObject? comboBonusPanel;

    [Authored]
    public Image? progressImage;

    [Authored]
    public Text? comboMultiplierText;

    [Authored]
    public Text? comboScoreText;

    [Authored]
    public SceneObject? progressBarOutLineVFX;

    [Authored]
    public SceneObject? progressBarSparksVFX;

    [Authored]
    public Animator? multiplierAnimator;

    private SoundHelper _soundHelper = null!;
    private SpeedFXController? _speedFXController;
    private SceneObject? _transparentOutlinePlatform;
    private int _currentMultiplierSound;
    private bool _isLevelCompleted;
    private float _failSoundTimer;
    private bool _failSoundAvailable;

    public void Construct(SoundHelper soundHelper) => _soundHelper = soundHelper;

    /// <summary>The stage the effects last showed, 0 for the first.</summary>
    public int CurrentStage => _currentMultiplierSound;

    public void Initialize(SpeedFXController? speedFXController, SceneObject? transparentOutlinePlatform)
    {
        _speedFXController = speedFXController;
        _transparentOutlinePlatform = transparentOutlinePlatform;
        _failSoundAvailable = true;
    }

    public void UpdateComboMultiplierText(int value, float progressValue)
    {
        var stages = comboBonusConfiguration.multipliersSettings;
        // A multiplier outside the list gives no stage: the text goes blank and the bar keeps its
        // colour.
        var stage = value >= 1 && value <= stages.Count ? stages[value - 1] : null;
        if (comboMultiplierText != null)
            comboMultiplierText.Value = stage?.key ?? "";
        if (progressImage == null || stages.Count == 0)
            return;
        // Measured against the last stage's target plus a tenth, so a bar at zero progress still
        // shows: with a last target of 100, progress 0 gives 0.1 and 50 gives 0.6.
        progressImage.FillAmount = progressValue / stages[^1].targetProgressValue + 0.1f;
        if (stage != null)
            progressImage.Color = stage.colorForProgressBar;
    }

    /// <summary>
    /// Shows the score in plain digits, "1240", without making a string: it changes with nearly every ring that lands.
    /// </summary>
    public void UpdateComboScoreText(int value) => comboScoreText?.SetNumber(value, grouped: false);

    public void UpdateGameEffects(int value, bool levelCompleted)
    {
        // Stored before the early return, so the end of the level mutes PlaySound even if the
        // stage has not changed.
        _isLevelCompleted = levelCompleted;
        if (value == _currentMultiplierSound)
            return;
        switch (value)
        {
            case 0:
                progressBarOutLineVFX?.SetActive(false);
                multiplierAnimator?.SetBool(PulsationBool, false);
                _speedFXController?.TryToDecrease2();
                _transparentOutlinePlatform?.SetActive(false);
                progressBarSparksVFX?.SetActive(false);
                if (_failSoundAvailable)
                    PlaySound(Sounds[0], 0);
                break;
            // This stage can also be entered by a fall from the one above, so the pulsation is
            // switched off again here.
            case 1:
                progressBarOutLineVFX?.SetActive(true);
                multiplierAnimator?.SetBool(PulsationBool, false);
                PlaySound(Sounds[1], 1);
                break;
            case 2:
                multiplierAnimator?.SetBool(PulsationBool, true);
                PlaySound(Sounds[2], 2);
                break;
            case 3:
                _speedFXController?.TryToDecrease2();
                _transparentOutlinePlatform?.SetActive(false);
                progressBarSparksVFX?.SetActive(false);
                PlaySound(Sounds[3], 3);
                break;
            case 4:
                _speedFXController?.TryToIncrease2();
                _transparentOutlinePlatform?.SetActive(true);
                progressBarSparksVFX?.SetActive(true);
                PlaySound(Sounds[4], 4);
                break;
        }
        // PlaySound returns early on a completed level and is skipped at stage 0 during the
        // cooldown, so the index is recorded here too.
        _currentMultiplierSound = value;
    }

    public void DisableComboBonusPanel() => comboBonusPanel?.SetActive(false);

    /// <summary>A rise plays the new stage's sound and any fall the failure sound; nothing once the level is done.</summary>
    public void PlaySound(string id, int multiplierValue)
    {
        if (_isLevelCompleted)
            return;
        if (multiplierValue > _currentMultiplierSound)
            _soundHelper.PlaySound(id);
        else if (multiplierValue < _currentMultiplierSound)
            PlayFailSound();
        _currentMultiplierSound = multiplierValue;
    }

    public void PlayFailSound()
    {
        if (!_failSoundAvailable)
            return;
        _failSoundAvailable = false;
        _failSoundTimer = 0;
        _soundHelper.PlaySound(AudioKeys.Gameplay.ComboBonusFailure);
    }

    protected override void OnUpdate()
    {
        // Once the timer reaches the cooldown it stops growing and the flag stays open until
        // PlayFailSound sets the timer back to 0; with a cooldown of 1 that takes a second of
        // frame time.
        if (_failSoundTimer >= comboBonusConfiguration.failSoundCooldown)
        {
            _failSoundAvailable = true;
            return;
        }
        _failSoundTimer += Time.Delta;
        _failSoundAvailable = false;
    }
}
