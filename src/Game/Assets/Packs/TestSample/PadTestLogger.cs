/*
 * Puts one tag in front of the asset-pack test's messages and passes them to the engine log at
 * info, warning or error level. The LogTest group writes in any build, while the Log group has
 * empty bodies.
 */
using System.Diagnostics;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>The log lines of the asset-pack test, under its own tag.</summary>
/// <param name="context">What the lines are about; none for the telemetry sink's.</param>
public sealed class PadTestLogger(object? context)
{
    private const string Tag = "[PadAddressablesManager] PadTestController";

    public object? Context { get; } = context;

    public void LogTest(object? message) => Engine.Hosting.Log.Info(FormatMessage(message));

    public void LogTestWarning(object? message) => Engine.Hosting.Log.Warning(FormatMessage(message));

    public void LogTestError(object? message) => Engine.Hosting.Log.Error(FormatMessage(message));

    /// <summary>
    /// Two Conditional attributes combine as "or": with neither symbol defined, the compiler drops
    /// the call together with the evaluation of its argument.
    /// </summary>
    [Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public void Log(object? message) { }

    [Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public void LogWarning(object? message) { }

    [Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public void LogError(object? message) { }

    [Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public void LogVerbose(object? message) { }

    /// <summary>
    /// A null or blank message gives the tag alone, while "ready" gives the tag, a colon and
    /// "ready".
    /// </summary>
    private static string FormatMessage(object? message) =>
        message?.ToString() is { } text && !string.IsNullOrWhiteSpace(text) ? $"{Tag}: {text}" : Tag;
}
