using Dolcetta.Engine.Json;

namespace Dolcetta.Art.Bake.Bundling;

/// <summary>How a group's bundles reach the player.</summary>
public enum Delivery
{
    Local,
    Remote,

    /// <summary>In an asset pack of the group's name, and on the content network in case the pack fails.</summary>
    Pack,
}

/// <param name="Addresses">The assets, and folders of assets, that belong to it.</param>
public sealed record BundleGroup(string Name, Delivery Delivery, string[] Addresses)
{
    public bool Holds(string address) =>
        Addresses.Any(own => address == own || address.StartsWith($"{own}/", StringComparison.Ordinal));
}

/// <summary>Says which assets are installed with the game and which are delivered later.</summary>
public sealed record BundleLayout
{
    public const string FileName = "bundles.json";

    private static readonly BundleGroup BuiltIn = new("builtin", Delivery.Local, []);

    /// <inheritdoc cref="Catalog.RemoteUrl"/>
    public required string RemoteUrl { get; init; }

    /// <summary>An asset is in the first group that holds it; what none holds is local.</summary>
    public BundleGroup[] Groups { get; init; } = [];

    public static BundleLayout Read(string file)
    {
        var problems = new Problems();
        var layout = problems.Try(file, () => ContentJson.Read<BundleLayout>(File.ReadAllText(file)));
        problems.ThrowIfAny();
        return layout!;
    }

    public BundleGroup GroupOf(string address) => Array.Find(Groups, group => group.Holds(address)) ?? BuiltIn;
}
