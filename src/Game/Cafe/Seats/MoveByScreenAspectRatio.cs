namespace Dolcetta.Cafe.Seats;

/// <summary>
/// Places its object between reference points by the shape of the screen, so that it suits tall and wide screens
/// alike. The curve gives a point's index, and a fraction lies that share of the way to the next point.
/// </summary>
public sealed class MoveByScreenAspectRatio : Component
{
    [Authored]
    public List<Transform> points = [];

    [Authored]
    public AnimationCurve aspectToPoint = AnimationCurve.Constant(0);

    protected override void OnEnabled()
    {
        if (points.Count == 0)
            return;
        var aspect = Screen.Size.X / Screen.Size.Y;
        var x = aspectToPoint.Evaluate(aspect);
        var last = points.Count - 1;
        var lower = Math.Clamp((int)MathF.Floor(x), 0, last);
        var upper = Math.Clamp((int)MathF.Ceiling(x), 0, last);
        var t = Math.Clamp(x % 1, 0, 1);
        Transform.Position = Vector3.Lerp(points[lower].Position, points[upper].Position, t);
    }
}
