namespace Dolcetta.UI.Widgets.Counters;

/// <summary>A counter swelling and settling as it takes what it was given; its number changes at the peak.</summary>
internal static class GainPulse
{
    /// <param name="onPeak">Runs exactly once, at the peak, or at the end if no peak was reached.</param>
    public static void Play(
        Component widget,
        float scale,
        float seconds,
        Easing curve,
        Action onPeak,
        Action? onComplete = null
    )
    {
        // A pulse in progress ends at its start, and still shows what it was bringing. The scale is read after it,
        // or a counter given to twice in quick succession would stay swollen.
        Tweens.Complete(widget, withCallbacks: true);
        Tweens.Kill(widget);
        var baseScale = widget.Transform.LocalScale;
        var peaked = false;
        void Peak()
        {
            if (peaked)
                return;
            peaked = true;
            onPeak();
        }
        Tweens
            .Sequence(widget)
            .Append(widget.Transform.ScaleTo(baseScale * scale, seconds / 2).Ease(curve))
            .AppendCallback(Peak)
            .Append(widget.Transform.ScaleTo(baseScale, seconds / 2).Ease(curve))
            .OnComplete(() =>
            {
                Peak();
                onComplete?.Invoke();
            });
    }
}
