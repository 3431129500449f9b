using Dolcetta.Gameplay.Shapes;

namespace Dolcetta.Gameplay.Tape;

/// <summary>
/// Shapes judged together: it records where topping touched them, carries a key or a coin, and tells when its right
/// end has passed the nozzle.
/// </summary>
public sealed class ShapesChunk
{
    /// <summary>How near the chunk's middle a hit must land to collect its key or coin.</summary>
    public const float OBJ_TOUCH_DISTANCE = 0.15f;

    /// <summary>How much of the tape one topping hit covers.</summary>
    public const float ONE_SEGMENT_LENGTH = 0.07f;
    public const float ONE_SEGMENT_LENGTH_HALF = ONE_SEGMENT_LENGTH / 2;

    private readonly Shape _firstShape;
    private readonly RangesFloat _rangesFloat = new();
    private readonly SceneObject? _keyPrefab;
    private readonly SceneObject? _coinPrefab;
    private float _minLocalX;
    private float _maxLocalX;
    private bool _finished;
    private Action<SceneObject>? _onKeyTouched;
    private Action<SceneObject>? _onCoinTouched;

    public ShapesChunk(bool isFeverChunk, SceneObject? keyPrefab, SceneObject? coinPrefab, params Shape[] shapes)
    {
        IsFeverChunk = isFeverChunk;
        Shapes = [.. shapes];
        ShapesList = [.. shapes];
        (_keyPrefab, _coinPrefab) = (keyPrefab, coinPrefab);
        _firstShape = ShapesList[0];
        InitMinMaxLocalX();
    }

    public HashSet<Shape> Shapes { get; }
    public List<Shape> ShapesList { get; }
    public bool IsFeverChunk { get; }

    /// <summary>The chunk's place in its fever run, or -1.</summary>
    public int FeverChunkIndex { get; set; } = -1;

    public bool isLastFeverChunk;

    /// <summary>The placed key, until topping collects it.</summary>
    public SceneObject? KeyObject { get; private set; }

    /// <summary>The placed coin, until topping collects it.</summary>
    public SceneObject? CoinObject { get; private set; }

    public float MinLocalX => _minLocalX;
    public float MaxLocalX => _maxLocalX;

    /// <summary>Where the chunk is: its first shape's x.</summary>
    public float GetChunkPosition() => _firstShape.Transform.Position.X;

    public Shape GetFirstShape() => _firstShape;

    public void AddKey(Action<SceneObject> onKeyTouched)
    {
        if (Place(_keyPrefab) is { } key)
            (KeyObject, _onKeyTouched) = (key, onKeyTouched);
    }

    public void AddCoin(Action<SceneObject> onCoinTouched)
    {
        if (Place(_coinPrefab) is { } coin)
            (CoinObject, _onCoinTouched) = (coin, onCoinTouched);
    }

    /// <summary>Only plain food is judged: obstacles, finish objects and fever start plates are not.</summary>
    public bool IsSimpleShape()
    {
        foreach (var shape in ShapesList)
        {
            if (shape.GetSelfType() != Shape.Type.Shape)
                return false;
        }
        return true;
    }

    /// <summary>Topping landed at the point: that stretch is covered, and a key or coin near the middle is collected.</summary>
    public void OnShapeCollidedByFrosk(Shape shape, Vector3 point)
    {
        var local = point.X - GetChunkPosition();
        _rangesFloat.Add(local - ONE_SEGMENT_LENGTH_HALF, local + ONE_SEGMENT_LENGTH_HALF);
        var middle = (_minLocalX + _maxLocalX) / 2;
        if (MathF.Abs(local - middle) >= OBJ_TOUCH_DISTANCE)
            return;

        if (KeyObject != null)
        {
            var key = KeyObject;
            KeyObject = null;
            _onKeyTouched?.Invoke(key);
        }
        if (CoinObject != null)
        {
            var coin = CoinObject;
            CoinObject = null;
            _onCoinTouched?.Invoke(coin);
        }
    }

    /// <summary>
    /// True once, on the call after the chunk's right end passed x = 0; then the filling is the covered share, and
    /// otherwise 0.
    /// </summary>
    public bool IsFinishedOnThisUpdate(out float filling)
    {
        filling = 0;
        if (_finished)
            return false;
        _finished = _maxLocalX + GetChunkPosition() < 0;
        if (_finished)
            filling = Math.Clamp(_rangesFloat.GetSummLength() / (_maxLocalX - _minLocalX), 0, 1);
        return _finished;
    }

    private void InitMinMaxLocalX()
    {
        var position = GetChunkPosition();
        _minLocalX = -_firstShape.WidthHalf;
        _maxLocalX = _firstShape.WidthHalf;
        foreach (var shape in ShapesList)
        {
            if (shape == _firstShape)
                continue;
            var x = shape.Transform.Position.X - position;
            _minLocalX = MathF.Min(_minLocalX, x - shape.WidthHalf);
            _maxLocalX = MathF.Max(_maxLocalX, x + shape.WidthHalf);
        }
    }

    private SceneObject? Place(SceneObject? template)
    {
        if (template == null || !_firstShape.GetCollidersTopY(out var top))
            return null;
        var x = GetChunkPosition() + (_minLocalX + _maxLocalX) / 2;
        return template.Instantiate(new Vector3(x, top, 0), Quaternion.Identity, _firstShape.Transform);
    }
}
