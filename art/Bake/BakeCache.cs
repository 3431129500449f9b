using System.Text;

namespace Dolcetta.Art.Bake;

/// <summary>Keeps slow results under a hash of all that they were made from. Any number of bakes may share a folder.</summary>
public sealed class BakeCache(string folder)
{
    public byte[] Get(IEnumerable<string> ingredients, Func<byte[]> make)
    {
        var path = Path.Combine(folder, Catalog.HashOf(Encoding.UTF8.GetBytes(string.Join('\0', ingredients))));
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        var bytes = make();
        WholeFile.Write(path, bytes);
        return bytes;
    }
}
