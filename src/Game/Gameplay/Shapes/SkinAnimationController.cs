using Dolcetta.Core.Sound;

namespace Dolcetta.Gameplay.Shapes;

/// <summary>Animates a nozzle skin while the player pipes, and when an obstacle knocks it, and plays its sounds.</summary>
public sealed class SkinAnimationController : Component
{
    public const string TouchDownBool = "TouchDown";
    public const string TouchUpBool = "TouchUp";
    public const string KnockTrigger = "Go";

    [Authored]
    public Animator? stickAnimator;

    [Authored]
    public Animator? animator;

    /// <summary>The sounds of which one plays, picked at random, while the player pipes.</summary>
    [Authored]
    public List<string> soundsId = [];

    private SoundHelper _sound = null!;
    private AudioSourceWrapper? _playedSound;
    private SoundConfig? _playedConfig;

    public void Construct(SoundHelper sound) => _sound = sound;

    public void TouchDown()
    {
        SetTouch(down: true);
        if (soundsId.Count > 0 && _playedSound == null)
        {
            _playedSound = _sound.PlaySound(soundsId[Rng.Range(0, soundsId.Count)]);
            _playedConfig = _playedSound?.SoundConfig;
        }
    }

    public void TouchUp()
    {
        SetTouch(down: false);
        if (soundsId.Count > 0 && _playedSound != null)
        {
            // A voice that has ended gives its pooled source back, and the source may be playing another sound by now.
            if (_playedSound is { IsValid: true, IsDone: false } && _playedSound.SoundConfig == _playedConfig)
                _sound.StopSound(_playedSound);
            (_playedSound, _playedConfig) = (null, null);
        }
    }

    public void ProcessNoFatalObstacle() => stickAnimator?.SetTrigger(KnockTrigger);

    private void SetTouch(bool down)
    {
        animator?.SetBool(TouchDownBool, down);
        animator?.SetBool(TouchUpBool, !down);
    }
}
