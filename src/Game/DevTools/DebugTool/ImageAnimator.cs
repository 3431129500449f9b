/*
 * Fades a picture in to a faint alpha and back out to nothing, one step a frame. Fade starts each
 * blink from zero and cancels the one still running, and destruction cancels it too.
 */
namespace Dolcetta.DevTools.DebugTool;

/// <summary>Blinks a gesture button's picture when it is tapped.</summary>
public sealed class ImageAnimator : Component
{
    private const float BlinkAlpha = 0.4f;
    private const float Closeness = 0.05f;

    [Authored]
    public Image _image = null!;

    /// <summary>Alpha units per second.</summary>
    [Authored]
    public float _fadeSpeedAnimation = 4;

    private CancellationTokenSource? _blink;

    public void Fade()
    {
        // Two blinks at once would both write the alpha, so the old one ends first.
        StopBlink();
        _image.Alpha = 0;
        _blink = new CancellationTokenSource();
        Blink(BlinkAlpha, _blink.Token).Forget();
    }

    protected override void OnDestroyed() => StopBlink();

    private void StopBlink()
    {
        _blink?.Cancel();
        _blink?.Dispose();
        _blink = null;
    }

    private async Task Blink(float target, CancellationToken cancellation)
    {
        var color = _image.Color;
        // At speed 4 and 60 frames a second a step is about 0.067, so the rise to 0.4 takes six
        // frames.
        while (Math.Abs(_image.Color.A - target) > Closeness)
        {
            color.A = Step(color.A, target);
            _image.Color = color;
            await Wait.NextFrame(cancellation);
        }
        color = _image.Color;
        while (_image.Color.A > 0)
        {
            color.A = Step(color.A, 0);
            _image.Color = color;
            await Wait.NextFrame(cancellation);
        }
    }

    private float Step(float alpha, float target) => Mathf.MoveTowards(alpha, target, _fadeSpeedAnimation * Time.Delta);
}
