using System.Xml;

namespace Dolcetta.Assets.Packs.Common;

/// <summary>Opens an XML document, or starts a new one.</summary>
public static class Xml
{
    /// <exception cref="XmlException">The existing file is not well-formed.</exception>
    public static XmlDocument GetOrCreate(string filePath)
    {
        if (!File.Exists(filePath))
            return Create(filePath);
        var document = new XmlDocument();
        document.Load(filePath);
        return document;
    }

    /// <summary>Creates the file's directory and gives an empty document; nothing is written.</summary>
    /// <exception cref="DirectoryNotFoundException">The path names no directory.</exception>
    public static XmlDocument Create(string filePath)
    {
        var directory = Path.GetDirectoryName(filePath);
        if (string.IsNullOrEmpty(directory))
            throw new DirectoryNotFoundException(filePath);
        Directory.CreateDirectory(directory);
        return new XmlDocument();
    }
}
