using System.Globalization;

namespace Dolcetta.RemoteConfig;

/// <summary>Parses a cached or shipped value's text.</summary>
public static class RemoteConfigTypeProvider
{
    /// <summary>Null for a type that is read as JSON instead.</summary>
    public static object? CastValueToTargetType(Type type, string text)
    {
        var code = Type.GetTypeCode(type);
        if (code is TypeCode.Empty or TypeCode.Object or TypeCode.DBNull)
            return null;

        var value = Convert.ChangeType(text, code, CultureInfo.InvariantCulture);
        return type.IsEnum ? Enum.ToObject(type, value) : value;
    }
}
