using System.Runtime.InteropServices;

namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>
/// Where the rope is drawn. The physics lays each ring a little askew of the ones beside it, tilted, spaced and swollen
/// a little differently, and drawn as they lie the rings crumple the rope like cloth. So each ring is drawn at its
/// neighbours' weighted mean along the strand: its centre, its turn, and each point's place on the ring. Where the rope
/// bends more tightly than it is thick, the sections on the inside of the bend are drawn in to where they meet. The
/// ends of a strand stay where they are, at the nozzle too, and nothing here touches the rings themselves.
/// </summary>
public sealed class SmoothedRings
{
    /// <summary>How many rings on each side of a ring its drawn place takes in.</summary>
    public const int Reach = 3;

    /// <summary>
    /// How far along the strand the rings lie whose form a drawn ring hangs on, or whose end: near an end a ring takes
    /// its turn from the rings a whole window in, and its ridges' turn from as far in.
    /// </summary>
    public const int Dependence = 2 * Reach + 2;

    /// <summary>How far from each end of a strand its rounded tip reaches: about the rope's own radius.</summary>
    private const float DomeRadius = 0.2f;

    /// <summary>
    /// How much further the ridges are drawn turned about the rope than the nozzle turns its rings, for each radian that
    /// it does: they spiral tightly round the rope, as they do when a cook twists the bag while piping.
    /// </summary>
    public const float DrawnTwist = 0.6f;

    /// <summary>
    /// How far apart rings lie along a rope at rest. The ridges are drawn turning by so much along the rope's length,
    /// not from ring to ring: a strand let go stretches as it drapes over an edge, and a rope's first rings crowd into
    /// a heap, and ridges that turned from ring to ring would unwind there into a smooth flap, or crowd into frills.
    /// </summary>
    private const float RingSpacing = 0.032f;

    /// <summary>
    /// How much further again the ridges turn along a rope that hangs straight down, for each length of a ring's
    /// spacing: the column that drops from the nozzle reads as a tight twist, and loosens as it leans toward the cake.
    /// </summary>
    private const float HangingTwist = 1.5f;

    /// <summary>The most that the ridges turn between two rings, however far apart they have come.</summary>
    private const float MostStepSpacings = 2.5f;

    /// <summary>How much wider the rope is drawn than the rings that carry it: a plump rope that sits a little into what it lies on.</summary>
    public const float Plumpness = 1.15f;

    /// <summary>How much of its height above the higher of its neighbours a ridge's crest gives up.</summary>
    private const float CrestRounding = 0.3f;

    /// <summary>Binomial weights, by how far the window reaches: they take out the ring-to-ring wobble altogether.</summary>
    private static readonly float[][] Weights =
    [
        [1],
        [1, 2, 1],
        [1, 4, 6, 4, 1],
        [1, 6, 15, 20, 15, 6, 1],
    ];

    /// <summary>
    /// How many times as tightly as usual the ridges are drawn turning along the rope that lies: 1 on the tape, more for
    /// the last dessert's decoration. A change lets go of every ring's kept form.
    /// </summary>
    public float TwistScale
    {
        get => _twistScale;
        set
        {
            if (value == _twistScale)
                return;
            _twistScale = value;
            Forget();
        }
    }

    private float _twistScale = 1;
    private Vector3[] _local = [];
    private Vector3[] _points = [];
    private Vector3[] _centres = [];
    private Vector3[] _drawnCentres = [];
    private Quaternion[] _turns = [];
    private Quaternion[] _spins = [];
    private float[] _hangingTwists = [];
    private int[] _reach = [];
    private int[] _first = [];
    private int[] _last = [];
    private int[] _places = [];
    private bool[] _kept = [];
    private bool[] _needed = [];
    private bool[] _hanging = [];
    private int[] _settledBefore = [];
    private int[] _restingBefore = [];

    // A scratch row for one ring's points at a time, while its ridges are rounded.
    private float[] _scratchValues = [];
    private int _pointCount;

    // What is kept of each ring's drawn form, by its place: its points about its drawn centre, the generations of the
    // farthest rings that the form hangs on, and whether those had all settled.
    private readonly RingPlaces _keptPlaces = new();
    private readonly RopeFolds _folds = new();
    private Vector3[] _keptOffsets = [];
    private (int First, int Last)[] _keptWindows = [];
    private bool[] _keptFinal = [];

    /// <summary>Works out every ring's drawn points, all rings having as many points as the first.</summary>
    public void Smooth(List<FroskParticle> parts)
    {
        var (count, points) = (parts.Count, parts[0].PointCount);
        _pointCount = points;
        Grow(ref _local, count * points);
        Grow(ref _points, count * points);
        Grow(ref _centres, count);
        Grow(ref _drawnCentres, count);
        Grow(ref _turns, count);
        Grow(ref _spins, count);
        Grow(ref _hangingTwists, count);
        Grow(ref _reach, count);
        Grow(ref _first, count);
        Grow(ref _last, count);
        Grow(ref _places, count);
        Grow(ref _kept, count);
        Grow(ref _needed, count);
        Grow(ref _hanging, count);
        Grow(ref _settledBefore, count + 1);
        Grow(ref _restingBefore, count + 1);
        Grow(ref _scratchValues, points);
        if (_keptPlaces.Fit(parts) || _keptOffsets.Length != _keptPlaces.Count * points)
        {
            _keptPlaces.Forget();
            _keptOffsets = new Vector3[_keptPlaces.Count * points];
            _keptWindows = new (int, int)[_keptPlaces.Count];
            _keptFinal = new bool[_keptPlaces.Count];
            _folds.Fit(_keptPlaces.Count);
        }

        // The whole window of a ring takes the same strand on both sides, so that the ends keep their place.
        for (var k = 0; k < count; k++)
            _first[k] = k > 0 && parts[k - 1].HasConnectionToNext ? _first[k - 1] : k;
        for (var k = count - 1; k >= 0; k--)
            _last[k] = k < count - 1 && parts[k].HasConnectionToNext ? _last[k + 1] : k;
        for (var k = 0; k < count; k++)
        {
            _reach[k] = Math.Min(Reach, Math.Min(k - _first[k], _last[k] - k));
            (_centres[k], _turns[k]) = (parts[k].PerimeterCentre, parts[k].PerimeterTurn);
            _settledBefore[k + 1] = _settledBefore[k] + (parts[k].IsSettled ? 1 : 0);
            _restingBefore[k + 1] = _restingBefore[k] + (parts[k].TouchedPlate != null ? 1 : 0);
        }

        // Most of a long rope lies settled, and is drawn as it was, only carried along: its rings' own places are read
        // only where a ring beside them changes.
        for (var k = 0; k < count; k++)
        {
            _places[k] = _keptPlaces.Of(parts[k]);
            _kept[k] = IsKept(parts, k);
            _needed[k] = false;
            _hanging[k] = IsHanging(k);
        }
        for (var k = 0; k < count; k++)
        {
            if (_kept[k] || _hanging[k])
                continue;
            for (var j = k - _reach[k]; j <= k + _reach[k]; j++)
                _needed[j] = true;
        }
        for (var k = 0; k < count; k++)
        {
            if (_needed[k])
                ReadLocal(parts[k], k);
        }

        for (var k = 0; k < count; k++)
            _drawnCentres[k] = _hanging[k] ? _centres[k] : MeanCentre(k);
        TwistHanging(parts, count);
        for (var k = 0; k < count; k++)
        {
            if (!_kept[k])
                Twist(parts, k);
        }
        for (var k = 0; k < count; k++)
        {
            var centre = _drawnCentres[k];
            var drawn = _points.AsSpan(k * points, points);
            if (_kept[k])
            {
                var offsets = _keptOffsets.AsSpan(_places[k] * points, points);
                for (var i = 0; i < points; i++)
                    drawn[i] = centre + offsets[i];
                continue;
            }
            if (_hanging[k])
            {
                // Spun about the ring's own axis, as its neighbours are when they are placed.
                var (at, turn) = (_centres[k], _turns[k] * _spins[k] * Quaternion.Conjugate(_turns[k]));
                var ring = parts[k].PerimeterPoints;
                for (var i = 0; i < points; i++)
                    drawn[i] = Plumpness * (turn * (ring[i] - at));
                RoundRidges(drawn);
                for (var i = 0; i < points; i++)
                    drawn[i] += at;
                continue;
            }
            Place(k, centre);
            Keep(parts, k, drawn, centre);
        }

        _folds.FoldAll(
            new RopeFolds.Strand(
                _points.AsSpan(0, count * points),
                points,
                _drawnCentres.AsSpan(0, count),
                _first.AsSpan(0, count),
                _last.AsSpan(0, count),
                _kept.AsSpan(0, count),
                _places.AsSpan(0, count),
                _settledBefore.AsSpan(0, count + 1)
            )
        );
    }

    /// <summary>
    /// Whether ring k hangs in the air with the rings about it: a hanging strand is as smooth as it is, and it is drawn
    /// as it lies.
    /// </summary>
    private bool IsHanging(int k)
    {
        var (first, last) = (Math.Max(k - Reach, _first[k]), Math.Min(k + Reach, _last[k]));
        return _restingBefore[last + 1] == _restingBefore[first];
    }

    /// <summary>Lets go of every ring's kept form, to be worked out anew.</summary>
    public void Forget() => _keptPlaces.Forget();

    /// <summary>The drawn points of ring k, in its own point order.</summary>
    public ReadOnlySpan<Vector3> PointsOf(int k) => _points.AsSpan(k * _pointCount, _pointCount);

    /// <summary>
    /// For each ring, whether its section is drawn in where it would cross a neighbour's, and may be drawn in otherwise
    /// later: a fold hangs on rings further along the strand than a ring's own form does.
    /// </summary>
    public ReadOnlySpan<bool> ChangingFolds => _folds.Changing;

    /// <summary>The drawn centre of ring k.</summary>
    public Vector3 CentreOf(int k) => _drawnCentres[k];

    /// <summary>Ring k's points in its own turn, about the centre that they were placed around.</summary>
    private void ReadLocal(FroskParticle part, int k)
    {
        var local = _local.AsSpan(k * _pointCount, _pointCount);
        if (part.TryReadFlatPoints(local))
            return;
        var (centre, back) = (_centres[k], Quaternion.Conjugate(_turns[k]));
        var ring = part.PerimeterPoints;
        for (var i = 0; i < local.Length; i++)
            local[i] = back * (ring[i] - centre);
    }

    private Vector3 MeanCentre(int k)
    {
        var (reach, centre, total) = (_reach[k], Vector3.Zero, 0f);
        var weights = Weights[reach];
        for (var d = -reach; d <= reach; d++)
        {
            centre += weights[d + reach] * _centres[k + d];
            total += weights[d + reach];
        }
        return centre / total;
    }

    private void Place(int k, Vector3 centre)
    {
        var (reach, points) = (_reach[k], _pointCount);
        var weights = Weights[reach];
        var drawn = _points.AsSpan(k * points, points);
        var total = 0f;
        foreach (var weight in weights)
            total += weight;
        Weigh(drawn, _local.AsSpan((k - reach) * points, weights.Length * points), weights);

        RoundRidges(drawn);
        // The ridges fade over the rings nearest each end of the strand, so that it ends in a smooth round tip.
        var fromEnd = Math.Min(k - _first[k], _last[k] - k);
        if (fromEnd <= Dependence)
            SoftenRidges(drawn, MathF.Pow((float)fromEnd / (Dependence + 1), 2));
        var turn = Turn(k) * _spins[k];
        var scale = Plumpness * Rounding(k) / total;
        for (var i = 0; i < points; i++)
            drawn[i] = centre + turn * (drawn[i] * scale);
    }

    /// <summary>
    /// Writes each point's weighted sum over the rows of the window, row after row from nought, a vector's width of
    /// coordinates at a time: every coordinate takes the very steps that it would one point and one row at a time.
    /// </summary>
    /// <param name="window">The rows of the window's rings' points, one after another, one for each weight.</param>
    private static void Weigh(Span<Vector3> sums, ReadOnlySpan<Vector3> window, float[] weights)
    {
        var to = MemoryMarshal.Cast<Vector3, float>(sums);
        var from = MemoryMarshal.Cast<Vector3, float>(window);
        var (row, i) = (to.Length, 0);
        for (; i + Vector<float>.Count <= row; i += Vector<float>.Count)
        {
            var sum = Vector<float>.Zero;
            for (var d = 0; d < weights.Length; d++)
                sum += new Vector<float>(weights[d]) * new Vector<float>(from.Slice(d * row + i, Vector<float>.Count));
            sum.CopyTo(to.Slice(i, Vector<float>.Count));
        }
        for (; i < row; i++)
        {
            var sum = 0f;
            for (var d = 0; d < weights.Length; d++)
                sum += weights[d] * from[d * row + i];
            to[i] = sum;
        }
    }

    /// <summary>
    /// How much of its width ring k keeps, so that each end of a strand is drawn as a round dome: the rings first lie
    /// in a flat heap, and a let-go strand stops short, as though cut.
    /// </summary>
    private float Rounding(int k)
    {
        if (IsInterior(k))
            return 1;
        var (fromStart, fromEnd) = (0f, 0f);
        for (var j = k; j > Math.Max(_first[k], k - Dependence); j--)
            fromStart += Vector3.Distance(_drawnCentres[j], _drawnCentres[j - 1]);
        for (var j = k; j < Math.Min(_last[k], k + Dependence); j++)
            fromEnd += Vector3.Distance(_drawnCentres[j], _drawnCentres[j + 1]);
        // Rings beyond the window are far enough along, whatever their distance.
        if (k - _first[k] > Dependence)
            fromStart = DomeRadius;
        if (_last[k] - k > Dependence)
            fromEnd = DomeRadius;
        var along = Math.Min(Math.Min(fromStart, fromEnd), DomeRadius) / DomeRadius;
        return MathF.Sqrt(along * (2 - along));
    }

    /// <summary>Whether ring k's drawn form is kept as it was: every ring it hangs on has settled since, and the strand is the same.</summary>
    private bool IsKept(List<FroskParticle> parts, int k)
    {
        var place = _places[k];
        return _keptPlaces.Holds(place, parts[k]) && _keptFinal[place] && _keptWindows[place] == Window(parts, k);
    }

    private void Keep(List<FroskParticle> parts, int k, ReadOnlySpan<Vector3> drawn, Vector3 centre)
    {
        var place = _places[k];
        _keptPlaces.Take(place, parts[k]);
        _folds.Forget(place);
        var offsets = _keptOffsets.AsSpan(place * drawn.Length, drawn.Length);
        for (var i = 0; i < drawn.Length; i++)
            offsets[i] = drawn[i] - centre;
        _keptWindows[place] = Window(parts, k);
        var reach = IsInterior(k) ? Reach : Dependence;
        var (first, last) = (Math.Max(k - reach, _first[k]), Math.Min(k + reach, _last[k]));
        _keptFinal[place] = _settledBefore[last + 1] - _settledBefore[first] == last - first + 1;
    }

    /// <summary>
    /// Whether ring k lies far enough from both ends of its strand that its drawn form hangs only on the rings within
    /// <see cref="Reach"/> of it: it is not rounded off, and takes its own window's turn.
    /// </summary>
    private bool IsInterior(int k) => k - _first[k] > Dependence && _last[k] - k > Dependence;

    /// <summary>
    /// The generations of the farthest rings that ring k's drawn form hangs on, and one ring beyond: a ring just past
    /// the window from an end is drawn as an interior ring, and turns into an end ring when the strand's end leaves the
    /// tape.
    /// </summary>
    private (int First, int Last) Window(List<FroskParticle> parts, int k) =>
        (
            parts[Math.Max(k - Dependence - 1, _first[k])].Generation,
            parts[Math.Min(k + Dependence + 1, _last[k])].Generation
        );

    /// <summary>
    /// The mean turn of the rings about ring k. Turning a ring moves no end, so the rings near an end take the turn of
    /// the nearest ring with a whole window: the first rings of a strand, which land in a heap, lie along the rope.
    /// </summary>
    private Quaternion Turn(int k)
    {
        // A strand's two end rings never turn, and have no form to turn.
        var (first, last) = (_first[k] + 1, _last[k] - 1);
        var own = _turns[k];
        if (k < first || k > last)
            return own;

        var middle = first + Reach <= last - Reach ? Math.Clamp(k, first + Reach, last - Reach) : (first + last) / 2;
        var (weights, turn) = (Weights[Reach], default(Quaternion));
        for (var j = Math.Max(middle - Reach, first); j <= Math.Min(middle + Reach, last); j++)
        {
            var weight = weights[j - middle + Reach];
            turn += _turns[j] * (Quaternion.Dot(_turns[j], own) < 0 ? -weight : weight);
        }
        return Quaternion.Normalize(turn);
    }

    /// <summary>
    /// Brings the ring's ridges toward its mean reach, keeping only so much of their height: toward a strand's end the
    /// dome closes smooth, where full ridges on a shrinking ring would stand up in a ruffle.
    /// </summary>
    /// <param name="offsets">The ring's points about its centre.</param>
    private static void SoftenRidges(Span<Vector3> offsets, float kept)
    {
        var mean = 0f;
        foreach (var offset in offsets)
            mean += offset.Length() / offsets.Length;
        for (var i = 0; i < offsets.Length; i++)
        {
            var reach = offsets[i].Length();
            if (reach > 0)
                offsets[i] *= (mean + kept * (reach - mean)) / reach;
        }
    }

    /// <summary>
    /// Brings each ridge's crest, a single point that stands out beyond both of its neighbours, part of the way back
    /// toward them: a twisted rope of sharp crests shows a row of fins against the sky, and rounded, a swelling.
    /// </summary>
    /// <param name="offsets">The ring's points about its centre.</param>
    private void RoundRidges(Span<Vector3> offsets)
    {
        // Compared by their squares, which order the points as their lengths do, only a crest needs its length.
        var squared = _scratchValues.AsSpan(0, offsets.Length);
        for (var i = 0; i < squared.Length; i++)
            squared[i] = offsets[i].LengthSquared();
        var last = squared.Length - 1;
        for (var i = 0; i < squared.Length; i++)
        {
            var (before, after) = (squared[i > 0 ? i - 1 : last], squared[i < last ? i + 1 : 0]);
            var higher = MathF.Max(before, after);
            if (!(squared[i] > higher))
                continue;
            var (reach, neighbours) = (MathF.Sqrt(squared[i]), MathF.Sqrt(higher));
            if (reach > neighbours)
                offsets[i] *= (reach - CrestRounding * (reach - neighbours)) / reach;
        }
    }

    /// <summary>
    /// How far ring k's ridges are drawn turned, and so the turn that it is drawn with about its own axis beyond the
    /// nozzle's. Along most of a rope they turn by so much from ring to ring, as the nozzle turned them; toward a
    /// strand's first ring, and toward the last once it is let go, they turn by the rope's length from the ring a whole
    /// window in, where the rings heap up or stretch.
    /// </summary>
    private void Twist(List<FroskParticle> parts, int k)
    {
        var (first, last) = (_first[k], _last[k]);
        var rate = _twistScale * (1 + DrawnTwist) * parts[k].Skin!.MeshTwistingAngle;
        var twist = rate * parts[k].Generation;
        var fromStart = Math.Min(first + Dependence, last);
        var toEnd = Math.Max(last - Dependence, fromStart);
        if (k < fromStart)
        {
            twist = rate * parts[fromStart].Generation;
            for (var j = k; j < fromStart; j++)
                twist -= rate * Spacings(j);
        }
        else if (k > toEnd && parts[last].IsFree)
        {
            twist = rate * parts[toEnd].Generation;
            for (var j = toEnd; j < k; j++)
                twist += rate * Spacings(j);
        }
        twist += _hangingTwists[k];
        var own = parts[k].GetGenerationMeshAngleOffset();
        _spins[k] = Quaternion.CreateFromAxisAngle(Vector3.Forward, (twist - own) % MathF.Tau);
    }

    /// <summary>
    /// How much further each ring's ridges are drawn turned for the rope that hangs below it: added up along the strand
    /// from the last ring beneath it that rests on something, so a ring that lands has none, and the rope that lies on
    /// the cake is drawn as it always was.
    /// </summary>
    private void TwistHanging(List<FroskParticle> parts, int count)
    {
        for (var k = 0; k < count; k++)
        {
            if (k == _first[k] || parts[k].TouchedPlate != null)
            {
                _hangingTwists[k] = 0;
                continue;
            }
            var rate = HangingTwist * parts[k].Skin!.MeshTwistingAngle;
            var along = _centres[k] - _centres[k - 1];
            var length = along.Length();
            var upright = length > 0 ? along.Y / length : 0;
            _hangingTwists[k] = _hangingTwists[k - 1] + rate * upright * upright * Spacings(k - 1);
        }
    }

    /// <summary>How many rings at rest would lie between ring j and the next, up to a limit.</summary>
    private float Spacings(int j) =>
        MathF.Min(Vector3.Distance(_centres[j], _centres[j + 1]) / RingSpacing, MostStepSpacings);

    /// <summary>Makes a row at least that long, with room to spare; what it held is not kept.</summary>
    internal static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, 2 * array.Length)];
    }
}
