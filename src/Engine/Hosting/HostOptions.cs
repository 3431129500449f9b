using System.Reflection;

namespace Dolcetta.Engine.Hosting;

/// <summary>What differs between a launch in the window and a launch in a test.</summary>
public sealed record HostOptions
{
    /// <summary>The player's folder: settings, logs and caches.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where the baked content lies unless the options say otherwise: beside the program.</summary>
    public static string ShippedContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Where the baked content lies.</summary>
    public string ContentFolder { get; init; } = ShippedContentFolder;

    /// <summary>The assemblies, besides the engine's own, whose templates and data assets the content may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The source of dates. Durations never come from it: they count steps.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes <see cref="Rng"/> repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>The name under which stores and services know the game.</summary>
    public string Identifier { get; init; } = "";

    public string Version { get; init; } = Application.BuildVersion;
    public DisplayInfo Display { get; init; } = new();

    /// <summary>Hears the log from its very first line, on whichever thread writes it.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>Shows a page in the player's browser.</summary>
    public Action<Uri> OpenPage { get; init; } = _ => { };
}
