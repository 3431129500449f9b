using System.Runtime.InteropServices;

namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// Builds one mesh of many copies of a small box, each turned and placed on its own, carrying its copy number in its
/// colour's alpha so that the jam shaders can move every copy by its entry in a per-copy array.
/// </summary>
internal sealed class JamMesh
{
    public static readonly Vector3 BoxSize = new(0.14f, 0.03f, 0.03f);
    private const float TurnPerUnit = 100;

    private static readonly int[] BoxIndices =
    [
        0,
        1,
        2,
        0,
        2,
        3,
        4,
        5,
        6,
        4,
        6,
        7,
        0,
        3,
        6,
        0,
        6,
        5,
        2,
        1,
        4,
        2,
        4,
        7,
        1,
        0,
        5,
        1,
        5,
        4,
        3,
        2,
        7,
        3,
        7,
        6,
    ];

    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color32> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];
    private readonly Vector3[] _box;
    private readonly Vector3[] _boxNormals;

    public JamMesh(Vector3 size)
    {
        var (x, y, z) = (size.X / 2, size.Y / 2, size.Z / 2);
        _box =
        [
            new(x, y, -z),
            new(-x, y, -z),
            new(-x, y, z),
            new(x, y, z),
            new(-x, -y, -z),
            new(x, -y, -z),
            new(x, -y, z),
            new(-x, -y, z),
        ];
        _boxNormals = Array.ConvertAll(_box, static corner => Sign(corner) * 0.5f);
    }

    /// <summary>Adds a copy turned about y by <paramref name="turnY"/> and then about x by <paramref name="turnX"/>, each
    /// in hundredths of a radian, and moved to the offset.</summary>
    public void Add(float turnY, float turnX, Vector3 offset, Color color, Vector2 uv)
    {
        var first = _vertices.Count;
        var color32 = (Color32)color;
        for (var i = 0; i < _box.Length; i++)
        {
            _vertices.Add(Turn(_box[i], turnY, turnX) + offset);
            _normals.Add(Turn(_boxNormals[i], turnY, turnX));
            _colors.Add(color32);
            _uvs.Add(uv);
        }
        foreach (var index in BoxIndices)
            _indices.Add(first + index);
    }

    public Mesh Build()
    {
        var mesh = new Mesh();
        mesh.SetVertices(CollectionsMarshal.AsSpan(_vertices));
        mesh.SetNormals(CollectionsMarshal.AsSpan(_normals));
        mesh.SetColors(CollectionsMarshal.AsSpan(_colors));
        mesh.SetUvs(CollectionsMarshal.AsSpan(_uvs));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(_indices));
        return mesh;
    }

    /// <summary>The colour of copy <paramref name="index"/> of <paramref name="count"/>: its alpha numbers the copy.</summary>
    public static Color CopyColor(IReadOnlyList<Color> colors, int index, int count)
    {
        var color = colors.Count == 0 ? Color.White : colors[index % colors.Count];
        return color.WithAlpha((float)index / (count - 1));
    }

    private static Vector3 Turn(Vector3 v, float turnY, float turnX)
    {
        var (sinY, cosY) = MathF.SinCos(turnY * TurnPerUnit);
        var x = cosY * v.X + sinY * v.Z;
        var z = cosY * v.Z - sinY * v.X;
        var (sinX, cosX) = MathF.SinCos(turnX * TurnPerUnit);
        var y = cosX * v.Y + sinX * z;
        z = cosX * z - sinX * v.Y;
        return new Vector3(x, y, z);
    }

    private static Vector3 Sign(Vector3 v) => new(MathF.Sign(v.X), MathF.Sign(v.Y), MathF.Sign(v.Z));
}
