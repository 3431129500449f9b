/*
 * Walks the node tree of one scene and builds a model from it, reading each node's mesh, materials
 * and textures on the way. Everything is copied out before Read returns, because the file is
 * disposed then. The change of handedness is spread over three places that must agree: ReadNode
 * mirrors positions and rotations, GltfVertices mirrors positions and normals, and ReadTriangles
 * turns the triangles over.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using SkiaSharp;

namespace Dolcetta.Engine.Rendering;

/// <summary>
/// Reads the rigid meshes and materials of a binary glTF file; skins and animations are ignored. glTF is right-handed
/// with its right along -x, so x is mirrored and triangles are turned over.
/// </summary>
public sealed class GltfReader
{
    private const int Triangles = 4;
    private const int DeepestTree = 64;

    private readonly GlbFile _file;
    /// <summary>
    /// By the file's index, with -1 for primitives that name no material, so that nodes and
    /// sub-meshes share one object.
    /// </summary>
    private readonly Dictionary<int, Material> _materials = [];

    private GltfReader(GlbFile file) => _file = file;

    /// <summary>A scene's only top node becomes the model's root; several get a root made for them.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or uses something unsupported.</exception>
    public static Model Read(ReadOnlyMemory<byte> glb)
    {
        // The listed exceptions are those that JSON lookups, slices and conversions throw on bad
        // contents. An InvalidDataException thrown further down is none of them and passes through
        // with its own message.
        try
        {
            using var file = new GlbFile(glb);
            var scene = file.Item("scenes", GlbFile.Integer(file.Root, "scene"));
            var nodes = new GltfReader(file).ReadNodes(scene, "nodes", 0);
            // A scene without nodes also gets a made root, which then has no children.
            var root = nodes.Count == 1 ? nodes[0] : new ModelNode(Text(scene, "name")) { Children = nodes };
            return new Model(root) { Name = root.Name };
        }
        catch (Exception e)
            when (e
                    is JsonException
                        or ArgumentException
                        or IndexOutOfRangeException
                        or KeyNotFoundException
                        or InvalidOperationException
                        or FormatException
                        or OverflowException
            )
        {
            throw new InvalidDataException("The glTF file is damaged.", e);
        }
    }

    /// <summary>
    /// The limit stops a node that is its own descendant, which would otherwise recurse until the
    /// stack overflows, and that cannot be caught. Top nodes have depth 0, and even a leaf asks for
    /// its children one deeper, so 64 levels of nodes pass and a 65th throws.
    /// </summary>
    private List<ModelNode> ReadNodes(JsonElement owner, string list, int depth)
    {
        if (depth > DeepestTree)
            throw new InvalidDataException("The glTF file's nodes contain themselves.");

        var nodes = new List<ModelNode>();
        if (owner.TryGetProperty(list, out var indices))
            foreach (var index in indices.EnumerateArray())
                nodes.Add(ReadNode(_file.Item("nodes", index.GetInt32()), depth));
        return nodes;
    }

    private ModelNode ReadNode(JsonElement node, int depth)
    {
        var position = Numbers(node, "translation", Vector3.Zero);
        var turn = Numbers(node, "rotation", Quaternion.Identity);
        var scale = Numbers(node, "scale", Vector3.One);
        // A matrix replaces the three separate values. The file lists it column by column for
        // column vectors, which is the same sequence as Matrix4x4's rows for row vectors, so the
        // numbers can be filled in as they come.
        if (node.TryGetProperty("matrix", out _))
            Matrix4x4.Decompose(Numbers(node, "matrix", Matrix4x4.Identity), out scale, out turn, out position);

        // ReadMesh fills this with one material for each sub-mesh; without a mesh it stays empty.
        var materials = new List<Material>();
        // Mirroring x reverses turns about y and z but not about x, hence the two negated
        // components. Scale is a size along each axis and stays the same.
        return new ModelNode(Text(node, "name"))
        {
            Position = position * GltfVertices.Mirror,
            Rotation = new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W),
            Scale = scale,
            Mesh = node.TryGetProperty("mesh", out var mesh) ? ReadMesh(mesh.GetInt32(), materials) : null,
            Materials = materials,
            Children = ReadNodes(node, "children", depth + 1),
        };
    }

    private Mesh ReadMesh(int index, List<Material> materials)
    {
        var source = _file.Item("meshes", index);
        var mesh = new Mesh { Name = Text(source, "name") };
        var vertices = new GltfVertices();
        var (lastAttributes, first) = ("", 0);
        foreach (var primitive in source.GetProperty("primitives").EnumerateArray())
        {
            if (GlbFile.Integer(primitive, "mode", Triangles) != Triangles)
                throw new InvalidDataException("Only glTF meshes of plain triangles are supported.");

            // Our own files share one set of vertices between their sub-meshes.
            var attributes = primitive.GetProperty("attributes");
            // Only the primitive just before is compared, by the text of its attributes. If two
            // share 100 vertices, both start at 0; a third with other attributes starts at 100.
            if (attributes.GetRawText() != lastAttributes)
            {
                (lastAttributes, first) = (attributes.GetRawText(), vertices.Positions.Count);
                vertices.Append(_file, attributes);
            }
            // The material is added after its triangles, so the list's length is the index of the
            // sub-mesh being made and both stay in step. The current set is always the last one
            // appended, so its size is whatever follows first.
            mesh.SetTriangles(ReadTriangles(primitive, first, vertices.Positions.Count - first), materials.Count);
            materials.Add(MaterialAt(GlbFile.Integer(primitive, "material", -1)));
        }
        // The vertices are complete only now, so the triangles above were set before the mesh had
        // the vertices that they name.
        vertices.CopyTo(mesh);
        return mesh;
    }

    /// <summary>
    /// Without indices the vertices form triangles in the order they come.
    /// </summary>
    private int[] ReadTriangles(JsonElement primitive, int first, int count)
    {
        var indices = primitive.TryGetProperty("indices", out var accessor)
            ? _file.Indices(accessor.GetInt32())
            : [.. Enumerable.Range(0, count)];
        // Tested before first is added, because a wrong index could otherwise land on a vertex of
        // another primitive and go unnoticed.
        if (indices.AsSpan().ContainsAnyExceptInRange(0, count - 1))
            throw new InvalidDataException("A glTF triangle names a vertex that does not exist.");
        // Mirrored triangles would face the other way, so the last two corners swap: 0, 1, 2 with
        // first = 100 becomes 100, 102, 101. A length that is no multiple of 3 runs off the end,
        // which Read reports as damage.
        for (var i = 0; i < indices.Length; i += 3)
            (indices[i], indices[i + 1], indices[i + 2]) = (
                indices[i] + first,
                indices[i + 2] + first,
                indices[i + 1] + first
            );
        return indices;
    }

    private Material MaterialAt(int index)
    {
        if (!_materials.TryGetValue(index, out var material))
            _materials[index] = material = index < 0 ? new Material() : ReadMaterial(_file.Item("materials", index));
        return material;
    }

    private Material ReadMaterial(JsonElement source)
    {
        var material = new Material
        {
            Name = Text(source, "name"),
            IsTransparent = Text(source, "alphaMode") == "BLEND",
            IsDoubleSided = source.TryGetProperty("doubleSided", out var doubleSided) && doubleSided.GetBoolean(),
        };
        // Set only when something glows, so that HasProperty stays false for other materials. The
        // file's colour factors are linear, hence the conversion here and below.
        if (Numbers(source, "emissiveFactor", Vector3.Zero) is var glow && glow != Vector3.Zero)
            material.SetColor(Material.EmissionProperty, Color.FromLinear(new Vector4(glow, 1)));
        if (!source.TryGetProperty("pbrMetallicRoughness", out var surface))
            return material;

        material.Color = Color.FromLinear(Numbers(surface, "baseColorFactor", Vector4.One));
        material.Metal = surface.TryGetProperty("metallicFactor", out var metal) ? metal.GetSingle() : 1;
        // Gloss is the opposite of roughness: 0.3 becomes 0.7. glTF takes a missing roughness as
        // 1, which gives 0.
        material.Gloss = surface.TryGetProperty("roughnessFactor", out var rough) ? 1 - rough.GetSingle() : 0;
        if (surface.TryGetProperty("baseColorTexture", out var texture))
            material.SetTexture(Material.TextureProperty, ReadTexture(GlbFile.Integer(texture, "index")));
        return material;
    }

    private Texture ReadTexture(int index)
    {
        var image = _file.Item("images", GlbFile.Integer(_file.Item("textures", index), "source"));
        var bytes = _file.View(image.GetProperty("bufferView").GetInt32());
        // The size is read first because the decoder is asked for an exact layout: four bytes a
        // pixel in the order red, green, blue, alpha, with the colours not multiplied by alpha.
        // The cast to Color32 below relies on it.
        var size = SKBitmap.DecodeBounds(bytes);
        using var bitmap =
            SKBitmap.Decode(bytes, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul))
            ?? throw new InvalidDataException("A picture in the glTF file is damaged.");
        var texture = new Texture(size.Width, size.Height) { Name = Text(image, "name"), Repeats = true };
        MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).CopyTo(texture.Pixels);
        return texture;
    }

    /// <summary>
    /// Empty when the property is missing or null, so names never are null.
    /// </summary>
    private static string Text(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var text) ? text.GetString() ?? "" : "";

    /// <summary>
    /// The parameter is this method's own copy, and the span writes the file's numbers straight
    /// into its fields, so T must consist of floats only. Too few numbers throw; surplus ones are
    /// ignored.
    /// </summary>
    private static T Numbers<T>(JsonElement owner, string name, T value)
        where T : struct
    {
        if (!owner.TryGetProperty(name, out var numbers))
            return value;
        var floats = MemoryMarshal.Cast<T, float>(new Span<T>(ref value));
        for (var i = 0; i < floats.Length; i++)
            floats[i] = numbers[i].GetSingle();
        return value;
    }
}
