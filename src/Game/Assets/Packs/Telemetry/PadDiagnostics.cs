/*
 * Collects facts about the system, device, memory, processor and launch, and sends them as keys to
 * PadTelemetry. The launch kind comes from comparing the running version with the one in the
 * player preferences, which is then overwritten, so the answer is cached for the rest of the
 * launch.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Dolcetta.Assets.Packs.Telemetry;

/// <summary>The facts of the running app that every asset-pack report carries: system, device, memory and launch kind.</summary>
public static class PadDiagnostics
{
    public const string LastAppVersionPref = "pad_last_app_version";
    public const int LowRamCeilingMb = 2048;
    public const int MidRamCeilingMb = 4096;

    private const string Unknown = "unknown";

    private static readonly PerLaunch<string?> CachedLaunchType = new();

    [Conditional("PAD_DIAGNOSTICS"), Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public static void CaptureSessionContext()
    {
        PadTelemetry.SetKey("pad_os", SystemInfo.OperatingSystem);
        PadTelemetry.SetKey("pad_device", SystemInfo.DeviceModel);
        PadTelemetry.SetKey("pad_ram_mb", SystemInfo.SystemMemorySize.ToString(CultureInfo.InvariantCulture));
        PadTelemetry.SetKey("pad_ram_class", ClassifyRam(SystemInfo.SystemMemorySize));
        PadTelemetry.SetKey("pad_abi", GetPrimaryAbi());
        PadTelemetry.SetKey("pad_launch", DetectLaunchType());
    }

    /// <summary>
    /// Each ceiling belongs to the class above it: 2047 is "low", 2048 is "mid", 4096 is "high".
    /// Zero or less counts as no reading and gives "unknown", so that arm has to come first.
    /// </summary>
    public static string ClassifyRam(int memoryMb) =>
        memoryMb switch
        {
            <= 0 => Unknown,
            < LowRamCeilingMb => "low",
            < MidRamCeilingMb => "mid",
            _ => "high",
        };

    /// <summary>The processor's first supported instruction set, in the phone platform's spelling.</summary>
    public static string GetPrimaryAbi() => PrimaryAbiOf([AbiOf(SystemInfo.Architecture)]);

    /// <summary>"fresh_install", "normal" or "update", decided once per launch; a changed version is stored at once.</summary>
    public static string DetectLaunchType()
    {
        // The cache must be asked before the preferences: once the new version is stored below, a
        // second comparison would find equal versions and turn "update" or "fresh_install" into
        // "normal".
        if (CachedLaunchType.Value is { } cached)
            return cached;
        var current = Application.Version;
        var stored = CustomPlayerPrefs.GetString(LastAppVersionPref, "");
        // With "1.0" stored and "1.1" running the kind is "update"; the next launch of "1.1" finds
        // its own version and gives "normal". An installation that never stored a version also
        // counts as fresh.
        var kind =
            stored.Length == 0 ? "fresh_install"
            : string.Equals(stored, current, StringComparison.Ordinal) ? "normal"
            : "update";
        CachedLaunchType.Value = kind;
        if (!string.Equals(stored, current, StringComparison.Ordinal))
        {
            CustomPlayerPrefs.SetString(LastAppVersionPref, current);
            CustomPlayerPrefs.Save();
        }
        return kind;
    }

    private static string? AbiOf(Architecture architecture) =>
        architecture switch
        {
            Architecture.Arm64 => "arm64-v8a",
            Architecture.Arm => "armeabi-v7a",
            Architecture.X64 => "x86_64",
            Architecture.X86 => "x86",
            _ => null,
        };

    /// <summary>
    /// Only the first entry is looked at: a null or empty list, or a first entry that is null or
    /// empty, gives "unknown" even if a later entry is usable.
    /// </summary>
    internal static string PrimaryAbiOf(IReadOnlyList<string?>? abis) =>
        abis is [{ Length: > 0 } first, ..] ? first : Unknown;
}
