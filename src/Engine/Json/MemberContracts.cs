/*
 * Decides which fields and properties Newtonsoft.Json sees on a type, and in what order.
 * GetSerializableMembers gathers them along the inheritance chain, keeping what the subclass
 * accepts in Includes. CreateProperty then opens each to the serializer, and its values pass
 * through plain reflection.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Dolcetta.Engine.Json;

/// <summary>Shows the serializer a chosen set of a type's members, whatever their access, base class first.</summary>
internal abstract class MemberContracts : DefaultContractResolver
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected abstract bool Includes(MemberInfo member);

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        // Reflection on a derived type hides the private members of its bases, so every level
        // lists just its own and recursion puts the base's first.
        var members = objectType.BaseType == null ? [] : GetSerializableMembers(objectType.BaseType);
        // Reflection promises no order, so the token settles one within the type.
        members.AddRange(objectType.GetFields(Declared).OrderBy(field => field.MetadataToken).Where(Includes));
        members.AddRange(
            objectType
                .GetProperties(Declared)
                .Where(property => property.GetIndexParameters().Length == 0)
                .OrderBy(property => property.MetadataToken)
                .Where(Includes)
        );
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
    {
        var property = base.CreateProperty(member, serialization);
        property.Readable = true;
        // Private setters, init setters and readonly fields count as writable; a property without
        // a setter does not.
        property.Writable = member is FieldInfo or PropertyInfo { CanWrite: true };
        return property;
    }

    // Most members are touched once per launch, which generated accessors would never pay back.
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        new ReflectionValueProvider(member);
}
