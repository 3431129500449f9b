using Dolcetta.Core.Sound;
using Dolcetta.Flow.Player;

namespace Dolcetta.Screens.Result;

/// <summary>
/// The level-complete screen's fanfare: the header scales in to fireworks, confetti drops, and the stars come a
/// moment later; confetti drops again as the stars hand over to the coins.
/// </summary>
public sealed class LevelCompleteCelebration(LevelCompleteBox box, SoundHelper soundHelper, GameplayRules gameplayRules)
{
    private const string FireworksSound = "FireworksLevelComplete";
    private const string ConfettiSound = "ConfettiDrop";

    /// <summary>Plays the show on the screen's own tweens, and calls <paramref name="atStarsMoment"/> when the stars are due.</summary>
    public void Play(Action atStarsMoment)
    {
        soundHelper.PlaySound(FireworksSound);
        var sequence = Tweens.Sequence(box);
        sequence.Insert(
            box.initialAnimationDelay,
            box.headerLabelRoot.ScaleTo(1, box.baseElementAnimationDuration).Ease(box.scaleAnimationCurve)
        );
        var confettiMoment = box.initialAnimationDelay + box.confettiDelay;
        sequence.InsertCallback(
            confettiMoment,
            () =>
            {
                soundHelper.PlaySound(ConfettiSound);
                foreach (var confetti in box.confettiParticles)
                    PlayEffect(confetti);
            }
        );
        sequence.InsertCallback(confettiMoment + box.starsAppearanceDelay, atStarsMoment);
    }

    /// <summary>The confetti between the stars and the coins.</summary>
    public void PlayTransition()
    {
        soundHelper.PlaySound(ConfettiSound);
        if (box.transitionalConfetti != null)
            PlayEffect(box.transitionalConfetti);
    }

    private void PlayEffect(ParticleSystem effect)
    {
        if (!gameplayRules.Effects.Value)
            return;
        effect.Clear();
        effect.Play();
    }
}
