/*
 * Describes the machine from what the runtime reports, except that Display comes from the options
 * of the launch on the calling thread. The processor's model and frequency are looked up in a
 * system file, which is read again at each call.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Hosting;

/// <summary>What kind of machine the game runs on. Nothing here identifies the machine or its user.</summary>
public static class SystemInfo
{
    private const string ProcessorFile = "/proc/cpuinfo";

    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static string DeviceModel => $"Desktop ({RuntimeInformation.RuntimeIdentifier})";
    public static Architecture Architecture => RuntimeInformation.ProcessArchitecture;
    public static DisplayInfo Display => GameHost.Current.Options.Display;

    /// <summary>In megabytes.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static int ProcessorCount => Environment.ProcessorCount;
    public static string ProcessorType => ProcessorFact("model name") ?? Architecture.ToString();

    /// <summary>In megahertz; 0 where the system does not tell.</summary>
    public static int ProcessorFrequency =>
        float.TryParse(ProcessorFact("cpu MHz"), CultureInfo.InvariantCulture, out var megahertz) ? (int)megahertz : 0;

    /// <summary>
    /// Takes the first line that starts with the name and splits it at the first colon only, so
    /// "cpu MHz : 2400.5" gives "2400.5". Without the file or such a line it gives null, and the
    /// callers fall back to the architecture or 0.
    /// </summary>
    private static string? ProcessorFact(string name) =>
        File.Exists(ProcessorFile)
            ? File.ReadLines(ProcessorFile)
                .FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal))
                ?.Split(':', 2)[^1]
                .Trim()
            : null;
}
