/*
 * Reflects over a type's instance fields once and caches the resulting list. Find climbs from the
 * type to its topmost base, filtering components by the Authored mark and other types by whether a
 * field can hold a reference. For a struct that test calls Of again, so nested structs are
 * searched too.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dolcetta.Engine.Scenes;

/// <summary>Knows which fields of a type a copy takes over.</summary>
internal static class AuthoredMembers
{
    /// <summary>
    /// Reflection on a derived type omits the private fields of its bases, so Find asks each level
    /// for its own members only.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Known = new();

    /// <summary>
    /// Of a component, the marked fields and the fields behind marked properties, whose setters do not run. Of any
    /// other type, every field that can hold a reference.
    /// </summary>
    public static FieldInfo[] Of(Type type) => Known.GetOrAdd(type, static type => [.. Find(type)]);

    private static IEnumerable<FieldInfo> Find(Type? type)
    {
        // Settled before the climb, because the bases above Component would fail this test.
        var isComponent = type!.IsAssignableTo(typeof(Component));
        for (; type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
            {
                if (isComponent ? IsAuthored(field) : CanHoldReference(field.FieldType))
                    yield return field;
            }
            foreach (var property in isComponent ? type.GetProperties(Declared) : [])
            {
                if (property.IsDefined(typeof(AuthoredAttribute), inherit: false))
                    yield return FieldBehind(property);
            }
        }
    }

    private static bool IsAuthored(FieldInfo field)
    {
        var isMarked = field.IsDefined(typeof(AuthoredAttribute));
        // Fields behind auto-properties are private, so an unmarked property passes here.
        if (!isMarked && field is { IsPublic: true, IsInitOnly: false })
        {
            throw new InvalidOperationException(
                $"A copy would lose {field.DeclaringType}.{field.Name}. Mark it [Authored], or make it a property."
            );
        }
        return isMarked;
    }

    private static FieldInfo FieldBehind(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared)
        ?? throw new InvalidOperationException(
            $"{property.DeclaringType}.{property.Name} stores nothing itself. Mark its field [Authored] instead."
        );

    /// <summary>
    /// Primitives must stop here: an int's only instance field is itself an int, so the recursion
    /// would not end. Strings are immutable, so copies can share them.
    /// </summary>
    private static bool CanHoldReference(Type type) =>
        type.IsValueType ? !type.IsPrimitive && !type.IsEnum && Of(type).Length > 0 : type != typeof(string);
}
