namespace Dolcetta.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one time line. A tween gets its options before it is added; from then on it is the
/// sequence that is killed, completed, paused or awaited. Things at the same time happen in the order of adding.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastAppendTime;
    private double _position = BeforeStart;

    internal Sequence(object? target)
        : base(target, 0) { }

    /// <summary>Starts a tween when all that was added so far is over.</summary>
    public Sequence Append(Tween tween) => Insert(_lastAppendTime = Seconds, tween);

    /// <summary>Starts a tween together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendTime, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.IsEndless || tween.IsInSequence || tween == this)
            throw new ArgumentException("A sequence takes tweens that end and are in no other.", nameof(tween));

        tween.IsInSequence = true;
        return Add(new Entry(time, tween, null), tween.TotalSeconds);
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendTime = Seconds;
        Seconds += MathF.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action? callback) => InsertCallback(_lastAppendTime = Seconds, callback);

    public Sequence InsertCallback(float time, Action? callback) => Add(new Entry(time, null, callback), 0);

    private protected override void Show(double position, bool runsTimedCallbacks)
    {
        var isRewinding = position < _position;
        _position = position;
        if (isRewinding)
        {
            // Later tweens of one property go first, so that the earliest has the last word.
            for (var i = _entries.Count - 1; i >= 0; i--)
                Rewind(_entries[i], position);
            return;
        }

        for (var i = 0; i < _entries.Count && IsActive && _position == position; i++)
            Advance(_entries[i], position, runsTimedCallbacks);
    }

    private static void Rewind(Entry entry, double position)
    {
        entry.Tween?.Seek(position - entry.Time, runsTimedCallbacks: false);
        entry.IsReached &= entry.IsDueAt(position);
    }

    private static void Advance(Entry entry, double position, bool runsTimedCallbacks)
    {
        if (entry.Tween is { } tween)
        {
            if (tween.Seek(position - entry.Time, runsTimedCallbacks))
                Log.Guard(tween.Completed);
        }
        else if (!entry.IsReached && entry.IsDueAt(position))
        {
            entry.IsReached = true;
            if (runsTimedCallbacks)
                Log.Guard(entry.Callback);
        }
    }

    private Sequence Add(Entry entry, float length)
    {
        _entries.Insert(_entries.FindLastIndex(other => other.Time <= entry.Time) + 1, entry);
        Seconds = MathF.Max(Seconds, entry.Time + length);
        return this;
    }

    private sealed class Entry(float time, Tween? tween, Action? callback)
    {
        public float Time { get; } = MathF.Max(time, 0);
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool IsReached { get; set; }

        public bool IsDueAt(double position) => position >= Time - Tolerance;
    }
}
