/*
 * Bakes a small set of text assets into a temporary folder, launches a game over it, and looks the
 * assets up through Resources as the text renderer would. The constructor writes the content,
 * Launch() opens it and registers the renderer's API, and Dispose deletes the folder. xUnit
 * creates the class anew for each test, so no two tests share a folder.
 */
using System.Text;
using Dolcetta.Art.Bake;
using Dolcetta.Art.Bake.Bundling;
using Dolcetta.Engine.Assets.Content;
using Dolcetta.Flow.Content.Text;

namespace Dolcetta.Tests.Flow;

/// <summary>The text renderer's assets in a content of their own: one typeface is delivered by the network.</summary>
public sealed class TextResourcesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dolcetta-text-").FullName;

    public TextResourcesTests()
    {
        // Two clashes are built in: the Bold material has the same file name as the Bold font, and
        // the Outline material has a name of its own. The labels, not the addresses, group the
        // assets.
        List<BakedAsset> assets =
        [
            Document(
                "Text/Settings",
                "TextRenderingSettings",
                "tmp_settings",
                """ "defaultFontAssetPath": "Fonts/" """
            ),
            Document("Text/Fonts/Bold", "TextFontAsset", "tmp_fonts", """ "face": "Bold" """),
            Document("Text/Fonts/Script", "TextFontAsset", "tmp_fonts", """ "face": "Script" """),
            Document("Text/Materials/Bold", "Material", "tmp_fonts", """ "color": "#FFFFFF" """),
            Document("Text/Materials/Outline", "Material", "tmp_fonts", """ "color": "#4A2545" """),
            Document("Text/Sprites/Smiles", "TextSpriteAsset", "tmp_sprites", """ "sprites": [] """),
        ];
        // The remote address uses a reserved domain that cannot resolve, so the Script font, alone
        // in the remote group, fails to load while the rest is read from the folder.
        var layout = new BundleLayout
        {
            RemoteUrl = "https://content.dolcetta.invalid/production",
            Groups = [new BundleGroup("script", Delivery.Remote, ["Text/Fonts/Script"])],
        };
        ContentWriter.Write(assets, layout, _folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheRenderersAssetsComeFromTheLabelledContentByFileNameAndEverythingElsePassesOn()
    {
        using var game = Launch();
        Assert.Equal("Fonts/", Resources.Find<TextRenderingSettings>("Text/Settings")?.defaultFontAssetPath);
        // The request drops the "Text/" prefix and carries an extension, yet finds
        // Text/Fonts/Bold. Case still matters, as the lookup of "Fonts/bold" below shows.
        Assert.Equal("Bold", Resources.Find<TextFontAsset>("Fonts/Bold.asset")?.face);
        Assert.NotNull(Resources.Find<TextSpriteAsset>("Sprites/Smiles"));
        Assert.Null(Resources.Find<TextFontAsset>("Fonts/bold"));

        // The font's material shares the font's name, so it was refused; the other material is found below the fonts.
        Assert.Contains(game.TakeErrors(), error => error.StartsWith("Trying to register multiple font assets"));
        Assert.Null(Resources.Find<Material>("Fonts/Bold"));
        Assert.NotNull(Resources.Find<Material>("Fonts/Outline.mat"));
        // The file name alone is not enough: outside the renderer's folders the lookup finds
        // nothing, while the full address in the next check is answered as usual.
        Assert.Null(Resources.Find<Material>("Elsewhere/Outline"));
        Assert.NotNull(Resources.Find<Material>("Text/Materials/Outline"));
    }

    [Fact]
    public void AFailedLoadLeavesLaterRequestsAnswered()
    {
        using var game = Launch();
        // The failed load surfaces as an exception in the request itself. The next request must
        // still work, so the failure may not leave the lookup stuck.
        Assert.Throws<InvalidOperationException>(() => Resources.Find<TextFontAsset>("Fonts/Script"));
        Assert.Equal("Bold", Resources.Find<TextFontAsset>("Fonts/Bold")?.face);
        game.TakeErrors();
    }

    private TestLaunch Launch()
    {
        var launch = new TestLaunch(options =>
            options with
            {
                ContentFolder = _folder,
                Assemblies = [typeof(TextRenderingResourcesAPI).Assembly],
            }
        );
        // Registered once the launch exists, so both tests start with the API in place. The caller
        // owns the returned launch and disposes it.
        TextRenderingInitializer.RegisterAPI();
        return launch;
    }

    /// <summary>
    /// The members are pasted after the kind and a comma, so they must be non-empty JSON members
    /// without braces: face "Bold" gives {"kind":"TextFontAsset", "face": "Bold" }.
    /// </summary>
    private static BakedAsset Document(string address, string kind, string label, string members) =>
        new(
            new CatalogEntry
            {
                Address = address,
                Format = AssetFormat.Document,
                Kind = kind,
                Labels = [label],
            },
            Encoding.UTF8.GetBytes($$"""{"kind":"{{kind}}",{{members}}}"""),
            address
        );
}
