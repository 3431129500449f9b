namespace Dolcetta.Gameplay.Finish;

/// <summary>A decoration piece that waits its turn, drops onto its point in one second while it turns, and tells when it landed.</summary>
public sealed class DelitiousSmallPiece : Component
{
    private const float FullTurn = 360;

    private Vector3 _fromPoint;
    private Vector3 _toPoint;
    private Quaternion _fromRotation = Quaternion.Identity;
    private Quaternion _toRotation = Quaternion.Identity;
    private float _timer;
    private Action<Vector3>? _onFinish;

    public bool HasLanded => _onFinish == null;

    /// <summary>A piece around its model, kept hidden until a copy of it drops.</summary>
    public static SceneObject Template(Model model)
    {
        var piece = new SceneObject("Piece").With(new DelitiousSmallPiece()).Containing(model.Build());
        piece.SetActive(false);
        return piece;
    }

    /// <summary>A negative <paramref name="timer"/> is a wait before the drop.</summary>
    public void Init(Vector3 fromPoint, Vector3 toPoint, float timer, Action<Vector3> onFinish)
    {
        (_fromPoint, _toPoint, _timer, _onFinish) = (fromPoint, toPoint, timer, onFinish);
        SceneObject.SetActive(true);
        Transform.LocalPosition = fromPoint;
        _fromRotation = RandomRotation();
        _toRotation = RandomRotation();
    }

    /// <summary>Degrees.</summary>
    public void SetTargetRotation(Vector3 euler) => _toRotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);

    protected override void OnUpdate()
    {
        if (_onFinish == null)
            return;
        var landedBefore = _timer >= 1;
        _timer += Time.Delta;
        var a = Math.Clamp(_timer, 0, 1);
        a *= a;
        Transform.LocalPosition = _fromPoint + (_toPoint - _fromPoint) * a;
        Transform.LocalRotation = Quaternion.Slerp(_fromRotation, _toRotation, a);
        if (!landedBefore)
            return;

        var onFinish = _onFinish;
        _onFinish = null;
        onFinish(_toPoint);
    }

    private static Quaternion RandomRotation()
    {
        var x = Rng.Range(0, FullTurn);
        var y = Rng.Range(0, FullTurn);
        var z = Rng.Range(0, FullTurn);
        return Quaternion.Euler(x, y, z);
    }
}
