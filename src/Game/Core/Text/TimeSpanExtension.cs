namespace Dolcetta.Core.Text;

/// <summary>Durations as timer texts. Units larger than the first one shown are dropped unless a form says otherwise.</summary>
public static class TimeSpanExtension
{
    public static string ToHHMMSS(this TimeSpan span) => NotNegative(span).ToString(@"hh\:mm\:ss");

    public static string ToHHMM(this TimeSpan span) => NotNegative(span).ToString(@"hh\:mm");

    public static string ToMMSS(this TimeSpan span) => NotNegative(span).ToString(@"mm\:ss");

    /// <summary>Minutes and seconds, with the hours counted into the minutes.</summary>
    public static string ToTimerString(this TimeSpan span) => $"{span.Hours * 60 + span.Minutes:D2}:{span.Seconds:D2}";

    /// <summary>Hours, minutes and seconds, with the days counted into the hours.</summary>
    public static string ToShortTimeString(this TimeSpan span) =>
        $"{span.Days * 24 + span.Hours}:{span.Minutes:D2}:{span.Seconds:D2}";

    private static TimeSpan NotNegative(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;
}
