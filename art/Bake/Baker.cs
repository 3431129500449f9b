using System.Reflection;
using Dolcetta.Art.Bake.Checking;
using Dolcetta.Art.Bake.Sources;
using Dolcetta.Art.Bake.Sprites;

namespace Dolcetta.Art.Bake;

/// <summary>Turns a content folder, the art and the templates of some assemblies into checked assets.</summary>
public static class Baker
{
    /// <summary>The calling thread must have no launch: the check runs one of its own.</summary>
    /// <param name="bakeArt">Makes the models, icons and sounds.</param>
    /// <exception cref="BakeException">Anything is wrong.</exception>
    public static List<BakedAsset> Bake(
        string contentFolder,
        IReadOnlyList<Assembly> assemblies,
        BakeCache cache,
        Func<BakeCache, Problems, List<BakedAsset>>? bakeArt = null
    )
    {
        var problems = new Problems();
        var folder = new ContentFolder(contentFolder);
        var types = new ContentTypes(assemblies);
        var art = Task.Run(() => bakeArt?.Invoke(cache, problems) ?? []);
        var sprites = Task.Run(() => SpriteFolders.Bake(folder, cache, problems));

        List<Document> documents = [.. DocumentFiles.Read(folder, problems), .. TextFiles.Read(folder, problems)];
        var files = PlainFiles.Read(folder);
        List<BakedAsset> assets =
        [
            .. files,
            // A file from a modeller or a composer takes the place of ours.
            .. art.Result.ExceptBy(files.Select(file => file.Address), asset => asset.Address),
            .. sprites.Result,
            .. types.Templates.Select(template => FromTemplate(template.Address, template.Method)),
        ];
        string[] addresses = [.. documents.Select(row => row.Address), .. assets.Select(asset => asset.Address)];
        foreach (var document in documents)
            assets.AddRange(problems.Try(document.SourceFile, () => document.Bake(types, addresses)) ?? []);

        foreach (var clash in assets.GroupBy(asset => asset.Address).Where(group => group.Count() > 1))
            problems.Add(clash.Last().SourceFile, $"\"{clash.Key}\" is also in {clash.First().SourceFile}.");
        problems.ThrowIfAny();

        var verified = ContentVerifier.Verify(assets, assemblies, problems);
        problems.ThrowIfAny();
        return verified;
    }

    private static BakedAsset FromTemplate(string address, MethodInfo method) =>
        new(address, ContentTypes.FormatOf(method), [], $"{method.DeclaringType}.{method.Name}");
}
