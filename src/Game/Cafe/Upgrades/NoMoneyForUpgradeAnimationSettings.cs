using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// What the upgrades screen plays when the player taps an upgrade they cannot pay for: the card flashes and its coin
/// shakes, the coin counter flushes red, and the coins video swells a few times to say where coins come from.
/// </summary>
[Authored]
public sealed class NoMoneyForUpgradeAnimationSettings
{
    public float animationDuration = 0.5f;
    public Ease highlightEase = Ease.OutBounce;
    public Color coinsColor = new(1, 0, 0, 1);
    public Image? coinsCounterImage;
    public float coinShakeStrength = 90;
    public float videoButtonTargetScale = 1.2f;
    public float rewardedButtonStartAnimationDuration = 2;
    public float rewardedButtonEndAnimationDuration = 2;
    public Ease watchAdStartEase = Ease.InElastic;
    public Ease watchAdEndEase = Ease.OutElastic;
    public int videoButtonLoops = 3;

    public void Animate(CafeUpgradeWidget widget, VideoButton videoButton)
    {
        widget.ShowUpgradeFailedAnimation(animationDuration, highlightEase, coinShakeStrength);
        if (coinsCounterImage != null)
        {
            Tweens.Complete(coinsCounterImage);
            coinsCounterImage.Color = coinsColor;
            coinsCounterImage.ColorTo(Color.White, animationDuration).Ease(highlightEase);
        }
        SwellVideoButton(videoButton);
    }

    private void SwellVideoButton(VideoButton videoButton)
    {
        var button = videoButton.Transform;
        // Its own press pulse would fight the swell.
        var pulse = videoButton.GetComponent<ButtonScaleBehaviour>();
        pulse?.IsEnabled = false;
        Tweens.Kill(button);
        button.LocalScale = Vector3.One;
        var swell = Tweens.Sequence(button);
        for (var i = 0; i < videoButtonLoops; i++)
        {
            swell.Append(
                button.ScaleTo(videoButtonTargetScale, rewardedButtonStartAnimationDuration).Ease(watchAdStartEase)
            );
            swell.Append(button.ScaleTo(1, rewardedButtonEndAnimationDuration).Ease(watchAdEndEase));
        }
        swell.OnComplete(() => pulse?.IsEnabled = true);
    }
}
