namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// Closes a box over the finished dessert: its sides, laid open, rise in turn about their bottom edges, then the lid
/// swings shut. A box modelled without sides only shuts its lid.
/// </summary>
public sealed class BoxFolding : Component
{
    private const float SideSeconds = 0.45f;
    private const float SideStagger = 0.12f;
    private const float LidSeconds = 0.5f;
    private const float OpenSide = 100;
    private const float OpenLid = 115;

    private static readonly Easing Settle = Ease.OutBack;
    private static readonly string[] SideNames = ["Front", "Left", "Right", "Back"];

    private readonly List<Fold> _folds = [];
    private float _time;

    public bool IsClosed { get; private set; }

    protected override void OnCreated()
    {
        var delay = 0f;
        foreach (var name in SideNames)
        {
            if (Transform.FindDescendant(name) is not { } side)
                continue;
            var outward = Vector3.Normalize(side.LocalPosition with { Y = 0 });
            _folds.Add(new Fold(side, Tilt(Vector3.Up, outward, OpenSide), delay, SideSeconds));
            delay += SideStagger;
        }
        if (Transform.FindDescendant("Lid") is { } lid)
            _folds.Add(new Fold(lid, Tilt(-Vector3.UnitZ, Vector3.Up, OpenLid - 90), delay + SideSeconds, LidSeconds));
        foreach (var fold in _folds)
            fold.Hinge.LocalRotation = fold.Open;
    }

    protected override void OnUpdate()
    {
        if (IsClosed)
            return;
        _time += Time.Delta;
        var closed = true;
        foreach (var fold in _folds)
        {
            var t = Math.Clamp((_time - fold.Delay) / fold.Seconds, 0, 1);
            closed &= t >= 1;
            fold.Hinge.LocalRotation = Quaternion.Slerp(fold.Open, Quaternion.Identity, Settle.Evaluate(t));
        }
        IsClosed = closed;
    }

    /// <summary>The turn that lays <paramref name="from"/> over toward <paramref name="toward"/> by the angle past it.</summary>
    private static Quaternion Tilt(Vector3 from, Vector3 toward, float degrees)
    {
        var radians = degrees * Mathf.DegreesToRadians;
        var to = Vector3.Normalize(toward * MathF.Sin(radians) + from * MathF.Cos(radians));
        return Quaternion.FromToRotation(from, to);
    }

    private sealed record Fold(Transform Hinge, Quaternion Open, float Delay, float Seconds);
}
