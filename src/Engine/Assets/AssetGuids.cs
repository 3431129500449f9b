using System.Security.Cryptography;
using System.Text;

namespace Dolcetta.Engine.Assets;

/// <summary>An asset's GUID is derived from its address, so no file has to keep it.</summary>
public static class AssetGuids
{
    private const int Bytes = 16;

    /// <summary>The GUID of an address. A GUID, and the empty text, come back as they are.</summary>
    public static string Of(string? addressOrGuid) =>
        string.IsNullOrEmpty(addressOrGuid) || Guid.TryParse(addressOrGuid, out _)
            ? addressOrGuid ?? ""
            : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(addressOrGuid)), 0, Bytes);

    public static bool IsValid(string? guid) => Guid.TryParse(guid, out var parsed) && parsed != Guid.Empty;

    /// <summary>The key of an asset, or of a part of it.</summary>
    public static string KeyOf(string guid, string? subObjectName) =>
        string.IsNullOrEmpty(subObjectName) ? guid : $"{guid}[{subObjectName}]";
}
