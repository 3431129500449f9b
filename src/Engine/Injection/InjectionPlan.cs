using System.Collections.Concurrent;
using System.Reflection;

namespace Dolcetta.Engine.Injection;

/// <summary>The fields to fill and the methods to call on an object of one class, base classes first.</summary>
internal sealed class InjectionPlan
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Known = new();

    private InjectionPlan(Type type)
    {
        var inherited = type.BaseType is { } baseType ? Of(baseType) : null;
        Fields = [.. inherited?.Fields ?? [], .. type.GetFields(Declared).Where(IsMarked)];
        Methods = [.. inherited?.Methods ?? [], .. type.GetMethods(Declared).Where(IsInjectionMethod)];
    }

    public FieldInfo[] Fields { get; }
    public MethodInfo[] Methods { get; }

    public static InjectionPlan Of(Type type) => Known.GetOrAdd(type, static type => new InjectionPlan(type));

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);

    // An override is reached through the method that it overrides.
    private static bool IsInjectionMethod(MethodInfo method) =>
        (method.Name == "Construct" || IsMarked(method)) && method.GetBaseDefinition() == method;
}
