/*
 * Converts a tree of nodes to glTF by mirroring x, which changes the handedness. Fill walks the
 * tree and converts each node's local transform, WriteMesh stores the vertex data and one
 * primitive for each submesh, and WriteMaterial translates the finish. Positions, normals,
 * rotations and winding must all follow the same mirror; changing one alone would misplace parts
 * or turn faces inside out.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Dolcetta.Art.Models.Kit.Output;

/// <summary>Writes a model as a binary glTF file, which is right-handed and holds linear colours.</summary>
public static class GlbWriter
{
    private static readonly Vector3 Mirror = new(-1, 1, 1);

    public static byte[] Write(Model model)
    {
        var file = Gltf.ModelRoot.CreateModel();
        file.DefaultScene = file.UseScene(0);
        Fill(file.DefaultScene.CreateNode(model.Root.Name), model.Root);
        return [.. file.WriteGLB()];
    }

    private static void Fill(Gltf.Node target, ModelNode node)
    {
        var turn = node.Rotation;
        // Mirroring x keeps turns about x and reverses those about y and z, hence the two signs.
        // Scale acts along the axes and needs no change. Children are relative to this node, so
        // each is converted on its own.
        target.LocalTransform = new SharpGLTF.Transforms.AffineTransform(
            node.Scale,
            new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W),
            node.Position * Mirror
        );
        if (node.Mesh != null)
            target.Mesh = WriteMesh(target.LogicalParent, node.Mesh, node.Materials);
        foreach (var child in node.Children)
            Fill(target.CreateNode(child.Name), child);
    }

    private static Gltf.Mesh WriteMesh(Gltf.ModelRoot file, Mesh mesh, IReadOnlyList<Material> materials)
    {
        // Copies the values into their own buffer view. The item count comes from the format's
        // byte size, so the format must match the layout of the data: colours arrive as single
        // ushorts, four of them to each 8-byte item.
        Gltf.Accessor Store<T>(IEnumerable<T> values, AttributeFormat format, Gltf.BufferMode mode)
            where T : struct
        {
            var bytes = MemoryMarshal.AsBytes<T>(values.ToArray()).ToArray();
            var accessor = file.CreateAccessor();
            accessor.SetData(file.UseBufferView(bytes, target: mode), 0, bytes.Length / format.ByteSize, format);
            return accessor;
        }

        const Gltf.BufferMode Vertices = Gltf.BufferMode.ARRAY_BUFFER;
        // Vertex data is stored once and shared by the primitives, which differ only in indices
        // and material.
        var positions = Store(mesh.Vertices.ToArray().Select(p => p * Mirror), AttributeFormat.Float3, Vertices);
        var normals = Store(mesh.Normals.ToArray().Select(n => n * Mirror), AttributeFormat.Float3, Vertices);
        // Normalized 16-bit channels read 65535 as 1. Linear values crowd together in the darks,
        // where 8 bits would merge neighbouring shades.
        var colors = Store(
            mesh.Colors.ToArray().SelectMany(Channels),
            new AttributeFormat(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_SHORT, true),
            Vertices
        );

        var result = file.CreateMesh(mesh.Name);
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var primitive = result.CreatePrimitive();
            primitive.SetVertexAccessor("POSITION", positions);
            primitive.SetVertexAccessor("NORMAL", normals);
            primitive.SetVertexAccessor("COLOR_0", colors);
            // A mirrored triangle winds the other way, so its last two corners change places: 0,
            // 1, 2 becomes 0, 2, 1.
            primitive.IndexAccessor = Store(
                mesh.GetTriangles(subMesh).ToArray().Chunk(3).SelectMany(t => new[] { t[0], t[2], t[1] }),
                new AttributeFormat(Gltf.DimensionType.SCALAR, Gltf.EncodingType.UNSIGNED_INT),
                Gltf.BufferMode.ELEMENT_ARRAY_BUFFER
            );
            // Materials run parallel to submeshes, so the list needs an entry for each one.
            primitive.Material = WriteMaterial(file, materials[subMesh]);
        }
        return result;
    }

    private static Gltf.Material WriteMaterial(Gltf.ModelRoot file, Material material)
    {
        var result = file.CreateMaterial(material.Name);
        result.InitializePBRMetallicRoughness();
        result.Alpha = material.IsTransparent ? Gltf.AlphaMode.BLEND : Gltf.AlphaMode.OPAQUE;
        result.DoubleSided = material.IsDoubleSided;

        var (color, surface, glow) = (Channel("BaseColor"), Channel("MetallicRoughness"), Channel("Emissive"));
        // glTF allows no base colour factor above 1.
        color.Color = Vector4.Min(material.Color.ToLinear(), Vector4.One);
        surface.SetFactor("MetallicFactor", material.Metal);
        // Roughness is the complement of gloss: 0.75 becomes 0.25.
        surface.SetFactor("RoughnessFactor", 1 - material.Gloss);
        if (material.HasProperty(Material.EmissionProperty))
            glow.Color = material.GetColor(Material.EmissionProperty).ToLinear();
        return result;

        // The channels exist only after the metallic-roughness setup above, so this must not be
        // called earlier.
        Gltf.MaterialChannel Channel(string name) => result.FindChannel(name)!.Value;
    }

    private static ushort[] Channels(Color32 color)
    {
        // Rounds first, because the casts would cut off the fraction.
        var light = Vector4.Round(((Color)color).ToLinear() * ushort.MaxValue);
        return [(ushort)light.X, (ushort)light.Y, (ushort)light.Z, (ushort)light.W];
    }
}
