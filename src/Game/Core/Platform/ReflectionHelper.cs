/*
 * Wraps reflection lookups by name, for reading, writing and binding members. The property and
 * field methods find their member through GetPropertyInfo or GetFieldInfo, where MembersOf turns
 * the presence of an object into instance or static lookup. The typed delegate methods end in
 * Bind, whose flag decides between an exception and null.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Dolcetta.Core.Platform;

/// <summary>Finds members by name, public or not: those of an object when one is given, else the static ones.</summary>
public static class ReflectionHelper
{
    /// <summary>
    /// Unlike the property methods, this takes its lookup flags from the caller. They must name a
    /// visibility as well as Static or Instance, or nothing is found. An overloaded name throws as
    /// ambiguous.
    /// </summary>
    public static TDelegate? CreateDelegateToMethod<TDelegate>(
        Type objectType,
        string methodName,
        BindingFlags bindingFlags,
        bool throwOnBindFailure,
        object? objectInstance = null
    )
        where TDelegate : Delegate =>
        Bind<TDelegate>(objectType.GetMethod(methodName, bindingFlags), methodName, objectInstance, throwOnBindFailure);

    /// <summary>A function for a static method, of whichever type its signature calls for.</summary>
    public static Delegate CreateDelegateToMethod(Type objectType, string methodName, BindingFlags bindingFlags)
    {
        var method =
            objectType.GetMethod(methodName, bindingFlags)
            ?? throw new MissingMethodException(objectType.Name, methodName);
        // The same parameter objects must serve the call and the lambda, since expressions match
        // parameters by identity, not by name.
        var parameters = Array.ConvertAll(method.GetParameters(), p => Expression.Parameter(p.ParameterType, p.Name));
        // With no delegate type given, the expression library picks one: a static int method
        // taking a string becomes a Func<string, int>. The call has no target, hence static
        // methods only.
        return Expression.Lambda(Expression.Call(method, parameters), parameters).Compile();
    }

    /// <summary>
    /// A property without a getter is treated like a missing one.
    /// </summary>
    public static TDelegate? CreateDelegateToPropertyGet<TDelegate>(
        Type type,
        object? obj,
        string propertyName,
        bool throwOnBindFailure
    )
        where TDelegate : Delegate =>
        Bind<TDelegate>(GetPropertyInfo(type, obj, propertyName)?.GetMethod, propertyName, obj, throwOnBindFailure);

    public static TDelegate? CreateDelegateToPropertySet<TDelegate>(
        Type type,
        object? obj,
        string propertyName,
        bool throwOnBindFailure
    )
        where TDelegate : Delegate =>
        Bind<TDelegate>(GetPropertyInfo(type, obj, propertyName)?.SetMethod, propertyName, obj, throwOnBindFailure);

    /// <summary>
    /// Null for a null type or an unknown name. Private members of a base class are not found
    /// through a derived type, so pass the declaring type for those.
    /// </summary>
    public static PropertyInfo? GetPropertyInfo(Type? type, object? obj, string propertyName) =>
        type?.GetProperty(propertyName, MembersOf(obj));

    public static FieldInfo? GetFieldInfo(Type? type, object? obj, string fieldName) =>
        type?.GetField(fieldName, MembersOf(obj));

    /// <summary>
    /// The value is unboxed, not converted: an int property cannot be read as long.
    /// </summary>
    public static T? GetPropertyValue<T>(Type? type, object? obj, string propertyName) =>
        (T?)GetPropertyInfo(type, obj, propertyName)?.GetValue(obj);

    public static T? GetFieldValue<T>(Type? type, object? obj, string fieldName) =>
        (T?)GetFieldInfo(type, obj, fieldName)?.GetValue(obj);

    /// <summary>
    /// Does nothing when the property is not found, but throws when it has no setter.
    /// </summary>
    public static void SetPropertyValue(Type? type, object? obj, string propertyName, object? propertyValue) =>
        GetPropertyInfo(type, obj, propertyName)?.SetValue(obj, propertyValue);

    public static void SetFieldValue(Type? type, object? obj, string fieldName, object? fieldValue) =>
        GetFieldInfo(type, obj, fieldName)?.SetValue(obj, fieldValue);

    private static BindingFlags MembersOf(object? obj) =>
        BindingFlags.Public | BindingFlags.NonPublic | (obj == null ? BindingFlags.Static : BindingFlags.Instance);

    private static TDelegate? Bind<TDelegate>(MethodInfo? method, string name, object? target, bool throwOnBindFailure)
        where TDelegate : Delegate
    {
        if (method == null)
            return throwOnBindFailure ? throw new MissingMemberException($"There is no member {name} to bind.") : null;

        // A signature that does not fit gives null when the flag is false. A given target is bound
        // into the delegate, so callers do not pass it.
        return (TDelegate?)Delegate.CreateDelegate(typeof(TDelegate), target, method, throwOnBindFailure);
    }
}
