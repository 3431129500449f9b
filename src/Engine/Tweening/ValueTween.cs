namespace Dolcetta.Engine.Tweening;

/// <summary>Reads a value when it first starts, and from then on hands that and its eased progress to a writer.</summary>
internal sealed class ValueTween<T>(object? subject, float seconds, Func<T> read, Action<T, float> write)
    : Tween(subject, seconds)
    where T : struct
{
    private T? _start;

    private protected override void Show(double position, bool runsTimedCallbacks)
    {
        var progress =
            position == BeforeStart ? 0
            : Seconds > 0 ? (float)(position / Seconds)
            : 1;
        write(_start ??= read(), Easing.Evaluate(progress));
    }
}
