using System.Collections.Concurrent;
using System.Reflection;
using Dolcetta.Engine.Json;

namespace Dolcetta.Engine.Assets.Content;

/// <summary>The only code that content can name: the document classes and templates of the launch's assemblies.</summary>
public sealed class ContentTypes(IEnumerable<Assembly> assemblies)
{
    public const string MaterialKind = nameof(Material);

    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Assembly, Type[]> KindsByAssembly = new();
    private static readonly ConcurrentDictionary<Assembly, (string, MethodInfo)[]> TemplatesByAssembly = new();

    private readonly Assembly[] _assemblies = [.. assemblies.Prepend(typeof(ContentTypes).Assembly).Distinct()];

    public IEnumerable<(string Address, MethodInfo Method)> Templates =>
        _assemblies.SelectMany(assembly => TemplatesByAssembly.GetOrAdd(assembly, FindTemplates));

    private ILookup<string, Type> Kinds =>
        field ??= _assemblies
            .SelectMany(assembly => KindsByAssembly.GetOrAdd(assembly, FindKinds))
            .ToLookup(type => type.Name);

    /// <summary>
    /// Finds the document classes and templates of these assemblies, and how content files set the members of those
    /// classes, on other threads, so that a launch's first reads need not. What cannot be found fails where it is first
    /// read, as it would without this.
    /// </summary>
    /// <returns>Ends when all is found.</returns>
    public static Task ReadAhead(IEnumerable<Assembly> assemblies)
    {
        var types = new ContentTypes(assemblies);
        return Task.WhenAll(
            Task.Run(() => types.Templates.Count()),
            Task.Run(() => ContentJson.PrepareContracts(types.Kinds.SelectMany(kinds => kinds)))
        );
    }

    public static AssetFormat FormatOf(MethodInfo template) =>
        template.ReturnType == typeof(Scene) ? AssetFormat.Scene : AssetFormat.Template;

    /// <summary>The class that a document's "kind" names; where two share a name, give part of the namespace too.</summary>
    /// <exception cref="ContentException">No class, or more than one, has that name.</exception>
    public Type Kind(string? name)
    {
        if (name == null)
            throw new ContentException("A document needs a \"kind\".");
        if (name == MaterialKind)
            return typeof(Material);

        var named = Kinds[name[(name.LastIndexOf('.') + 1)..]];
        return named.Where(type => type.FullName!.EndsWith(name, StringComparison.Ordinal)).ToArray() switch
        {
            [var only] => only,
            [] => throw new ContentException($"\"{name}\" is not a kind of document."),
            _ => throw new ContentException($"The kind \"{name}\" could be {string.Join(" or ", named)}."),
        };
    }

    public MethodInfo? Template(string address) =>
        Templates.FirstOrDefault(template => template.Address == address).Method;

    /// <summary>The type of the object that loading the asset gives.</summary>
    public Type Of(CatalogEntry entry) =>
        entry.Format switch
        {
            AssetFormat.Document => Kind(entry.Kind),
            AssetFormat.Text => typeof(TextAsset),
            AssetFormat.Image or AssetFormat.Sprite => typeof(Sprite),
            AssetFormat.Model => typeof(Model),
            AssetFormat.Sound => typeof(Audio.AudioClip),
            AssetFormat.Scene => typeof(Scene),
            _ => typeof(SceneObject),
        };

    private static Type[] FindKinds(Assembly assembly) =>
        Array.FindAll(assembly.GetTypes(), type => !type.IsAbstract && type.IsSubclassOf(typeof(DataAsset)));

    private static (string, MethodInfo)[] FindTemplates(Assembly assembly) =>
        [
            .. from type in assembly.GetTypes()
            from method in type.GetMethods(Statics)
            where method.IsDefined(typeof(TemplateAttribute))
            select (method.GetCustomAttribute<TemplateAttribute>()!.Address, method),
        ];
}
