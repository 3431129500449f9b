/*
 * Collects the attributes of a mesh's primitives in lists that run parallel to Positions, then
 * hands them all to the mesh. Append is called for each new set of vertices and CopyTo once at the
 * end. Not every primitive has every attribute, so gaps in uvs and colours are padded to keep the
 * indices aligned, while incomplete normals are given up and recalculated.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Dolcetta.Engine.Rendering;

/// <summary>The vertices of a glTF mesh's primitives, one after another, in our space and colours.</summary>
internal sealed class GltfVertices
{
    /// <summary>
    /// Applied to normals and, by GltfReader, to node positions as well.
    /// </summary>
    public static readonly Vector3 Mirror = new(-1, 1, 1);

    private const int LightSteps = 16383;

    /// <summary>Looking a colour up is several times faster than encoding it.</summary>
    private static readonly byte[] Encoded = MakeEncodingTable();

    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color32> _colors = [];

    public List<Vector3> Positions { get; } = [];

    public void Append(GlbFile file, JsonElement attributes)
    {
        var first = Positions.Count;
        foreach (var position in file.Vectors<Vector3>(attributes.GetProperty("POSITION").GetInt32()))
            Positions.Add(position * Mirror);
        if (attributes.TryGetProperty("NORMAL", out var normals))
            foreach (var normal in file.Vectors<Vector3>(normals.GetInt32()))
                _normals.Add(normal * Mirror);
        if (attributes.TryGetProperty("TEXCOORD_0", out var uvs))
        {
            // Catches up for earlier primitives without uvs: after 100 such vertices, 100 zeros go
            // in before the new ones. If no primitive has uvs, the list stays empty.
            Pad(_uvs, first, Vector2.Zero);
            _uvs.AddRange(file.Vectors<Vector2>(uvs.GetInt32()));
        }
        if (attributes.TryGetProperty("COLOR_0", out var colors))
            foreach (var light in file.Vectors<Vector4>(colors.GetInt32()))
                _colors.Add(Encode(light));
        // White leaves the material's colour as it is when multiplied.
        Pad(_colors, Positions.Count, Color.White);
    }

    public void CopyTo(Mesh mesh)
    {
        if (_uvs.Count > 0)
            Pad(_uvs, Positions.Count, Vector2.Zero);
        mesh.SetVertices(CollectionsMarshal.AsSpan(Positions));
        mesh.SetUvs(CollectionsMarshal.AsSpan(_uvs));
        mesh.SetColors(CollectionsMarshal.AsSpan(_colors));
        // One primitive without normals makes the count fall short, and then the whole mesh gets
        // calculated ones.
        if (_normals.Count == Positions.Count)
            mesh.SetNormals(CollectionsMarshal.AsSpan(_normals));
        else
            mesh.RecalculateNormals();
    }

    private static void Pad<T>(List<T> values, int count, T filler)
    {
        while (values.Count < count)
            values.Add(filler);
    }

    /// <summary>
    /// Clamping keeps the index within the table, and adding a half rounds to the nearest step: 0.5
    /// gives 8191.5, then 8192. Alpha is not a light level and is only scaled: 0.5 becomes 128.
    /// </summary>
    private static Color32 Encode(Vector4 light)
    {
        light = Vector4.Clamp(light, Vector4.Zero, Vector4.One);
        var at = light * LightSteps + new Vector4(0.5f);
        return new Color32(Encoded[(int)at.X], Encoded[(int)at.Y], Encoded[(int)at.Z], (byte)(light.W * 255 + 0.5f));
    }

    /// <summary>
    /// For each byte value, finds the linear light from which encoding rounds up to it, and fills
    /// the table from there to the end. The next value overwrites the tail, so the values must
    /// rise; each keeps the stretch up to its successor's start. Entries before the first start
    /// stay 0.
    /// </summary>
    private static byte[] MakeEncodingTable()
    {
        var table = new byte[LightSteps + 1];
        for (var value = 1; value <= byte.MaxValue; value++)
        {
            var from = new Color((value - 0.5f) / byte.MaxValue, 0, 0).ToLinear().X;
            table.AsSpan((int)MathF.Ceiling(from * LightSteps)).Fill((byte)value);
        }
        return table;
    }
}
