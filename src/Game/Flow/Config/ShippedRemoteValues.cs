namespace Dolcetta.Flow.Config;

/// <summary>Reads what the shipped remote table holds for a key, for the bake's checks of content against it.</summary>
public static class ShippedRemoteValues
{
    /// <summary>Null when the table or the key is missing, or the value is empty.</summary>
    public static T? Read<T>(string key)
        where T : class =>
        Resources
            .Find<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath)
            ?.StringValues.Find(entry => entry.Key == key)
            ?.Value
            is { Length: > 0 } text
            ? FieldJson.Read<T>(text)
            : null;
}
