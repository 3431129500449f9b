using Dolcetta.Flow.Config;
using Dolcetta.Gameplay.Animations;
using Dolcetta.Gameplay.Collisions;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Topping;

namespace Dolcetta.Gameplay.Tape;

/// <summary>
/// Moves everything that rides on the tape, from positive x toward the nozzle at 0 and on to its end: it loops its
/// segments, carries and drops the shapes, reports chunks whose right end passed the nozzle, and drives the topping
/// with the tape's displacement.
/// </summary>
public sealed class Conveyor : Component
{
    private const int SegmentCount = 13;
    private const float LineEasing = 0.1f;
    private const string LineColorProperty = "_MainColor";

    /// <summary>Where the tape ends: a segment wraps from here, a shape beyond it is dropped.</summary>
    public static int DestroyPoint => -8;

    /// <summary>Where a wrapped segment comes back.</summary>
    public static int StartPoint => 5;

    /// <summary>Raised for every segment that wraps, with the segment.</summary>
    public event Action<Conveyor, Transform>? TapeSegmentRepositioned;

    /// <summary>Put on a fever run's first shape.</summary>
    [Authored]
    public ShineAnimation? shapeShineOriginal;

    [Authored]
    public Color baseLineColor = Color.White;

    [Authored]
    public Color feverLineColor = Color.White;

    /// <summary>Draws the tape's side line, which turns to the fever colour in the fever window.</summary>
    [Authored]
    public MeshRenderer? lineMeshRenerer;

    /// <summary>The parent of the segments.</summary>
    [Authored]
    public Transform? _tape;

    /// <summary>One segment; the tape is made of 13.</summary>
    [Authored]
    public Collider? _tapeSegment;

    /// <summary>World units per second at speed scale 1.</summary>
    [Authored]
    public float Speed = 1;

    private readonly List<Transform> _tapeSegments = new(SegmentCount);
    private Material? _lineMaterial;
    private Color _targetLineColor;
    private Color _lineColor;
    private FroskCreator? _froskCreator;
    private ShapeGenerator? _generator;
    private bool _isFinishReady;
    private Action<ShapesChunk, float>? _onChunkFinished;
    private Action<SceneObject>? _onKeyTouched;
    private Action<SceneObject>? _onCoinTouched;
    private bool _conveyorIsInit;
    private bool _enableEffects;
    private bool _isStarted;

    public IReadOnlyList<Transform> TapeSegments => _tapeSegments;

    /// <summary>The proxy of every collider on the tape, by the collider's instance id.</summary>
    public Dictionary<int, CollisionDetector> Colliders { get; private set; } = [];

    /// <summary>Every shape on the tape, the oldest first.</summary>
    public List<Shape> Shapes { get; } = [];

    /// <summary>The chunks still to be judged, in the order they came.</summary>
    public List<ShapesChunk> Chunks { get; private set; } = [];

    /// <summary>Set once the tape has stopped; it does not start again in the level.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>The generator is laying out a fever run.</summary>
    public bool FeverModeEnabled { get; set; }

    /// <summary>Judged chunks added so far.</summary>
    public int ChunksPassed { get; private set; }

    public async Task InitializeAsync(
        ShapeGenerator generator,
        LevelSettings currentLevelSettings,
        TapeContent content,
        FroskCreator froskCreator,
        Action<ShapesChunk, float> onChunkFinished,
        Action<SceneObject> onKeyTouched,
        Action<SceneObject> onCoinTouched,
        bool enableEffects
    )
    {
        (_onChunkFinished, _onKeyTouched, _onCoinTouched) = (onChunkFinished, onKeyTouched, onCoinTouched);
        _enableEffects = enableEffects;
        if (lineMeshRenerer != null)
        {
            _lineMaterial = lineMeshRenerer.Material;
            _targetLineColor = _lineColor = baseLineColor;
            UpdateLineColor();
        }

        _generator = generator;
        await generator.InitializeAsync(currentLevelSettings, content);

        _froskCreator = froskCreator;
        Chunks = [];
        Colliders = [];
        CreateTape();
        generator.ParentConveyor = this;
        generator.ChunkReady += AddChunk;
        generator.StartGeneration();
        _conveyorIsInit = true;
    }

    /// <summary>The level starts: the whole level is laid onto the tape at once.</summary>
    public void Go()
    {
        _isStarted = true;
        _generator?.FillTape();
    }

    public void Stop() => IsStopped = true;

    /// <summary>One frame of the tape: before the start it only drops what has passed.</summary>
    public void UpdateSelf(float speedScale)
    {
        DropPassedShape();
        if (!_isStarted)
            return;

        var delta = Vector3.Zero;
        if (!IsStopped)
        {
            Move(speedScale, out delta);
            CheckChunksFinishing();
        }
        foreach (var proxy in Colliders.Values)
            proxy.UpdateValues();
        _froskCreator?.UpdateSelf(delta, speedScale);
    }

    /// <summary>Moves the shapes that stream in while the player has not yet started.</summary>
    public void MovePreStartShapes(float speedScale)
    {
        if (_generator == null)
            return;
        var delta = new Vector3(Speed * speedScale * Time.Delta, 0, 0);
        foreach (var shape in _generator.preStarShapes)
        {
            if (shape.IsAlive())
                shape.Move(delta);
        }
    }

    /// <summary>Lays the two finish shapes once.</summary>
    public void CreateFinish()
    {
        if (_isFinishReady)
            return;
        _generator?.GenerateFinish();
        _isFinishReady = true;
    }

    /// <summary>A topping ring touched the shape at the point: the chunk being judged that holds it takes note.</summary>
    public void OnShapeCollidedByFrosk(Shape shape, Vector3 point)
    {
        foreach (var chunk in Chunks)
        {
            if (chunk.Shapes.Contains(shape))
            {
                chunk.OnShapeCollidedByFrosk(shape, point);
                return;
            }
        }
    }

    /// <summary>Makes the fever run's first shape shine.</summary>
    public void AddShine(ShapesChunk chunk)
    {
        if (_enableEffects && shapeShineOriginal != null)
            ShineAnimation.AddTo(shapeShineOriginal, chunk.GetFirstShape().Transform);
    }

    public void SetNormalColor() => _targetLineColor = baseLineColor;

    public void SetFeverColor() => _targetLineColor = feverLineColor;

    /// <summary>Takes a new chunk onto the tape; only plain food chunks are judged and carry a key or a coin.</summary>
    public void AddChunk(ShapesChunk chunk, bool containsCoin, bool containsKey)
    {
        foreach (var shape in chunk.ShapesList)
        {
            Shapes.Add(shape);
            foreach (var collider in shape.Colliders)
                Register(collider);
        }

        var last = Chunks.Count > 0 ? Chunks[^1] : null;
        if (chunk.IsFeverChunk)
            chunk.FeverChunkIndex = last is { IsFeverChunk: true } ? last.FeverChunkIndex + 1 : 0;
        else if (last is { IsFeverChunk: true })
            last.isLastFeverChunk = true;

        if (!chunk.IsSimpleShape())
            return;

        ChunksPassed++;
        Chunks.Add(chunk);
        if (containsCoin && _onCoinTouched != null)
            chunk.AddCoin(_onCoinTouched);
        else if (containsKey && _onKeyTouched != null)
            chunk.AddKey(_onKeyTouched);
    }

    protected override void OnUpdate()
    {
        if (!_conveyorIsInit || _lineMaterial == null)
            return;
        _lineColor += (_targetLineColor - _lineColor) * LineEasing;
        UpdateLineColor();
    }

    private void UpdateLineColor() => _lineMaterial?.SetColor(LineColorProperty, _lineColor);

    private void CreateTape()
    {
        _tapeSegments.Clear();
        if (_tapeSegment == null)
            return;
        for (var i = 0; i < SegmentCount; i++)
        {
            var segment = _tapeSegment.Instantiate(_tape ?? Transform);
            segment.Transform.LocalPosition = new Vector3(i + DestroyPoint, 0, 0);
            _tapeSegments.Add(segment.Transform);
            Register(segment);
        }
    }

    private void Register(Collider collider) => Colliders[collider.InstanceId] = CollisionDetector.GetAuto(collider);

    private void DropPassedShape()
    {
        var index = 0;
        while (index < Shapes.Count && !(Shapes[index].Transform.Position.X < DestroyPoint))
            index++;
        if (index == Shapes.Count)
            return;

        var shape = Shapes[index];
        Shapes.RemoveAt(index);
        for (var i = 0; i < Chunks.Count; i++)
        {
            // The whole chunk leaves judging with its first shape to go.
            if (Chunks[i].Shapes.Contains(shape))
            {
                Chunks.RemoveAt(i);
                break;
            }
        }
        foreach (var collider in shape.Colliders)
            Colliders.Remove(collider.InstanceId);
        shape.DestroyShape();
    }

    private void Move(float speedScale, out Vector3 delta)
    {
        delta = new Vector3(Speed * speedScale * Time.Delta, 0, 0);
        foreach (var segment in _tapeSegments)
        {
            var position = segment.LocalPosition - delta;
            if (position.X <= DestroyPoint)
            {
                // A segment that overshot the end by d comes back d past the start, keeping the tape's rhythm.
                position.X = StartPoint - (position.X - DestroyPoint);
                segment.LocalPosition = position;
                TapeSegmentRepositioned?.Invoke(this, segment);
            }
            else
                segment.LocalPosition = position;
        }

        foreach (var shape in Shapes)
        {
            shape.Move(delta);
            if (shape.HasAnimation && delta.X >= MathF.Abs(shape.Transform.Position.X))
                IsStopped = true;
        }
    }

    private void CheckChunksFinishing()
    {
        // Only plain food chunks are taken on to be judged, so every chunk here is one.
        foreach (var chunk in Chunks)
        {
            if (chunk.IsFinishedOnThisUpdate(out var filling))
                _onChunkFinished?.Invoke(chunk, filling);
        }
    }
}
