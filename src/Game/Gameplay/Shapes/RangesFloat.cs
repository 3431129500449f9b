namespace Dolcetta.Gameplay.Shapes;

/// <summary>The union of the stretches along the tape that topping has covered, kept sorted and merged.</summary>
public sealed class RangesFloat
{
    private readonly List<Range> _ranges = [];

    public IReadOnlyList<Range> Ranges => _ranges;

    public void Add(float min, float max)
    {
        var range = new Range(min, max);
        var index = _ranges.Count;
        while (index > 0 && _ranges[index - 1].Min >= range.Min)
            index--;

        while (index < _ranges.Count && _ranges[index].Min < range.Max)
        {
            range = range.Extend(_ranges[index].Min).Extend(_ranges[index].Max);
            _ranges.RemoveAt(index);
        }
        while (index > 0 && _ranges[index - 1].Max > range.Min)
        {
            range = range.Extend(_ranges[index - 1].Min).Extend(_ranges[index - 1].Max);
            _ranges.RemoveAt(--index);
        }
        _ranges.Insert(index, range);
    }

    /// <summary>The covered length.</summary>
    public float GetSummLength()
    {
        var sum = 0f;
        foreach (var range in _ranges)
            sum += range.Length;
        return sum;
    }

    public readonly record struct Range(float Min, float Max)
    {
        public float Length => Max - Min;

        /// <summary>The range widened to take in <paramref name="v"/>.</summary>
        public Range Extend(float v) => new(MathF.Min(Min, v), MathF.Max(Max, v));
    }
}
