/*
 * Checks that reading a catalogue fails when a bundle's file is anything but a plain bundle name,
 * even one in a subfolder.
 */
using System.Text;
using Dolcetta.Engine.Assets.Content;

namespace Dolcetta.Engine.Tests.Assets;

public sealed class CatalogTests
{
    [Theory]
    [InlineData("../x")]
    [InlineData("../outside.bundle")]
    [InlineData("..\\\\outside.bundle")]
    [InlineData("C:\\\\outside.bundle")]
    [InlineData("/etc/outside.bundle")]
    [InlineData("sub/inside.bundle")]
    [InlineData("not-a-bundle.txt")]
    public void ACatalogueThatNamesABundleOutsideItsFolderIsRefused(string file)
    {
        // The name goes in unescaped, so the cases double their backslashes for JSON to read as
        // one.
        var json = $$"""
            {"remoteUrl":"https://content.dolcetta.invalid/production",
             "bundles":[{"file":"{{file}}","size":1,"hash":"00","isLocal":false}],
             "entries":[]}
            """;
        Assert.Throws<ContentException>(() => CatalogFile.Read(Encoding.UTF8.GetBytes(json), "test"));
    }
}
