namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>
/// Keeps the rope's drawn sections from crossing. Where the rope bends more tightly than it is thick, as it does where
/// it falls onto a cake, the sections on the inside of the bend would fan out past one another in a flap; each point
/// that reaches past a neighbour's plane, within that neighbour's section, is drawn in to the plane, and the inside of
/// the bend creases as a bent rope of cream does.
/// </summary>
public sealed class RopeFolds
{
    /// <summary>
    /// How many rings on each side of a ring its drawn section is kept from crossing: where the rope bends more
    /// sharply than its own thickness, as it does where it falls onto a cake, the sections on the inside of the bend
    /// fan out past one another, several rings deep.
    /// </summary>
    public const int FoldReach = 4;

    /// <summary>How wide a ring must be drawn for its section to fold the rings beside it: the end of a tip is a point.</summary>
    private const float NarrowestFold = 1e-3f;

    /// <summary>
    /// How closely a ring must face along the strand to have its section folded: a ring that lies along the rope, as the
    /// first ones of a heap may, has no side of it that the rope is on.
    /// </summary>
    private const float LeastFacing = 0.5f;

    private Vector3[] _facings = [];
    private float[] _widths = [];
    private bool[] _folded = [];
    private bool[] _foldsAnew = [];
    private int[] _keptBefore = [];
    private int _count;

    // Scratch rows for one ring's points at a time, while it is folded.
    private Vector3[] _scratchPoints = [];
    private float[] _scratchValues = [];

    // By the place of a ring's kept form: whether it folded none among kept rings.
    private bool[] _keptUnfolded = [];

    /// <summary>The drawn rings, placed and not yet folded, and what the fold reads of them.</summary>
    /// <param name="Points">Every ring's points, ring after ring; those of folded rings are drawn in.</param>
    /// <param name="First">For each ring, the first ring of its strand.</param>
    /// <param name="Last">For each ring, the last ring of its strand.</param>
    /// <param name="Kept">For each ring, whether it is drawn as it was kept.</param>
    /// <param name="Places">For each ring, the place of its kept form.</param>
    /// <param name="SettledBefore">For each ring, how many rings before it have settled; one more than the rings.</param>
    public readonly ref struct Strand(
        Span<Vector3> Points,
        int PointCount,
        ReadOnlySpan<Vector3> Centres,
        ReadOnlySpan<int> First,
        ReadOnlySpan<int> Last,
        ReadOnlySpan<bool> Kept,
        ReadOnlySpan<int> Places,
        ReadOnlySpan<int> SettledBefore
    )
    {
        public readonly Span<Vector3> Points = Points;
        public readonly int PointCount = PointCount;
        public readonly ReadOnlySpan<Vector3> Centres = Centres;
        public readonly ReadOnlySpan<int> First = First;
        public readonly ReadOnlySpan<int> Last = Last;
        public readonly ReadOnlySpan<bool> Kept = Kept;
        public readonly ReadOnlySpan<int> Places = Places;
        public readonly ReadOnlySpan<int> SettledBefore = SettledBefore;

        public ReadOnlySpan<Vector3> PointsOf(int k) => Points.Slice(k * PointCount, PointCount);
    }

    /// <summary>Makes room for so many kept forms, none of which is known to fold none.</summary>
    public void Fit(int places) => _keptUnfolded = new bool[places];

    /// <summary>The kept form at that place is new: whether it folds is to be found again.</summary>
    public void Forget(int place) => _keptUnfolded[place] = false;

    /// <summary>
    /// For each ring of the last fold, whether its section is drawn in where it would cross a neighbour's, and may be
    /// drawn in otherwise later: a fold hangs on rings further along the strand than a ring's own form does.
    /// </summary>
    public ReadOnlySpan<bool> Changing => _folded.AsSpan(0, _count);

    /// <summary>
    /// Keeps the sections from crossing, once every ring has been placed, each against its neighbours' planes. What is
    /// kept of a ring is its form unfolded, as a settled ring folds against neighbours that may still move; but a kept
    /// ring among kept rings that folded none before folds none now, and is not looked at again.
    /// </summary>
    public void FoldAll(in Strand strand)
    {
        var count = _count = strand.Centres.Length;
        SmoothedRings.Grow(ref _facings, count);
        SmoothedRings.Grow(ref _widths, count);
        SmoothedRings.Grow(ref _folded, count);
        SmoothedRings.Grow(ref _foldsAnew, count);
        SmoothedRings.Grow(ref _keptBefore, count + 1);
        SmoothedRings.Grow(ref _scratchPoints, strand.PointCount);
        SmoothedRings.Grow(ref _scratchValues, strand.PointCount);
        for (var k = 0; k < count; k++)
            _keptBefore[k + 1] = _keptBefore[k] + (strand.Kept[k] ? 1 : 0);
        var facedUntil = -1;
        for (var k = 0; k < count; k++)
        {
            _foldsAnew[k] = !(IsAmongKept(strand, k) && _keptUnfolded[strand.Places[k]]);
            if (!_foldsAnew[k])
                continue;
            var last = Math.Min(k + FoldReach, strand.Last[k]);
            for (var j = Math.Max(Math.Max(k - FoldReach, strand.First[k]), facedUntil + 1); j <= last; j++)
                FaceOf(strand, j);
            facedUntil = Math.Max(facedUntil, last);
        }
        for (var k = 0; k < count; k++)
        {
            _folded[k] = false;
            if (!_foldsAnew[k])
                continue;
            var folded = Fold(strand, k);
            _folded[k] = folded && !IsFoldSettled(strand, k);
            // Only what was found among kept rings holds while they are kept.
            _keptUnfolded[strand.Places[k]] = !folded && IsAmongKept(strand, k);
        }
    }

    /// <summary>Whether ring k and every ring within <see cref="FoldReach"/> of it keep their forms.</summary>
    private bool IsAmongKept(in Strand strand, int k)
    {
        var (first, last) = (Math.Max(k - FoldReach, strand.First[k]), Math.Min(k + FoldReach, strand.Last[k]));
        return _keptBefore[last + 1] - _keptBefore[first] == last - first + 1;
    }

    /// <summary>
    /// Works out which way ring k faces along its strand, and how wide it is drawn. A section stays in its plane as it is
    /// folded, so the planes are the same before and after.
    /// </summary>
    private void FaceOf(in Strand strand, int k)
    {
        var drawn = strand.PointsOf(k);
        var centre = strand.Centres[k];
        var width = 0f;
        foreach (var point in drawn)
            width = MathF.Max(width, (point - centre).LengthSquared());
        // The section is flat, or nearly: three points a third of the way round from each other tell its plane.
        var (a, b, c) = (drawn[0] - centre, drawn[drawn.Length / 3] - centre, drawn[2 * drawn.Length / 3] - centre);
        var facing = Vector3.Cross(a, b) + Vector3.Cross(b, c) + Vector3.Cross(c, a);
        var along = strand.Centres[Math.Min(k + 1, strand.Last[k])] - strand.Centres[Math.Max(k - 1, strand.First[k])];
        var (length, alongLength) = (facing.Length(), along.Length());
        var alignment = length > 0 && alongLength > 0 ? Vector3.Dot(facing, along) / (length * alongLength) : 0;
        _widths[k] = MathF.Sqrt(width);
        // No facing marks a ring that folds none.
        _facings[k] =
            _widths[k] < NarrowestFold || MathF.Abs(alignment) < LeastFacing
                ? Vector3.Zero
                : facing / (alignment < 0 ? -length : length);
    }

    /// <summary>
    /// Whether ring k folds against rings that have all settled, each with a settled window about it, well away from
    /// the strand's ends: its fold stays as it is while the tape carries it along. Any change to the rings it hangs on
    /// comes near enough to tell of it first.
    /// </summary>
    private static bool IsFoldSettled(in Strand strand, int k)
    {
        const int fromEnds = FoldReach + SmoothedRings.Dependence + 2;
        if (k - strand.First[k] <= fromEnds || strand.Last[k] - k <= fromEnds)
            return false;
        var (first, last) = (k - FoldReach - SmoothedRings.Reach - 1, k + FoldReach + SmoothedRings.Reach + 1);
        return strand.SettledBefore[last + 1] - strand.SettledBefore[first] == last - first + 1;
    }

    /// <summary>
    /// Draws in each point of ring k that lies past the plane of a ring beside it, within that ring's section, to the
    /// plane: where the rope bends more tightly than it is thick, the inside of the bend creases as a bent rope of cream
    /// does, where the sections drawn as they lie would cross each other in a flap.
    /// </summary>
    private bool Fold(in Strand strand, int k)
    {
        var facing = _facings[k];
        if (facing == Vector3.Zero)
            return false;
        var drawn = strand.Points.Slice(k * strand.PointCount, strand.PointCount);
        var (centre, width) = (strand.Centres[k], _widths[k]);
        // Filled only for a ring that meets a neighbour's plane, which few do: most rings look no further.
        var offsets = _scratchPoints.AsSpan(0, drawn.Length);
        var shares = _scratchValues.AsSpan(0, drawn.Length);
        var (compared, folded) = (false, false);
        for (var j = Math.Max(k - FoldReach, strand.First[k]); j <= Math.Min(k + FoldReach, strand.Last[k]); j++)
        {
            // Toward the neighbour's side of its plane: forward for the rings after this one, back for those before.
            var away = j > k ? _facings[j] : -_facings[j];
            if (j == k || away == Vector3.Zero)
                continue;
            // A ring whose own centre lies past the neighbour's plane, in a heap, is no bend to fold; nor is one whose
            // plane meets the neighbour's beyond the width of either, as along most of a rope.
            var toward = strand.Centres[j] - centre;
            var gap = Vector3.Dot(toward, away);
            if (gap <= 0)
                continue;
            var turn = Vector3.Dot(facing, away);
            var across = 1 - turn * turn;
            if (gap * gap >= width * width * across)
                continue;
            var (neighbourGap, reach) = (Vector3.Dot(toward, j > k ? facing : -facing), _widths[j] * _widths[j]);
            if (neighbourGap * neighbourGap >= reach * across)
                continue;
            if (!compared)
            {
                for (var i = 0; i < drawn.Length; i++)
                    (offsets[i], shares[i]) = (drawn[i] - centre, 1);
                compared = true;
            }
            for (var i = 0; i < offsets.Length; i++)
            {
                var along = Vector3.Dot(offsets[i], away);
                if (shares[i] * along <= gap)
                    continue;
                var crossing = gap / along;
                if ((crossing * offsets[i] - toward).LengthSquared() < reach)
                    (shares[i], folded) = (crossing, true);
            }
        }
        if (!folded)
            return false;
        for (var i = 0; i < drawn.Length; i++)
            drawn[i] = centre + shares[i] * offsets[i];
        return true;
    }
}
