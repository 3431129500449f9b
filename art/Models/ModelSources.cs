using System.Reflection;

namespace Dolcetta.Art.Models;

/// <summary>Every model and icon of the game, found by the attributes on their methods.</summary>
public static class ModelSources
{
    /// <summary>Sorted by address. Listing them makes nothing yet.</summary>
    public static IReadOnlyList<ModelSource> All { get; } =
    [
        .. from type in typeof(ModelSources).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
        from attribute in method.GetCustomAttributes<ArtAttribute>()
        from source in attribute.Sources(method)
        orderby source.Address
        select source,
    ];
}
