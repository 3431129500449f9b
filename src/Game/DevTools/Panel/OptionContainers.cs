/*
 * Reads a container's members by reflection and returns one option for each that the panel can
 * show. The options hold the container itself, so values are read and written live, and it stays
 * in memory as long as they do.
 */
using System.Reflection;

namespace Dolcetta.DevTools.Panel;

/// <summary>Turns an object's public members into panel options: methods without arguments into buttons, properties into values.</summary>
public static class OptionContainers
{
    private static readonly Type[] ValueTypes = [typeof(bool), typeof(int), typeof(float), typeof(string)];

    public static List<DebugOption> OptionsOf(object container)
    {
        // DeclaredOnly leaves out whatever the container's base classes declare.
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var options = new List<DebugOption>();
        var type = container.GetType();
        foreach (var property in type.GetProperties(Public))
        {
            // Other property types are passed over without an error, as are properties that cannot
            // be read.
            if (property.GetMethod == null || Array.IndexOf(ValueTypes, property.PropertyType) < 0)
                continue;
            var category = property.GetCustomAttribute<DebugCategoryAttribute>();
            options.Add(
                new DebugOption
                {
                    Name = property.Name,
                    Category = category?.Category ?? "",
                    Increment = category?.Increment ?? 1,
                    ValueType = property.PropertyType,
                    Get = () => property.GetValue(container),
                    Set = property.SetMethod is { IsPublic: true }
                        ? value => property.SetValue(container, value)
                        : null,
                }
            );
        }
        foreach (var method in type.GetMethods(Public))
        {
            // Special names are the accessors of properties and events, which are not actions of
            // their own.
            if (method.IsSpecialName || method.GetParameters().Length > 0 || method.ReturnType != typeof(void))
                continue;
            options.Add(
                new DebugOption
                {
                    Name = method.Name,
                    Category = method.GetCustomAttribute<DebugCategoryAttribute>()?.Category ?? "",
                    Invoke = () => method.Invoke(container, null),
                }
            );
        }
        // Properties come before methods, an order that BuildRows keeps within a category when
        // priorities are equal, as they are here.
        return options;
    }
}
