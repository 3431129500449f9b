/*
 * Checks how curves, gradients and easings are read from JSON and what values they then give.
 * Curve keys are time, value and an optional slope.
 */
using Newtonsoft.Json;

namespace Dolcetta.Engine.Tests.Animation;

public class CurveTests
{
    /// <summary>
    /// Without slopes, two keys ease in and out: a quarter of the way gives 3/16 - 2/64 = 0.15625,
    /// while slopes of 0.5 make it straight. The plateau must not overshoot 1, and of two keys at
    /// one time the later wins.
    /// </summary>
    [Theory]
    [InlineData("[]", 1, 0)]
    [InlineData("[[1, 5], [2, 7]]", 0, 5)]
    [InlineData("[[1, 5], [2, 7]]", 9, 7)]
    [InlineData("[[0, 0], [2, 1]]", 0.5f, 0.15625f)]
    [InlineData("[[0, 0, 0.5], [2, 1, 0.5]]", 0.5f, 0.25f)]
    [InlineData("[[0, 0], [1, 1], [2, 1], [3, 0]]", 1.5f, 1)]
    [InlineData("[[0, 0], [1, 0], [1, 4]]", 1, 4)]
    public void ACurveKeepsItsShapeThroughJson(string json, float time, float value)
    {
        var written = JsonConvert.SerializeObject(JsonConvert.DeserializeObject<AnimationCurve>(json));
        Assert.Equal(value, JsonConvert.DeserializeObject<AnimationCurve>(written)!.Evaluate(time), 1e-5);
    }

    [Theory]
    [InlineData(typeof(AnimationCurve), "[[1, 0], [0, 1]]")]
    [InlineData(typeof(AnimationCurve), "[[1]]")]
    [InlineData(typeof(Gradient), "[[0, \"pink\"]]")]
    [InlineData(typeof(Easing), "\"Sideways\"")]
    public void MalformedJsonIsRefused(Type type, string json) =>
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject(json, type));

    [Fact]
    public void AGradientBlendsAndBandsDoNot()
    {
        var gradient = JsonConvert.DeserializeObject<Gradient>("""[[0, "#000000"], [0.5, "#FFFFFF00"]]""")!;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), gradient.Evaluate(0.25f));
        // Two bands split the range in half, so 0.49 is still the pure first colour.
        Assert.Equal(Color.Black, Gradient.Bands(Color.Black, Color.White).Evaluate(0.49f));
    }
}
