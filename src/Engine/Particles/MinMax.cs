namespace Dolcetta.Engine.Particles;

/// <summary>The range from which each particle draws a value. A number or a pair converts to it.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float value) => new(value, value);

    public static implicit operator MinMax((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
