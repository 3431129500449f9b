/*
 * Walks by reflection from an asset to the objects it holds. Of picks where to start: the
 * components of a scene or template, or else the asset itself. AddWithFields records an object and
 * passes its field values to Add, which leaves a value out, opens a collection or hands an object
 * back to AddWithFields. The walk ends when it meets nothing new.
 */
using System.Collections;
using System.Reflection;

namespace Dolcetta.Art.Bake.Checking;

/// <summary>Finds the objects that belong to a document, a template or a scene, without going into other assets.</summary>
internal sealed class AssetParts
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Comparing by reference keeps two equal records apart, and an object already in the set is
    /// not entered again, which ends cycles.
    /// </summary>
    private readonly HashSet<object> _found = new(ReferenceEqualityComparer.Instance);

    public static IEnumerable<object> Of(object asset)
    {
        var parts = new AssetParts();
        IEnumerable<object> owners = asset switch
        {
            Scene scene => scene.Roots.SelectMany(ComponentsOf),
            SceneObject template => ComponentsOf(template),
            _ => [asset],
        };
        foreach (var owner in owners)
            parts.AddWithFields(owner);
        return parts._found;
    }

    private static List<Component> ComponentsOf(SceneObject root) =>
        root.GetComponentsInChildren<Component>(includeInactive: true);

    private void Add(object? value)
    {
        switch (value)
        {
            // These end the walk. A string must be caught here, before the case for IEnumerable
            // would take it letter by letter. A DataAsset with an empty address is not stopped,
            // and is searched as a part of its holder.
            case null or string or Enum or Delegate or SceneElement or (Asset and not DataAsset { Address: "" }):
                break;
            case Array array when array.GetType().GetElementType()!.IsPrimitive:
                break;
            case IDictionary map:
                // This must come before IEnumerable, which would yield key-value pairs; their
                // namespace matches no case, so the values would be lost.
                Add(map.Values);
                break;
            case IEnumerable items:
                foreach (var item in items)
                    Add(item);
                break;
            case var _ when value.GetType().Namespace?.StartsWith(nameof(Dolcetta), StringComparison.Ordinal) == true:
                AddWithFields(value);
                break;
        }
    }

    private void AddWithFields(object owner)
    {
        if (!_found.Add(owner))
            return;

        // Reflection does not give a base class's private fields through the derived type, so each
        // level is asked for the fields it declares.
        for (var type = owner.GetType(); type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared).Where(field => !field.FieldType.IsPrimitive))
                Add(field.GetValue(owner));
        }
    }
}
