using System.Text.RegularExpressions;

namespace Dolcetta.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log. The message may hold rich-text tags.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    private static readonly Regex RichTextTag = new("</?(b|i|u|color|size)(=[^<>]*)?>");

    /// <summary>The message without its rich-text tags.</summary>
    public string PlainMessage => RichTextTag.Replace(Message, "");

    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}
