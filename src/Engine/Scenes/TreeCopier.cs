/*
 * Builds a second tree in two passes, so that references may point forwards, backwards or in
 * circles. CopyStructure first walks down from the original's owner and makes a blank for each
 * component, noting the pairs in _copies and _components. Only then does CopyFields fill the
 * authored fields, with CopyValue choosing for each value whether to remap, duplicate or share it.
 * Copy makes a new instance for each call, so the pairs of one tree do not leak into the next.
 */
using System.Collections;
using System.Reflection;

namespace Dolcetta.Engine.Scenes;

/// <summary>Deep-copies an object tree. References into the tree are remapped; those out of it are shared.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// Bound as an open delegate, with the instance as its argument, because MemberwiseClone is
    /// protected. Given a boxed struct, it yields a new box.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    public static T Copy<T>(T original)
        where T : SceneElement
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var copier = new TreeCopier();
        copier.CopyStructure(original.Owner, parent: null);
        foreach (var (from, to) in copier._components)
            copier.CopyFields(from, to);
        return (T)copier._copies[original];
    }

    private void CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, (Transform)Blank(original.Transform))
        {
            Tag = original.Tag,
            Layer = original.Layer,
        };
        _copies[original] = copy;
        copy.SetActive(original.ActiveSelf);
        copy.Transform.Relink(parent, keepWorldPlacement: false);
        // Starts at 1 because the blank transform has already been handed to the constructor.
        foreach (var component in original.Components[1..])
            copy.AddComponent(Blank(component));
        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject, copy.Transform);
    }

    private Component Blank(Component original)
    {
        var copy = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        _copies[original] = copy;
        _components.Add((original, copy));
        return copy;
    }

    private object CopyFields(object from, object to)
    {
        foreach (var field in AuthoredMembers.Of(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from)));
        return to;
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null or string or Asset or Enum:
                return value;
            case ValueType:
                // A struct arrives boxed, so its fields are set on a fresh box, which the caller
                // then stores. One without authored members goes back as it is.
                return AuthoredMembers.Of(value.GetType()).Length == 0 ? value : CopyFields(value, ShallowCopy(value));
            case Delegate:
                throw new InvalidOperationException("A template holds no callbacks: wire them in the created hook.");
            // Finds the tree's own elements and authored objects met before, so two fields that
            // share one object share its copy too.
            case var _ when _copies.TryGetValue(value, out var copy):
                return copy;
            case Array array:
                return CopyArray(array);
            case IList list when IsGeneric(list, typeof(List<>)):
                return CopyList(list);
            case IDictionary map when IsGeneric(map, typeof(Dictionary<,>)):
                return CopyMap(map);
            case not SceneElement when value.GetType().IsDefined(typeof(AuthoredAttribute)):
                // The copy is recorded before its fields are filled: an object that leads back to
                // itself then finds this entry instead of recursing without end. Fields that are
                // not authored keep the values of the shallow copy.
                return CopyFields(value, _copies[value] = ShallowCopy(value));
            default:
                return value;
        }
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // Clone has already copied primitives; other elements need CopyValue, or they could still
        // point into the original tree.
        if (!array.GetType().GetElementType()!.IsPrimitive)
        {
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i)), i);
        }
        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyMap(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        foreach (DictionaryEntry entry in map)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;
}
