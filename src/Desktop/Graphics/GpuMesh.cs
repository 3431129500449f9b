/*
 * Holds one vertex array and two buffers for a mesh, and refills them only when the mesh's version
 * numbers have moved on. Draw binds the vertex array before it calls Upload, because that array
 * records the attribute pointers and the index buffer bound during the upload; later draws then
 * need only the array.
 */
using Silk.NET.OpenGL;

namespace Dolcetta.Desktop.Graphics;

/// <summary>A mesh's copy on the graphics card.</summary>
internal sealed unsafe class GpuMesh(GL gl) : IDisposable
{
    private const BufferTargetARB Vertices = BufferTargetARB.ArrayBuffer;
    private const BufferTargetARB Indices = BufferTargetARB.ElementArrayBuffer;
    /// <summary>
    /// Position 12, normal 12, texture coordinates 8 and colour 4.
    /// </summary>
    private const int BytesPerVertex = 36;

    private readonly uint _layout = gl.GenVertexArray();
    private readonly uint _vertices = gl.GenBuffer();
    private readonly uint _indices = gl.GenBuffer();
    /// <summary>
    /// Null until the first upload, so the first draw always uploads.
    /// </summary>
    private int? _version;
    private int? _trianglesVersion;

    public void Draw(Mesh mesh, int subMesh)
    {
        gl.BindVertexArray(_layout);
        if (_version != mesh.Version)
            Upload(mesh);

        // What a mesh without these attributes gets. Any draw may have disturbed them.
        gl.VertexAttrib2(VertexSlot.Uv, 0f, 0f);
        gl.VertexAttrib4(VertexSlot.Color, 1f, 1f, 1f, 1f);
        gl.VertexAttrib3(VertexSlot.Normal, 0f, 1f, 0f);

        var count = (uint)mesh.GetTriangles(subMesh).Length;
        gl.DrawElements(
            PrimitiveType.Triangles,
            count,
            DrawElementsType.UnsignedInt,
            (void*)IndexOffset(mesh, subMesh)
        );
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(_layout);
        gl.DeleteBuffer(_vertices);
        gl.DeleteBuffer(_indices);
    }

    /// <summary>
    /// In bytes, as OpenGL wants it. With submeshes of 6 and 3 indices the offsets are 0 and 24,
    /// and passing the submesh count gives the whole size, 36.
    /// </summary>
    private static nint IndexOffset(Mesh mesh, int subMesh)
    {
        var before = 0;
        for (var i = 0; i < subMesh; i++)
            before += mesh.GetTriangles(i).Length;
        return before * sizeof(int);
    }

    private void Upload(Mesh mesh)
    {
        // Has to be read before the version is stored: a mesh that comes here a second time is
        // taken for one that keeps changing.
        var usage = _version == null ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        _version = mesh.Version;

        var count = mesh.Vertices.Length;
        nint offset = 0;
        gl.BindBuffer(Vertices, _vertices);
        gl.BufferData(Vertices, (nuint)(count * BytesPerVertex), null, usage);
        Append(VertexSlot.Position, mesh.Vertices, 3, VertexAttribPointerType.Float);
        Append(VertexSlot.Normal, mesh.Normals, 3, VertexAttribPointerType.Float);
        Append(VertexSlot.Uv, mesh.Uvs, 2, VertexAttribPointerType.Float);
        Append(VertexSlot.Color, mesh.Colors, 4, VertexAttribPointerType.UnsignedByte);

        // A mesh rewritten every frame mostly moves its vertices and keeps its triangles.
        if (_trianglesVersion == mesh.TrianglesVersion)
            return;
        _trianglesVersion = mesh.TrianglesVersion;
        gl.BindBuffer(Indices, _indices);
        gl.BufferData(Indices, (nuint)IndexOffset(mesh, mesh.SubMeshCount), null, usage);
        for (var i = 0; i < mesh.SubMeshCount; i++)
            gl.BufferSubData(Indices, IndexOffset(mesh, i), mesh.GetTriangles(i));

        // Puts each attribute in a block of its own behind the last one. One whose length differs
        // from the vertex count is switched off, so that Draw's constant stands in, and takes no
        // room: for 100 vertices without normals, texture coordinates start at byte 1200 instead
        // of 2400. Normalising turns colour bytes into 0 to 1 and leaves floats alone.
        void Append<T>(uint slot, ReadOnlySpan<T> values, int components, VertexAttribPointerType type)
            where T : unmanaged
        {
            if (values.Length != count)
            {
                gl.DisableVertexAttribArray(slot);
                return;
            }

            gl.BufferSubData(Vertices, offset, values);
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribPointer(slot, components, type, normalized: true, 0, (void*)offset);
            offset += count * sizeof(T);
        }
    }
}
