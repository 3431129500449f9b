using System.Globalization;

namespace Dolcetta.Services.RemoteConfig;

/// <summary>A remote value: a text, and its readings as other types, which throw when it is not one.</summary>
public sealed record ConfigValue(string StringValue)
{
    public bool BooleanValue =>
        StringValue.Trim().ToLowerInvariant() switch
        {
            "true" or "1" or "yes" or "on" => true,
            "false" or "0" or "no" or "off" or "" => false,
            _ => throw new FormatException($"\"{StringValue}\" is neither true nor false."),
        };

    public double DoubleValue => double.Parse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture);

    public override string ToString() => StringValue;
}
