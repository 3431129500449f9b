using System.Reflection;

namespace Dolcetta.Art.Models.Kit;

/// <summary>Marks a public static method as the maker of something that the bake turns into files.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class ArtAttribute : Attribute
{
    public abstract IEnumerable<ModelSource> Sources(MethodInfo method);
}
