using Dolcetta.Art.Bake;
using Dolcetta.Art.Bake.Bundling;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Assets.Content;

namespace Dolcetta.Tests.Assets;

/// <summary>The shipped content laid out again by the bake, with the desserts delivered by the content network.</summary>
internal sealed class RemoteLayout
{
    public const string Cake = "Models/Desserts/Cake";
    public const string Waffle = "Models/Desserts/BubbleWaffle";

    /// <summary>The group of the desserts, and their asset pack when they are delivered in one.</summary>
    public const string DessertsPack = "desserts";

    public const string Box = "Models/Boxes/CommonBox";
    public const string BoxesPack = "boxes";

    private static readonly Lazy<RemoteLayout> Shipped = new(() => new RemoteLayout(assets => assets));
    private static readonly Lazy<RemoteLayout> Packed = new(() =>
        new RemoteLayout(
            assets => assets,
            new BundleGroup(DessertsPack, Delivery.Pack, ["Models/Desserts"]),
            new BundleGroup(BoxesPack, Delivery.Pack, ["Models/Boxes"])
        )
    );

    /// <summary>Two of the pictures in an asset pack of their own.</summary>
    public const string IconsPack = "icons";
    public const string Cupcake = "Sprites/cupcake";
    public const string Crown = "Sprites/crown";

    private static readonly Lazy<RemoteLayout> IconsPacked = new(() =>
        new RemoteLayout(assets => assets, new BundleGroup(IconsPack, Delivery.Pack, [Cupcake, Crown]))
    );

    /// <summary>A newer content in which the cake has the waffle's shape.</summary>
    private static readonly Lazy<RemoteLayout> Changed = new(() =>
        new RemoteLayout(assets =>
        {
            var waffle = assets.Find(asset => asset.Address == Waffle)!;
            return assets.ConvertAll(asset => asset.Address == Cake ? asset with { Bytes = waffle.Bytes } : asset);
        })
    );

    private RemoteLayout(Func<List<BakedAsset>, List<BakedAsset>> change, params BundleGroup[] groups)
    {
        var assets = ContentWriter.ReadBack(Path.Combine(AppContext.BaseDirectory, "content"));
        var layout = new BundleLayout
        {
            RemoteUrl = "https://content.dolcetta.invalid/production",
            Groups = groups is [] ? [new BundleGroup(DessertsPack, Delivery.Remote, ["Models/Desserts"])] : groups,
        };
        ContentWriter.Write(change(assets), layout, Folder);
        Catalog = CatalogFile.Read(File.ReadAllBytes(Path.Combine(Folder, Catalog.FileName)), Folder);
    }

    public static RemoteLayout Current => Shipped.Value;
    public static RemoteLayout Newer => Changed.Value;

    /// <summary>The desserts in an asset pack, and on the content network in case the pack fails.</summary>
    public static RemoteLayout InPacks => Packed.Value;

    /// <summary>Two pictures in an asset pack, and on the content network in case the pack fails.</summary>
    public static RemoteLayout IconsInPack => IconsPacked.Value;

    public string Folder { get; } = Directory.CreateTempSubdirectory("dolcetta-content-").FullName;
    public Catalog Catalog { get; }
    public string RemoteFolder => Path.Combine(Folder, BakedLayout.RemoteFolder);

    public CatalogBundle BundleOf(string address) => Catalog.BundleOf(Catalog.Find(address)!)!;

    public byte[] Remote(string file) => File.ReadAllBytes(Path.Combine(RemoteFolder, file));

    /// <summary>Serves the remote bundles under a path; a held request waits for the gate, when there is one.</summary>
    public LoopbackServer Serve(string servedPath, ManualResetEventSlim? gate = null) =>
        new(request =>
        {
            if (
                !request.Path.StartsWith(servedPath, StringComparison.Ordinal)
                || !File.Exists(Path.Combine(RemoteFolder, Path.GetFileName(request.Path)))
            )
            {
                return new LoopbackServer.Reply(404, "Not found");
            }
            gate?.Wait(TimeSpan.FromSeconds(30));
            return LoopbackServer.Reply.File(Remote(Path.GetFileName(request.Path)));
        });

    /// <summary>A bare launch of the game's code on this content, its content network at the given base address.</summary>
    public TestLaunch Launch(
        string productionPath,
        string? dataFolder = null,
        string fallback = "",
        string? stagePath = null
    )
    {
        var launch = new TestLaunch(options =>
            options with
            {
                ContentFolder = Folder,
                Assemblies = [typeof(AddressablesService).Assembly],
                DataFolder = dataFolder ?? options.DataFolder,
            }
        );
        CdnPaths.Instance = new CdnPaths
        {
            productionPath = productionPath,
            stagePath = stagePath ?? productionPath.Replace("production", "staging"),
            fallbackDomainPath = fallback,
            pingCdnPath = "",
        };
        return launch;
    }
}
