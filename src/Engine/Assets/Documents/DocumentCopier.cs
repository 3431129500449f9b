/*
 * Makes an independent copy of a document by walking its JSON contract, so that the members a
 * content file can set are the ones carried over. Copy fills a fresh instance through CopyMembers,
 * which passes each value to CopyValue; that comes back to CopyMembers for nested records.
 * Containers and records are duplicated on the way down, while assets and other leaves stay shared
 * with the source.
 */
using System.Collections;
using System.Reflection;
using Dolcetta.Engine.Json;
using Newtonsoft.Json.Serialization;

namespace Dolcetta.Engine.Assets.Documents;

/// <summary>Copies what a content file could have set in a document; the rest starts as the constructor leaves it.</summary>
internal static class DocumentCopier
{
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    public static DataAsset Copy(DataAsset original)
    {
        var copy = (DataAsset)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        copy.Address = original.Address;
        CopyMembers(original, copy);
        // Must follow CopyMembers, because OnLoaded may work from the members' final values.
        copy.OnLoaded();
        return copy;
    }

    private static object CopyMembers(object from, object to)
    {
        if (ContentContracts.Shared.ResolveContract(from.GetType()) is JsonObjectContract contract)
        {
            // Members that cannot be set are left as the target already has them.
            foreach (var member in contract.Properties.Where(member => member.Writable))
                member.ValueProvider!.SetValue(to, CopyValue(member.ValueProvider.GetValue(from)));
        }
        return to;
    }

    private static object? CopyValue(object? value)
    {
        switch (value)
        {
            // Shared as they are. A document nested in this one is an Asset too, so both copies
            // point to the same one.
            case null or string or ValueType or Asset or SceneElement or ILazyReference or Delegate:
                return value;
            case Array array:
                var items = (Array)array.Clone();
                for (var i = 0; i < items.Length; i++)
                    items.SetValue(CopyValue(array.GetValue(i)), i);
                return items;
            case IDictionary { IsReadOnly: false } map:
                var pairs = (IDictionary)Activator.CreateInstance(map.GetType())!;
                foreach (DictionaryEntry entry in map)
                    pairs.Add(entry.Key, CopyValue(entry.Value));
                return pairs;
            case IList { IsReadOnly: false } list:
                var elements = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                    elements.Add(CopyValue(item));
                return elements;
            // The set is new, but its elements are not copied.
            case IEnumerable when value.GetType() is { IsGenericType: true } set && IsHashSet(set):
                return Activator.CreateInstance(set, value);
            default:
                // The shallow clone needs no constructor and keeps the state outside the contract;
                // CopyMembers then replaces the settable members with copies of their own.
                return CopyMembers(value, ShallowCopy(value));
        }
    }

    private static bool IsHashSet(Type type) => type.GetGenericTypeDefinition() == typeof(HashSet<>);
}
