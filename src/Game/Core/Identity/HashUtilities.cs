/*
 * The salted digests all end in the byte-array Hash, which writes two hexadecimal digits per byte,
 * so MD5 gives 32 characters and SHA-1 gives 40.
 */
using System.Security.Cryptography;
using System.Text;

namespace Dolcetta.Core.Identity;

/// <summary>Salted digests in lower-case hexadecimal, and one keyed digest in Base64. Texts count as UTF-8.</summary>
public static class HashUtilities
{
    public static string Md5Hash(string textData, string? salt) => Hash(textData, salt, HashAlgorithmName.MD5);

    public static string Md5Hash(byte[] byteData, string? salt) => Hash(byteData, salt, HashAlgorithmName.MD5);

    public static string Sha1Hash(string textData, string? salt) => Hash(textData, salt, HashAlgorithmName.SHA1);

    public static string Sha1Hash(byte[] byteData, string? salt) => Hash(byteData, salt, HashAlgorithmName.SHA1);

    public static string Hash(string textData, string? salt, HashAlgorithmName hashAlgorithm) =>
        Hash(Bytes(textData), salt, hashAlgorithm);

    /// <summary>
    /// The salt goes after the data, so "ab" with salt "c" hashes the bytes of "abc"; a null salt
    /// adds nothing.
    /// </summary>
    public static string Hash(byte[] byteData, string? salt, HashAlgorithmName hashAlgorithm) =>
        Convert.ToHexStringLower(CryptographicOperations.HashData(hashAlgorithm, [.. byteData, .. Bytes(salt ?? "")]));

    /// <summary>
    /// The 32-byte digest becomes 44 Base64 characters, the last of them "=".
    /// </summary>
    public static string SHA256HMAC(string textData, string key) =>
        Convert.ToBase64String(HMACSHA256.HashData(Bytes(key), Bytes(textData)));

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
