/*
 * Turns a message and an optional source into one tagged line and passes it to the engine's log at
 * the level the method is named for. Each logging method is conditional, so without a matching
 * symbol in the calling code's build the call disappears together with the evaluation of its
 * arguments.
 */
using System.Diagnostics;

namespace Dolcetta.Assets.Packs;

/// <summary>The asset-pack code's diagnostic lines, written only in builds with the asset-pack logs.</summary>
public static class PadDebug
{
    public const string Tag = "[PadAddressablesManager]";

    [Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public static void Log(object? message, object? source = null) =>
        Engine.Hosting.Log.Info(FormatMessage(message, source));

    [Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public static void LogWarning(object? message, object? source = null) =>
        Engine.Hosting.Log.Warning(FormatMessage(message, source));

    [Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public static void LogError(object? message, object? source = null) =>
        Engine.Hosting.Log.Error(FormatMessage(message, source));

    [Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public static void LogException(Exception exception, object? source = null) =>
        Engine.Hosting.Log.Error(FormatMessage(exception, source));

    /// <summary>
    /// Needs the verbose symbol itself; with PAD_LOGS alone these calls are left out while the
    /// others stay.
    /// </summary>
    [Conditional("PAD_VERBOSE_LOGS")]
    public static void LogVerbose(object? message, object? source = null) =>
        Engine.Hosting.Log.Info(FormatMessage(message, source));

    public static string FormatMessage(object? message, object? source)
    {
        var (text, from) = (message?.ToString(), source?.ToString());
        if (string.IsNullOrWhiteSpace(from))
        {
            if (string.IsNullOrWhiteSpace(text))
                return Tag;
            // Text that already begins with the tag passes unchanged: "x" becomes
            // "[PadAddressablesManager] x", and formatting that result again adds nothing.
            return text.StartsWith(Tag, StringComparison.Ordinal) ? text : $"{Tag} {text}";
        }
        return string.IsNullOrWhiteSpace(text) ? $"{Tag} {from}" : $"{Tag} {from}: {text}";
    }
}
