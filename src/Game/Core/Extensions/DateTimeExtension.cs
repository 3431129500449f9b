namespace Dolcetta.Core.Extensions;

/// <summary>Dates moved by a span that stop at the ends of the calendar, as a clock set to its last day asks.</summary>
public static class DateTimeExtension
{
    public static DateTime PlusClamped(this DateTime date, TimeSpan span)
    {
        var ticks =
            span.Ticks > DateTime.MaxValue.Ticks - date.Ticks ? DateTime.MaxValue.Ticks
            : span.Ticks < -date.Ticks ? DateTime.MinValue.Ticks
            : date.Ticks + span.Ticks;
        return new DateTime(ticks, date.Kind);
    }
}
