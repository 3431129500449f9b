namespace Dolcetta.Engine.Tweening;

/// <summary>A cubic Bezier curve that is measured, so that it can be walked at an even pace.</summary>
internal readonly struct BezierPath
{
    private const int Segments = 32;
    private const float TangentStep = 1e-3f;

    private readonly (Vector3 Start, Vector3 First, Vector3 Second, Vector3 End) _points;
    private readonly float[] _distances = new float[Segments + 1];

    public BezierPath(Vector3 start, Vector3 firstControl, Vector3 secondControl, Vector3 end)
    {
        _points = (start, firstControl, secondControl, end);
        for (var i = 1; i <= Segments; i++)
            _distances[i] =
                _distances[i - 1] + Vector3.Distance(Point((i - 1f) / Segments), Point((float)i / Segments));
    }

    /// <summary>The place at a share of the length. A path of no length has no direction.</summary>
    public (Vector3 Position, Vector3 Direction) At(float share)
    {
        var distance = Mathf.Clamp01(share) * _distances[Segments];
        var segment = 0;
        while (segment < Segments - 1 && _distances[segment + 1] < distance)
            segment++;

        var t = (segment + Mathf.InverseLerp(_distances[segment], _distances[segment + 1], distance)) / Segments;

        // At its very ends a curve has no tangent when a control point lies there too.
        return (Point(t), Tangent(Mathf.Clamp(t, TangentStep, 1 - TangentStep)).Normalized);
    }

    private Vector3 Point(float t)
    {
        var (start, first, second, end) = _points;
        var u = 1 - t;
        return u * u * u * start + 3 * u * t * (u * first + t * second) + t * t * t * end;
    }

    private Vector3 Tangent(float t)
    {
        var (start, first, second, end) = _points;
        var u = 1 - t;
        return u * u * (first - start) + 2 * u * t * (second - first) + t * t * (end - second);
    }
}
