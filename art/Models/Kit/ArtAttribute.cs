using System.Reflection;
using Dolcetta.Art.Models.Kit.Output;

namespace Dolcetta.Art.Models.Kit;

/// <summary>
/// Marks a public static method that gives a <see cref="Solid"/> or a <see cref="Part"/> as something to bake. It is
/// named after the method, unless <see cref="Name"/> says otherwise.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class ArtAttribute(string sourceFile) : Attribute
{
    public string? Name { get; set; }

    /// <summary>What the method is called with, so that one method can make several grades or flavours.</summary>
    public object[] Arguments { get; set; } = [];

    /// <summary>Also bakes "Icons/" + its name, seen from there.</summary>
    public View Icon { get; set; }

    /// <summary>The model's folder under "Models/"; null when only the icon is wanted.</summary>
    protected abstract string? Folder { get; }

    public IEnumerable<ModelSource> Sources(MethodInfo method)
    {
        var name = Name ?? method.Name;
        var model = new Lazy<Model>(() => Make(method, name));
        if (Folder != null)
            yield return new ModelSource(
                $"Models/{Folder}/{name}",
                ".glb",
                sourceFile,
                () => GlbWriter.Write(model.Value)
            );
        if (Icon != View.None)
            yield return new ModelSource($"Icons/{name}", ".png", sourceFile, () => Studio.Icon(model.Value, Icon));
    }

    private Model Make(MethodInfo method, string name)
    {
        var root = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, Arguments, null) switch
        {
            Solid solid => solid.Named(name),
            Part part => part with { Name = name },
            _ => throw new InvalidOperationException($"{method.Name} in {sourceFile} must give a Solid or a Part."),
        };
        return new Model(root.ToNode()) { Name = name };
    }
}
