namespace Dolcetta.Engine.Audio;

/// <summary>
/// Keeps the mix a decibel below full scale: it turns a loud passage down and rounds off the peaks that get past, so
/// that no device's own conversion can clip them.
/// </summary>
internal sealed class Limiter
{
    private const float Threshold = 0.8f;
    private const float Ceiling = 0.89f;
    private const float Attack = 1 / (0.0005f * AudioOutput.SampleRate);
    private const float Release = 1 / (0.2f * AudioOutput.SampleRate);

    private float _level = Threshold;

    public void Process(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            _level += (peak - _level) * (peak > _level ? Attack : Release);
            frame *= Threshold / _level;
            frame = new Vector2(RoundOff(frame.X), RoundOff(frame.Y));
        }
    }

    private static float RoundOff(float sample)
    {
        const float room = Ceiling - Threshold;
        var excess = MathF.Abs(sample) - Threshold;
        return excess <= 0 ? sample : MathF.CopySign(Threshold + room * MathF.Tanh(excess / room), sample);
    }
}
