using Dolcetta.Services.RemoteConfig;

namespace Dolcetta.RemoteConfig;

/// <summary>Reads a freshly fetched value. An integer may be written with a fraction, which is dropped.</summary>
public static class FirebaseTypeProvider
{
    /// <summary>Null for a type that is read as JSON instead.</summary>
    public static object? CastValueToTargetType(Type type, ConfigValue value) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => value.BooleanValue,
            TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64 => ToInteger(type, value.DoubleValue),
            TypeCode.Single => (float)value.DoubleValue,
            TypeCode.Double => value.DoubleValue,
            TypeCode.String => value.StringValue,
            _ => null,
        };

    private static object ToInteger(Type type, double number)
    {
        var whole = double.IsPositiveInfinity(number) ? int.MinValue : (int)number;
        return type.IsEnum ? Enum.ToObject(type, whole) : Convert.ChangeType(whole, type);
    }
}
