namespace Dolcetta.UI.Widgets.Effects;

/// <summary>A swell and settle of a transform, by which a widget shows that it takes something.</summary>
public static class Pulse
{
    /// <param name="target">The tweens' target, which ends them with it.</param>
    /// <param name="onPeak">Runs exactly once: at the peak, or at the end if the pulse was cut short.</param>
    public static Sequence Play(
        object target,
        Transform swelling,
        Vector3 baseScale,
        float factor,
        float seconds,
        Easing ease,
        Action? onPeak,
        Action? onComplete = null
    )
    {
        var peaked = false;
        void Peak()
        {
            if (peaked)
                return;
            peaked = true;
            onPeak?.Invoke();
        }
        var half = seconds / 2;
        return Tweens
            .Sequence(target)
            .Append(swelling.ScaleTo(baseScale * factor, half).Ease(ease))
            .AppendCallback(Peak)
            .Append(swelling.ScaleTo(baseScale, half).Ease(ease))
            .OnComplete(() =>
            {
                Peak();
                onComplete?.Invoke();
            });
    }
}
