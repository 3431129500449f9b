using System.Reflection;

namespace Dolcetta.Engine.Hosting;

/// <summary>Facts and switches of the running program.</summary>
public static class Application
{
    private static readonly PerLaunch<int> QualitySlot = new(() => HighestQuality);
    private static readonly PerLaunch<int> FrameRateSlot = new(() => GameHost.StepsPerSecond);
    private static readonly PerLaunch<List<Func<Uri, bool>>> PageHandlerList = new(() => []);

    /// <summary>With shadows and anti-aliasing. Level 1 does without the anti-aliasing, level 0 without both.</summary>
    public const int HighestQuality = 2;

    /// <summary>The version that the build gives every assembly, as plain dotted numbers.</summary>
    public static string BuildVersion { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>Who makes the game, as the build names it.</summary>
    public static string CompanyName { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company ?? "";

    public static string ProductName { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "";

    public static string Version => GameHost.Current.Options.Version;
    public static string Identifier => GameHost.Current.Options.Identifier;

    public static int QualityLevel
    {
        get => QualitySlot.Value;
        set => QualitySlot.Value = Math.Clamp(value, 0, HighestQuality);
    }

    /// <summary>The most pictures to draw in a second. The game steps at its fixed rate whatever this is.</summary>
    public static int TargetFrameRate
    {
        get => FrameRateSlot.Value;
        set => FrameRateSlot.Value = value;
    }

    /// <summary>
    /// Pages that the system answers itself, as a store answers its own addresses, in order; each says whether it
    /// took the page. A page that none takes opens in the browser.
    /// </summary>
    public static List<Func<Uri, bool>> PageHandlers => PageHandlerList.Value;

    /// <summary>Opens a web page, or a page of the game's own given by its path in the content folder, and nothing else.</summary>
    public static void OpenPage(string address)
    {
        var options = GameHost.Current.Options;
        if (Uri.TryCreate(address, UriKind.Absolute, out var web) && web.Scheme is "http" or "https")
        {
            if (!PageHandlers.Exists(handler => handler(web)))
                options.OpenPage(web);
        }
        else if (LocalPage(options.ContentFolder, address) is { } page)
            options.OpenPage(page);
        else
            Log.Warning($"Not opening \"{address}\": it is neither a web address nor one of the game's pages.");
    }

    private static Uri? LocalPage(string contentFolder, string address)
    {
        var folder = Path.GetFullPath(contentFolder + Path.DirectorySeparatorChar);
        var path = Path.Combine(folder, address);
        var isOwnPage =
            File.Exists(path)
            && Path.GetExtension(path) == ".html"
            && Path.GetFullPath(path).StartsWith(folder, StringComparison.Ordinal);
        return isOwnPage ? new Uri(path) : null;
    }
}
