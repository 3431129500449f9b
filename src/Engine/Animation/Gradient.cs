/*
 * Holds colour stops sorted by time and blends between the two stops around a given time. Through
 * and Bands only compute stops for the constructor.
 */
using Newtonsoft.Json;

namespace Dolcetta.Engine.Animation;

/// <summary>Colours along a line from 0 to 1.</summary>
[JsonConverter(typeof(GradientConverter))]
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _stops;

    public Gradient(params ReadOnlySpan<(float Time, Color Color)> stops)
    {
        if (stops.IsEmpty)
            throw new ArgumentException("A gradient needs a colour.", nameof(stops));
        // The sort keeps stops of equal time in the order given. Bands needs that: two colours
        // give a at 0, a at 0.5, b at 0.5 and b at 1, a sharp change at 0.5.
        _stops = [.. stops.ToArray().OrderBy(stop => stop.Time)];
    }

    public ReadOnlySpan<(float Time, Color Color)> Stops => _stops;

    /// <summary>Blends through evenly spread colours.</summary>
    public static Gradient Through(params Color[] colors) =>
        new([.. colors.Select((color, i) => ((float)i / Math.Max(colors.Length - 1, 1), color))]);

    /// <summary>Equal bands without blending: a random point picks one of the colours.</summary>
    public static Gradient Bands(params Color[] colors) =>
        new([
            .. colors.SelectMany(
                (color, i) => new[] { ((float)i / colors.Length, color), ((i + 1f) / colors.Length, color) }
            ),
        ]);

    public Color Evaluate(float time)
    {
        for (var i = 1; i < _stops.Length; i++)
        {
            var (from, to) = (_stops[i - 1], _stops[i]);
            // At a shared time the later stop wins, so 0.5 in the bands of a and b yields b.
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Mathf.InverseLerp(from.Time, to.Time, time));
        }
        return _stops[^1].Color;
    }
}
