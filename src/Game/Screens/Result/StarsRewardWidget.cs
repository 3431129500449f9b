/*
 * Plays the opening of the star slots on the level-complete screen. Initialize stores how many
 * stars were earned and empties the slots; StarsAnimation then builds a sequence in which the
 * filled stars scale in over the faded-in backs, and Land adds haptics, sound and particles to
 * each. AnimationComplete tells listeners that the sequence is over, which is how
 * ShapesRewardWidget knows when to let the stars fly on from these slots.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Player;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Services;

namespace Dolcetta.Screens.Result;

/// <summary>Makes the level's stars land one after another in their slots, then says that it is done.</summary>
public sealed class StarsRewardWidget : Component
{
    [Authored]
    public List<LevelCompleteStar> stars = [];

    [Authored]
    public float starsAnimationDuration = 0.25f;

    [Authored]
    public float starsAnimationTimeOffset = 0.1f;

    [Authored]
    public Easing starsScaleCurve = Ease.OutBack;

    private SoundHelper _audio = null!;
    private GameplayRules _gameplayRules = null!;
    private VibrationService _vibrationService = null!;

    /// <summary>Raised when the last star has landed.</summary>
    public event Action<StarsRewardWidget>? AnimationComplete;

    public IReadOnlyList<LevelCompleteStar> Stars => stars;

    public int StarsReward { get; private set; }

    public void Construct(VibrationService vibrationService, GameplayRules gameplayRules, SoundHelper audio) =>
        (_vibrationService, _gameplayRules, _audio) = (vibrationService, gameplayRules, audio);

    public void Initialize(int starsReward)
    {
        StarsReward = starsReward;
        ResetStars();
    }

    /// <summary>
    /// Keys exist for the first three slots only; a later index gives null, and Land then plays no
    /// sound.
    /// </summary>
    public static string? SoundKeyByStarIndex(int index) =>
        index switch
        {
            0 => "Star01",
            1 => "Star02",
            2 => "Star03",
            _ => null,
        };

    /// <summary>The backs fade in, then each earned star scales in with a chime; the caller plays it.</summary>
    public Sequence StarsAnimation()
    {
        // Emptied again here, since the tweens below start from the current alpha and scale; a
        // second play would otherwise start from filled slots.
        ResetStars();
        var sequence = Tweens.Sequence(this);
        foreach (var star in stars)
            sequence.Insert(0, star.back.FadeTo(1, starsAnimationDuration));
        // A reward larger than the number of slots fills them all and shows no more.
        for (var i = 0; i < Math.Min(StarsReward, stars.Count); i++)
        {
            // The loop variable is shared by all iterations, so the callback needs its own copy of
            // the index.
            var (star, index) = (stars[i], i);
            var scale = star.icon.Transform.ScaleTo(1, starsAnimationDuration).Ease(starsScaleCurve);
            scale.OnComplete(() => Land(star, index));
            // With the default times, the backs fade until 0.25 and the stars start at 0.25, 0.35
            // and 0.45, so they overlap and the third lands at 0.7.
            sequence.Insert(starsAnimationDuration + starsAnimationTimeOffset * i, scale);
        }
        // Also raised when no star was earned, once the backs have faded in.
        sequence.OnComplete(() => AnimationComplete?.Invoke(this));
        return sequence;
    }

    protected override void OnDestroyed() => Tweens.Kill(this, complete: true);

    private void Land(LevelCompleteStar star, int index)
    {
        _vibrationService.Vibrate(HapticTypes.LightImpact);
        if (_audio.IsSoundEnabled && SoundKeyByStarIndex(index) is { } sound)
            _audio.PlaySound(sound);
        if (_gameplayRules.Effects.Value && star.particle != null)
        {
            // Particles left from an earlier burst are removed before the new one starts.
            star.particle.Clear();
            star.particle.Play();
        }
    }

    private void ResetStars()
    {
        foreach (var star in stars)
        {
            star.back.Alpha = 0;
            star.icon.Transform.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>One slot: the empty star, the earned one that fills it, and the sparkle of its landing.</summary>
    [Authored]
    public sealed class LevelCompleteStar
    {
        public Image back = null!;
        public Image icon = null!;
        public ParticleSystem? particle;
    }
}
