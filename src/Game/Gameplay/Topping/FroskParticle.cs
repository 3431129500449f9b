using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Gameplay.Collisions;

namespace Dolcetta.Gameplay.Topping;

/// <summary>
/// One ring of piped topping, linked to the rings piped just before and after it. It swells toward its target
/// radius, falls while it is free, keeps its distance to its neighbours, stops on the first shape it touches and
/// then rides with the tape. Its object's right and up axes span the ring.
/// </summary>
public sealed class FroskParticle : Component
{
    private const int DefaultSegments = 15;
    private const float HeldPuffSpeed = 0.02f;
    private const float FreePuffSpeed = 0.07f;
    private const float SmallGrowth = 0.0004f;
    private const float CandidatesAhead = 1.5f;
    private const float CandidatesBehind = 0.2f;
    private const float LowerHalf = 0.01f;
    private const float LinkSoftening = 0.0001f;
    private const float TurnShare = 0.2f;
    private const float SettledDegrees = 0.01f;
    private const float FadeStep = 0.0125f;

    private readonly List<int> _nearestColliderIDs = [];
    private readonly List<CollisionDetector> _candidates = [];

    private (FroskParticle Part, float RestSquared)? _connectionToNextPart;
    private (FroskParticle Part, float RestSquared)? _connectionToPrevPart;
    private int _perimeterSegs;
    private float _unPerimeterSegs;
    private float[] _perimeter = [];
    private float _commonPerimeter;
    private float[] _sin = [];
    private float[] _cos = [];
    private float[] _angle = [];
    private bool[] _perimeterStops = [];
    private bool _allPerimeterStops;
    private Vector3[] _perimeterPoints = [];
    private Vector3[] _dirs = [];
    private Dictionary<int, CollisionDetector> _plateColliders = [];
    private FroskCreator? _froskCreator;
    private float _targetScale;
    private float _strFunction;
    private float _perimeterOffsetY = 1;
    private float _perimeterOffsetZ = 1;
    private FroskConfiguration? _froskConfiguration;
    private Action<Collider, FroskParticle, Vector3> _onCollide = static delegate { };
    private FroskSkinAsset? _froskSkinAsset;
    private bool _inTouchedRegion;
    private bool _stillRotate = true;
    private Vector3 _additionalSpeedVector;
    private Vector3 _additionalOrthoVector;
    private Vector3 _precalculatedPosition;
    private Transform? _touchedPlateTransform;
    private CollisionDetector? _touchedCollider;
    private bool _istouchedPlateTransformNotNull;
    private float _puffSpeed = 0.0185f;
    private Quaternion _dirsTurn = Quaternion.Identity;
    private bool _hasDirs;
    private bool _pointsHaveDirs;
    private (float Y, float Z) _pointsCrossSection = (1, 1);
    private float _timing;
    private bool _pointsOwed;

    // A link and its facing, always a matching pair.
    private Vector3 _linkToNext;
    private Quaternion _facingAlongLink = Facing(Vector3.Zero);

    /// <summary>False while this is the ring held at the nozzle; free rings are moved by the physics.</summary>
    public bool IsFree { get; private set; }

    /// <summary>Set once the ring has passed the end of the rope; it no longer moves of its own.</summary>
    public bool IsFreezed { get; private set; }

    /// <summary>The emitter's running ring number when this ring was made: it sets the twist and the texture.</summary>
    public int Generation { get; set; }

    /// <summary>The centre, written to the object by the emitter's passes.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>World positions of the perimeter points, from the last growth step.</summary>
    public ReadOnlySpan<Vector3> PerimeterPoints
    {
        get
        {
            if (_pointsOwed)
                PlacePoints();
            return _perimeterPoints;
        }
    }

    /// <summary>The centre that the perimeter points were placed around: where the ring was at the last growth step.</summary>
    public Vector3 PerimeterCentre { get; private set; }

    /// <summary>
    /// The turn whose right and up axes the perimeter points were laid along: the ring's when it had last turned, at the
    /// last growth step.
    /// </summary>
    public Quaternion PerimeterTurn { get; private set; } = Quaternion.Identity;

    /// <summary>The number of perimeter points.</summary>
    public int PointCount => _angle.Length;

    public float CommonPerimeter => _commonPerimeter;
    public FroskSkinAsset? Skin => _froskSkinAsset;

    /// <summary>The shape collider that the ring rests on, if any.</summary>
    public Transform? TouchedPlate => _touchedPlateTransform;

    /// <summary>
    /// Rests on a shape with its growth and turning done: from now on it only rides with the tape, its form unchanged.
    /// </summary>
    public bool IsSettled =>
        IsFree
        && _istouchedPlateTransformNotNull
        && _allPerimeterStops
        && !_stillRotate
        && _froskConfiguration is not { smoothRescale: true };

    public bool HasConnectionToNext => _connectionToNextPart != null;
    public bool HasConnectionToPrev => _connectionToPrevPart != null;
    public FroskParticle? NextItem => _connectionToNextPart?.Part;
    public FroskParticle? PrevItem => _connectionToPrevPart?.Part;

    public void Init(
        FroskCreator froskCreator,
        int generation,
        Vector3 pos,
        float targetScale,
        float strFunction,
        Dictionary<int, CollisionDetector> plateColliders,
        Action<Collider, FroskParticle, Vector3> onCollide,
        FroskSkinAsset froskSkinAsset,
        LevelSettings levelSettings
    )
    {
        var froskConfiguration = levelSettings.useSpecifiedFroskSettings
            ? levelSettings.specifiedSettings.froskSettings
            : null;
        (_froskCreator, _targetScale, _strFunction, _onCollide, _froskSkinAsset) = (
            froskCreator,
            targetScale,
            strFunction,
            onCollide,
            froskSkinAsset
        );
        _froskConfiguration = froskConfiguration;
        _perimeterSegs = froskConfiguration?.segmentsCount ?? DefaultSegments;
        _perimeterOffsetY = froskConfiguration?.startScaleY ?? 1;
        _perimeterOffsetZ = froskConfiguration?.startScaleZ ?? 1;
        _unPerimeterSegs = 1f / _perimeterSegs;

        // A pooled ring keeps its arrays while the point count stays, so steady piping allocates nothing.
        if (_angle.Length != _perimeterSegs)
        {
            _perimeter = new float[_perimeterSegs];
            _sin = new float[_perimeterSegs];
            _cos = new float[_perimeterSegs];
            _angle = new float[_perimeterSegs];
            _perimeterStops = new bool[_perimeterSegs];
            _perimeterPoints = new Vector3[_perimeterSegs];
            _dirs = new Vector3[_perimeterSegs];
        }

        Generation = generation;
        (IsFree, IsFreezed, _inTouchedRegion, _stillRotate) = (false, false, false, true);
        MoveTo(pos);
        PerimeterCentre = pos;
        _pointsCrossSection = (_perimeterOffsetY, _perimeterOffsetZ);

        // Until the ring first turns its points have no direction: the ends of every strand close to a point.
        Array.Clear(_dirs);
        (PerimeterTurn, _dirsTurn, _hasDirs, _pointsHaveDirs) = (Transform.Rotation, Transform.Rotation, false, false);
        (_touchedPlateTransform, _touchedCollider, _istouchedPlateTransformNotNull) = (null, null, false);
        (_connectionToNextPart, _connectionToPrevPart) = (null, null);
        (_additionalSpeedVector, _additionalOrthoVector) = (Vector3.Zero, Vector3.Zero);

        froskSkinAsset.PrecalculateAmps(_perimeterSegs);
        var amps = froskSkinAsset.precalculatedAmps;

        _plateColliders = plateColliders;
        _nearestColliderIDs.Clear();
        foreach (var (id, proxy) in plateColliders)
        {
            if (proxy.Min.X - pos.X <= CandidatesAhead && pos.X - proxy.Max.X <= CandidatesBehind)
                _nearestColliderIDs.Add(id);
        }

        var twist = froskSkinAsset.MeshTwistingAngle * Generation;
        if (froskConfiguration is { enableSinTwisting: true })
            twist =
                froskConfiguration.sinTwistingAmplitude * MathF.Sin(twist * froskConfiguration.sinTwistingFrequency);
        for (var i = 0; i < _perimeterSegs; i++)
        {
            (_perimeter[i], _perimeterStops[i], _perimeterPoints[i]) = (0, false, pos);
            _angle[i] = _unPerimeterSegs * MathF.Tau * i + twist;
            var (sin, cos) = MathF.SinCos(_angle[i]);
            (_cos[i], _sin[i]) = (amps[i] * cos, amps[i] * sin);
        }
        (_commonPerimeter, _allPerimeterStops, _timing, _pointsOwed) = (0, false, 0, false);
    }

    /// <summary>One growth and contact step.</summary>
    /// <param name="speedScale">The frame's speed scale over the frame-rate rescale factor.</param>
    public void UpdateSize(float minFroskXPosition, bool checkCollisions, float speedScale)
    {
        _timing += Time.Delta;
        var (scaleY, scaleZ) = CrossSectionScales();

        if (IsFree)
        {
            var keep = 0.82f - 0.2f * (speedScale - 1);
            _puffSpeed = (1 - keep) * FreePuffSpeed * speedScale + keep * _puffSpeed;
        }
        else
        {
            _puffSpeed = HeldPuffSpeed;
        }

        if (!_allPerimeterStops)
        {
            var radius = _commonPerimeter * (1 - _puffSpeed) + _puffSpeed * _targetScale;
            // Shrinking counts as small growth too: a resting ring fading out stops at once.
            var stops = radius - _commonPerimeter < SmallGrowth && _istouchedPlateTransformNotNull;
            _allPerimeterStops = stops;
            _commonPerimeter = radius;
            for (var i = 0; i < _perimeterSegs; i++)
            {
                if (_perimeterStops[i])
                    continue;
                (_perimeter[i], _perimeterStops[i]) = (radius, stops);
            }
        }

        (PerimeterCentre, PerimeterTurn, _pointsHaveDirs) = (Position, _dirsTurn, _hasDirs);
        _pointsCrossSection = (scaleY, scaleZ);
        // A settled ring's points only ride along with it, and they are placed when someone asks for them.
        _pointsOwed = true;
        if (!IsSettled)
            PlacePoints();

        if (checkCollisions && !_allPerimeterStops)
            TestContacts();

        if (Position.X < minFroskXPosition)
            IsFreezed = true;
    }

    /// <summary>Where this ring's centre will be after one substep; the neighbours are read as they were before it.</summary>
    public void Precalculate(float gravityScale, Vector3 tapeDeltaPos)
    {
        if (_istouchedPlateTransformNotNull)
        {
            _precalculatedPosition = Position - tapeDeltaPos;
            return;
        }

        _precalculatedPosition = Position;
        _precalculatedPosition.Y -= _froskCreator!.gravity * gravityScale;

        // A strand's loose end dragged past the end of the rope would hang there for good, and be drawn for good;
        // it drops onto the tape instead, which carries it off.
        if (IsFreezed)
            return;

        _precalculatedPosition += _additionalSpeedVector + _additionalOrthoVector;

        var (sum, count) = (Vector3.Zero, 0);
        if (_connectionToNextPart is var (next, nextRest))
            (sum, count) = (sum + CalculateTargetPointToPart(next.Position, nextRest), count + 1);
        if (_connectionToPrevPart is var (prev, prevRest))
            (sum, count) = (sum + CalculateTargetPointToPart(prev.Position, prevRest), count + 1);
        if (count > 0)
            _precalculatedPosition = sum / count * _strFunction + _precalculatedPosition * (1 - _strFunction);
    }

    public void ApplyPrecalculations() => Position = _precalculatedPosition;

    /// <summary>
    /// Whether a substep moves this ring toward its neighbours; otherwise it only rides with the tape or, past the end
    /// of the rope, falls.
    /// </summary>
    public bool FollowsLinks => !_istouchedPlateTransformNotNull && !IsFreezed;

    /// <summary>Set while a ring that follows its links reads this one in the substeps of this frame.</summary>
    public bool IsWatched { get; set; }

    /// <summary>Marks the linked neighbours as read by this ring.</summary>
    public void WatchNeighbours()
    {
        if (_connectionToNextPart is var (next, _))
            next.IsWatched = true;
        if (_connectionToPrevPart is var (prev, _))
            prev.IsWatched = true;
    }

    /// <summary>
    /// Takes <paramref name="substeps"/> substeps of a ring that does not follow its links, each one as
    /// <see cref="Precalculate"/> and <see cref="ApplyPrecalculations"/> would take it.
    /// </summary>
    public void StepAlone(int substeps, float gravityScale, Vector3 tapeDeltaPos)
    {
        var position = Position;
        if (_istouchedPlateTransformNotNull)
        {
            for (var i = 0; i < substeps; i++)
                position -= tapeDeltaPos;
        }
        else
        {
            var fall = _froskCreator!.gravity * gravityScale;
            for (var i = 0; i < substeps; i++)
                position.Y -= fall;
        }
        Position = position;
    }

    /// <summary>Places the object, and turns the ring to face along the strand between its neighbours.</summary>
    public void ApplyPositionAndRotation()
    {
        Transform.Position = Position;
        if (!_stillRotate)
            return;

        var rotation = Transform.Rotation;
        if (_connectionToNextPart is var (next, _) && _connectionToPrevPart is var (prev, _))
        {
            var (towardThis, towardNext) = (Position - prev.Position, next.Position - Position);
            // The link to the previous ring is that ring's link to this one: it has most likely just turned by it.
            var target = Quaternion.Lerp(prev.FacingAlong(towardThis), FacingAlong(towardNext), 0.5f);
            Transform.Rotation = Quaternion.Lerp(rotation, target, TurnShare);
            CalculateDirs();
        }

        if (_inTouchedRegion && _istouchedPlateTransformNotNull && TurnedDegrees(rotation) < SettledDegrees)
            _stillRotate = false;
    }

    /// <summary>Sets the centre and places the object there.</summary>
    public void MoveTo(Vector3 newPosition)
    {
        Position = newPosition;
        Transform.Position = newPosition;
    }

    public void SetConnectionToNext(FroskParticle otherPart) =>
        _connectionToNextPart = (otherPart, (otherPart.Position - Position).LengthSquared());

    public void SetConnectionToPrev(FroskParticle otherPart) =>
        _connectionToPrevPart = (otherPart, (otherPart.Position - Position).LengthSquared());

    public void DestroyConnectionToNext() => _connectionToNextPart = null;

    public void DestroyConnectionToPrev() => _connectionToPrevPart = null;

    /// <summary>The linked neighbours, the next ring first.</summary>
    public List<FroskParticle> GetConnections()
    {
        List<FroskParticle> connections = [];
        if (NextItem is { } next)
            connections.Add(next);
        if (PrevItem is { } prev)
            connections.Add(prev);
        return connections;
    }

    public void SetFree() => IsFree = true;

    public bool CanBeDestroyed() => IsFreezed && (NextItem is not { } next || next.IsFreezed);

    /// <summary>Whether this ring or one before it in its strand rests on a shape.</summary>
    public bool IsTouchGround()
    {
        for (var part = this; part != null; part = part.PrevItem)
        {
            if (part._istouchedPlateTransformNotNull)
                return true;
        }
        return false;
    }

    /// <summary>Eases the strand's end toward a new radius: each ring back halves the step, until it is small.</summary>
    public void SetTargetScaleWithFade(float scale)
    {
        for (var part = this; part != null && MathF.Abs(part._targetScale - scale) >= FadeStep; part = part.PrevItem)
            (part._targetScale, scale) = (scale, scale * 0.5f + part._targetScale * 0.5f);
    }

    /// <summary>Sets the link stiffness of this ring and of every ring before it.</summary>
    public void SetStrFunction(float value)
    {
        for (var part = this; part != null; part = part.PrevItem)
            part._strFunction = value;
    }

    /// <summary>Halves the sideways push of this ring and of the rings before it that do not rest on a shape.</summary>
    public void ResetAdditionalOrthoVector()
    {
        for (var part = this; part is { _istouchedPlateTransformNotNull: false }; part = part.PrevItem)
            part._additionalOrthoVector *= 0.5f;
    }

    public void SetAdditionalOrthoVector(float aov) => _additionalOrthoVector = Vector3.Forward * aov;

    /// <summary>Gives this ring and the rings before it that do not rest on a shape a drift along the tape.</summary>
    public void SetAdditionalSpeedVector(float asv) => SetAdditionalSpeedVectorWithGradient(asv, 0);

    /// <summary>As <see cref="SetAdditionalSpeedVector"/>, the drift growing by <paramref name="delta"/> each ring back.</summary>
    public void SetAdditionalSpeedVectorWithGradient(float asv, float delta)
    {
        for (var part = this; part is { _istouchedPlateTransformNotNull: false }; part = part.PrevItem, asv += delta)
            part._additionalSpeedVector = Vector3.Right * asv;
    }

    /// <summary>Places the perimeter points about the centre of the last growth step.</summary>
    private void PlacePoints()
    {
        var (centre, (scaleY, scaleZ)) = (PerimeterCentre, _pointsCrossSection);
        for (var i = 0; i < _perimeterSegs; i++)
        {
            var (dir, radius) = (_dirs[i], _perimeter[i]);
            _perimeterPoints[i] = centre + new Vector3(dir.X, dir.Y * scaleY, dir.Z * scaleZ) * radius;
        }
        _pointsOwed = false;
    }

    /// <summary>Points the perimeter directions along the ring's current axes.</summary>
    public void CalculateDirs()
    {
        (_dirsTurn, _hasDirs) = (Transform.Rotation, true);
        var (right, up) = (_dirsTurn * Vector3.Right, _dirsTurn * Vector3.Up);
        for (var i = 0; i < _perimeterSegs; i++)
            _dirs[i] = right * _cos[i] + up * _sin[i];
    }

    /// <summary>
    /// Writes the perimeter points as they lie in <see cref="PerimeterTurn"/> about <see cref="PerimeterCentre"/>, when
    /// the cross-section is round and they lie in the ring's plane; otherwise says that they do not.
    /// </summary>
    public bool TryReadFlatPoints(Span<Vector3> local)
    {
        if (_pointsCrossSection != (1, 1))
            return false;
        if (!_pointsHaveDirs)
        {
            local.Clear();
            return true;
        }
        for (var i = 0; i < local.Length; i++)
            local[i] = new Vector3(_cos[i] * _perimeter[i], _sin[i] * _perimeter[i], 0);
        return true;
    }

    public float GetGenerationMeshAngleOffset() => _froskSkinAsset!.MeshTwistingAngle * Generation;

    public float GetGenerationTextureAngleOffset() => _froskSkinAsset!.TextureTwistingAngle * Generation;

    public float GetGenerationTextureV() => _froskSkinAsset!.TextureLengthScale * Generation;

    public float GetTextureUScale() => _froskSkinAsset!.TextureWidthScale;

    /// <summary>Where a link wants this ring: at the link's rest length from the neighbour, on the present line.</summary>
    public Vector3 CalculateTargetPointToPart(Vector3 cpPosition, float targetDistance)
    {
        var away = Position - cpPosition;
        return cpPosition + away * targetDistance / (away.LengthSquared() + LinkSoftening);
    }

    /// <summary>Makes the ring rest on a shape, and marks it and the rings before it as touched.</summary>
    public void TriggerEntered(Collider collider, CollisionDetector cd)
    {
        if (_istouchedPlateTransformNotNull)
            return;

        (_touchedCollider, _touchedPlateTransform, _istouchedPlateTransformNotNull) = (cd, collider.Transform, true);
        SendInTouchedRegionEvent();
    }

    public void SendInTouchedRegionEvent()
    {
        for (var part = this; part is { _inTouchedRegion: false }; part = part.PrevItem)
            part._inTouchedRegion = true;
    }

    private static Quaternion Facing(Vector3 along) =>
        Quaternion.LookRotation(along, Vector3.Cross(Vector3.Forward, along));

    /// <summary>
    /// <see cref="Facing"/> of the link from this ring to the next, kept for the very link that it was last worked out
    /// for, since the next ring turns by the same link.
    /// </summary>
    private Quaternion FacingAlong(Vector3 linkToNext)
    {
        if (!SameBits(linkToNext, _linkToNext))
            (_linkToNext, _facingAlongLink) = (linkToNext, Facing(linkToNext));
        return _facingAlongLink;
    }

    // Bit for bit, so that a kept facing stands only for the very vector it came from: 0 and -0 may turn apart.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>How far the ring's three axes have turned since it had this rotation, summed.</summary>
    private float TurnedDegrees(Quaternion before)
    {
        var now = Transform.Rotation;
        return Vector3.Angle(before * Vector3.Up, now * Vector3.Up)
            + Vector3.Angle(before * Vector3.Right, now * Vector3.Right)
            + Vector3.Angle(before * Vector3.Forward, now * Vector3.Forward);
    }

    private (float Y, float Z) CrossSectionScales()
    {
        if (_froskConfiguration is not { smoothRescale: true } configuration)
            return (_perimeterOffsetY, _perimeterOffsetZ);

        var k = Mathf.Clamp01(configuration.curveRescale.Evaluate(_timing));
        return (
            _perimeterOffsetY + (configuration.finishScaleY - _perimeterOffsetY) * k,
            _perimeterOffsetZ + (configuration.finishScaleZ - _perimeterOffsetZ) * k
        );
    }

    private void TestContacts()
    {
        _candidates.Clear();
        if (_touchedCollider != null)
        {
            _candidates.Add(_touchedCollider);
        }
        else
        {
            foreach (var id in _nearestColliderIDs)
            {
                if (
                    _plateColliders.TryGetValue(id, out var proxy)
                    && proxy.IsNear(Position.X, Position.Y, _commonPerimeter)
                )
                    _candidates.Add(proxy);
            }
        }

        for (var i = 0; i < _perimeterSegs; i++)
        {
            if (_perimeterStops[i] || _dirs[i].Y >= LowerHalf)
                continue;

            foreach (var candidate in _candidates)
            {
                if (!candidate.IsPointInside(_perimeterPoints[i]))
                    continue;

                _perimeterStops[i] = true;
                if (!_istouchedPlateTransformNotNull && candidate.collider.IsAlive())
                {
                    _onCollide(candidate.collider, this, _perimeterPoints[i]);
                    TriggerEntered(candidate.collider, candidate);
                }
                break;
            }
        }
    }
}
