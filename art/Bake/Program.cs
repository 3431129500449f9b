/*
 * Bakes a content folder into an output folder. The layout is read first, so a broken one ends the
 * run before the slow work, and nothing is written until the assets have passed their checks. Exit
 * codes: 0 for success, 1 for content problems, 2 for wrong arguments.
 */
using System.Reflection;
using Dolcetta.Art.Bake;
using Dolcetta.Art.Bake.Bundling;
using Dolcetta.Art.Bake.Sources;

if (args is not [var contentFolder, var outputFolder, var cacheFolder])
{
    Console.Error.WriteLine("Usage: Dolcetta.Art.Bake <content folder> <output folder> <cache folder>");
    return 2;
}

try
{
    var cache = new BakeCache(cacheFolder);
    var layout = BundleLayout.Read(Path.Combine(contentFolder, BundleLayout.FileName));
    var assets = Baker.Bake(contentFolder, [Assembly.Load("Dolcetta.Game")], cache, ArtSources.Bake);
    ContentWriter.Write(assets, layout, outputFolder, Path.Combine(contentFolder, ContentWriter.PagesFolder));
    return 0;
}
catch (BakeException failure)
{
    foreach (var problem in failure.Problems)
        Console.Error.WriteLine(problem);
    return 1;
}
