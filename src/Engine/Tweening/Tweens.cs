namespace Dolcetta.Engine.Tweening;

/// <summary>Makes tweens of plain values and sequences, and controls the launch's running tweens by their target.</summary>
public static class Tweens
{
    private static readonly PerLaunch<List<Tween>> Running = new(() =>
    {
        GameHost.Current.Add(StepPhase.Tweens, Step);
        return [];
    });

    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>Hands a number that runs between two ends to a writer.</summary>
    public static Tween Float(float from, float to, float seconds, Action<float> write) =>
        To(() => from, write, to, seconds);

    /// <summary>Takes a number from where it stands when the tween starts.</summary>
    public static Tween To(Func<float> read, Action<float> write, float to, float seconds) =>
        Drive(null, seconds, read, (from, t) => write(float.Lerp(from, to, t)));

    /// <summary>
    /// The general form behind every shortcut: <paramref name="write"/> gets the value read at the start and the
    /// eased progress, which some eases carry beyond 0 and 1.
    /// </summary>
    public static Tween Drive<T>(object? subject, float seconds, Func<T> read, Action<T, float> write)
        where T : struct => new ValueTween<T>(subject, seconds, read, write);

    /// <summary>Calls back after some game time, unless it is killed or its target is destroyed first.</summary>
    public static Tween After(float seconds, Action callback, object? target = null) =>
        Sequence(target).AppendInterval(seconds).OnComplete(callback);

    /// <inheritdoc cref="Tween.Kill"/>
    public static void Kill(object? target, bool complete = false) =>
        ForEach(target, complete, static (tween, complete) => tween.Kill(complete));

    /// <inheritdoc cref="Tween.Complete"/>
    public static void Complete(object? target, bool withCallbacks = false) =>
        ForEach(target, withCallbacks, static (tween, withCallbacks) => tween.Complete(withCallbacks));

    public static void Pause(object? target) => SetPaused(target, true);

    public static void Play(object? target) => SetPaused(target, false);

    public static bool IsTweening(object? target)
    {
        foreach (var tween in Running.Value)
        {
            if (tween.IsPlaying && Belongs(tween, target))
                return true;
        }
        return false;
    }

    /// <summary>How many tweens the launch runs now, sequences counted once: for tools that watch for leaks.</summary>
    public static int RunningCount => Running.Value.Count;

    internal static void Add(Tween tween) => Running.Value.Add(tween);

    private static void SetPaused(object? target, bool isPaused) =>
        ForEach(target, isPaused, static (tween, isPaused) => tween.IsPaused = isPaused);

    private static bool RunsAlone(Tween tween) => tween is { IsActive: true, IsInSequence: false };

    private static bool Belongs(Tween tween, object? target) =>
        RunsAlone(tween) && target != null && target.Equals(tween.Target);

    // Here and in the step, tweens that callbacks make along the way are left alone.
    private static void ForEach(object? target, bool option, Action<Tween, bool> action)
    {
        var tweens = Running.Value;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (Belongs(tweens[i], target))
                action(tweens[i], option);
        }
    }

    private static void Step()
    {
        var tweens = Running.Value;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (RunsAlone(tweens[i]))
                tweens[i].Step();
        }
        tweens.RemoveAll(static tween => !RunsAlone(tween));
    }
}
