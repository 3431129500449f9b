/*
 * Fills public fields and properties marked with RemoteConfigAttribute from the service's current
 * table. Bind remembers an object and fills it at once; after an activation the service calls
 * UpdateRemoteData to refill the whole list. For each mark, Fill tries the current value and then
 * the shipped default, while TryStore converts it to the member's type and writes it through a
 * Slot, which hides whether the member is a field or a property.
 */
using System.Globalization;
using System.Reflection;
using Dolcetta.Services.RemoteConfig;
using Newtonsoft.Json;

namespace Dolcetta.RemoteConfig;

/// <summary>Writes the values in force into the members that are marked with their keys.</summary>
public sealed class RemoteConfigBinder(RemoteConfigService remoteConfigService)
{
    private const BindingFlags PublicMembers =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// Holds strong references, so a bound object stays in memory until Unbind removes it.
    /// </summary>
    private readonly List<object> _remoteConfigObjectsList = [];

    public int Count => _remoteConfigObjectsList.Count;

    public void Bind(params object[] objects)
    {
        // Compares by identity: two equal but separate objects are both bound, while a repeated
        // one is skipped and not refilled.
        foreach (var target in objects.Except(_remoteConfigObjectsList, ReferenceEqualityComparer.Instance).ToArray())
        {
            _remoteConfigObjectsList.Add(target!);
            UpdateRemoteData(updateAllObjects: false, target!);
        }
    }

    public void Unbind(object target) => _remoteConfigObjectsList.RemoveAll(bound => ReferenceEquals(bound, target));

    public void UpdateRemoteData(bool updateAllObjects, params object[] objects)
    {
        var currentTable = remoteConfigService.GetActualTable();
        // With updateAllObjects set, the passed objects are ignored. The list is copied because a
        // property setter run by the loop could bind or unbind objects.
        foreach (var target in updateAllObjects ? [.. _remoteConfigObjectsList] : objects)
        {
            var type = target.GetType();
            foreach (var member in type.GetFields(PublicMembers).Concat<MemberInfo>(type.GetProperties(PublicMembers)))
            foreach (var mark in member.GetCustomAttributes<RemoteConfigAttribute>())
                Fill(new Slot(target, member), mark.KeyName, currentTable);
        }
    }

    /// <summary>A value that does not fit gives way to the default, and that to what the member holds.</summary>
    private void Fill(Slot slot, string key, IReadOnlyDictionary<string, object> currentTable)
    {
        // A null value counts as absent.
        var value = currentTable.GetValueOrDefault(key);
        // If a cached text cannot be read as an int and the default is 5, TryStore warns and
        // returns false, and the member gets 5 below.
        if (value != null && TryStore(slot, key, value))
            return;

        if (value == null)
            RemoteConfigService.Log(
                $"The key ({key}) was not found in the table and will be taken from the default settings."
            );

        // Where the defaults are in force already, the value that failed was the default itself.
        var defaults = remoteConfigService.DefaultValuesTable;
        if (value != null && ReferenceEquals(currentTable, defaults))
            return;

        if (defaults.TryGetValue(key, out var fallback))
            TryStore(slot, key, fallback);
        else if (value == null)
        {
            // Reached only for an absent key; TryStore has already logged a value that did not
            // fit.
            RemoteConfigService.Log($"This key is missing from the database | {key}");
            RemoteConfigService.LogError(
                $"Value for {key} {(slot.Member is FieldInfo ? "field" : "property")} is null."
            );
        }
    }

    private static bool TryStore(Slot slot, string key, object value)
    {
        var current = slot.Value;
        // The held value's own type wins over the declared one: an object member holding 3 is read
        // as an int. A null member has only its declared type to go by.
        var type = current?.GetType() ?? slot.DeclaredType;
        // Invariant culture keeps a default of 0.5 as "0.5" where some locales would write "0,5".
        var text = Convert.ToString(value, CultureInfo.InvariantCulture)!;
        object? converted;
        try
        {
            converted = value is ConfigValue remote
                ? FirebaseTypeProvider.CastValueToTargetType(type, remote)
                : RemoteConfigTypeProvider.CastValueToTargetType(type, text);
            converted ??= ReadJson(text, type, current);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or JsonException)
        {
            // Only these three kinds of exception count as a misfit; others reach the caller.
            Log.Warning($"[RemoteConfigs]: The value of {key} is no {type.Name} and is ignored: {exception.Message}");
            return false;
        }

        // Also writes back an object that was filled in place, so a marked property needs a
        // setter.
        slot.Value = converted;
        return true;
    }

    private static object? ReadJson(string text, Type type, object? current)
    {
        // Read on its own first, so that a text that fails half-way leaves the current object as it was.
        var fresh = FieldJson.Read(text, type);
        // Collections and value types are replaced whole. Other objects are overwritten in place
        // below, so code holding a reference to them sees the new values.
        if (current == null || fresh is System.Collections.IEnumerable or ValueType)
            return fresh;

        FieldJson.Overwrite(text, current);
        return current;
    }

    /// <summary>A field or a property of one object.</summary>
    private readonly record struct Slot(object Target, MemberInfo Member)
    {
        public Type DeclaredType => Member is FieldInfo info ? info.FieldType : ((PropertyInfo)Member).PropertyType;

        public object? Value
        {
            get => Member is FieldInfo info ? info.GetValue(Target) : ((PropertyInfo)Member).GetValue(Target);
            set
            {
                if (Member is FieldInfo info)
                    info.SetValue(Target, value);
                else
                    ((PropertyInfo)Member).SetValue(Target, value);
            }
        }
    }
}
