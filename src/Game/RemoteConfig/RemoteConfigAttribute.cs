namespace Dolcetta.RemoteConfig;

/// <summary>
/// Has a public field or property of a bound object follow a remote key. A simple type is parsed from the value, any
/// other read from it as JSON.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class RemoteConfigAttribute(string keyName) : Attribute
{
    public string KeyName { get; } = keyName;
}
