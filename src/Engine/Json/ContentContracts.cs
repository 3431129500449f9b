using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Dolcetta.Engine.Json;

/// <summary>
/// The members that a content file may set: public fields, publicly settable properties and whatever is marked
/// <c>[Authored]</c> or <c>[JsonProperty]</c>. Their keys are in camel case, and a <c>required</c> one must be given.
/// </summary>
internal sealed class ContentContracts : MemberContracts
{
    public static ContentContracts Shared { get; } = new();

    protected override bool Includes(MemberInfo member) =>
        !member.IsDefined(typeof(JsonIgnoreAttribute))
        && (
            member is FieldInfo { IsPublic: true } or PropertyInfo { SetMethod.IsPublic: true }
            || member.IsDefined(typeof(AuthoredAttribute))
            || member.IsDefined(typeof(JsonPropertyAttribute))
        );

    protected override string ResolvePropertyName(string propertyName) =>
        System.Text.Json.JsonNamingPolicy.CamelCase.ConvertName(propertyName.TrimStart('_'));

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
    {
        var property = base.CreateProperty(member, serialization);
        if (member.IsDefined(typeof(RequiredMemberAttribute)))
            property.Required = Required.Always;
        return property;
    }
}
