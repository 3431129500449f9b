/*
 * Keeps a picture's quad corners in one vertex buffer and draws runs of them as indexed triangles.
 * Upload replaces all the corners and must come before the Draw calls that refer to them. The
 * index pattern depends only on the number of quads, so it stays on the card and is rebuilt only
 * when an upload exceeds _capacity.
 */
using Silk.NET.OpenGL;

namespace Dolcetta.Desktop.Graphics;

/// <summary>All the quads of a picture on the graphics card.</summary>
internal sealed unsafe class QuadBuffer : IDisposable
{
    private const int IndicesPerQuad = 6;
    private const int FewestQuads = 4096;

    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    private int _capacity;

    public QuadBuffer(GL gl)
    {
        (_gl, _layout, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // The vertex array remembers this index buffer binding, so binding _layout later is enough
        // to bring it back.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);

        // Offsets add up in call order to 0, 12, 20 and 24 bytes, so the calls must follow the
        // layout of QuadVertex.
        var offset = 0;
        Describe<Vector3>(VertexSlot.Position, 3, VertexAttribPointerType.Float);
        Describe<Vector2>(VertexSlot.Uv, 2, VertexAttribPointerType.Float);
        Describe<Color32>(VertexSlot.Color, 4, VertexAttribPointerType.UnsignedByte);
        Describe<float>(VertexSlot.Edge, 1, VertexAttribPointerType.Float);

        void Describe<T>(uint slot, int components, VertexAttribPointerType type)
            where T : unmanaged
        {
            gl.EnableVertexAttribArray(slot);
            // Normalizing turns colour bytes from 0 to 255 into 0 to 1, and has no effect on the
            // float attributes.
            gl.VertexAttribPointer(slot, components, type, normalized: true, (uint)sizeof(QuadVertex), (void*)offset);
            offset += sizeof(T);
        }
    }

    public void Upload(ReadOnlySpan<QuadVertex> corners)
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StreamDraw);
        var quads = corners.Length / DrawList.CornersPerQuad;
        if (quads > _capacity)
            Grow(Math.Max(quads * 2, FewestQuads));
    }

    public void Draw(int firstQuad, int quads)
    {
        // A byte offset into the index buffer rather than an address: quad 2 starts at 2 * 6 * 4 =
        // 48.
        var offset = (void*)(firstQuad * IndicesPerQuad * sizeof(int));
        _gl.BindVertexArray(_layout);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)(quads * IndicesPerQuad), DrawElementsType.UnsignedInt, offset);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    /// <summary>
    /// Fills whichever index buffer the bound vertex array holds, so Upload must have bound _layout
    /// first. Asking for twice the need, and at least 4096, keeps rebuilds rare: 5000 quads make
    /// room for 10000.
    /// </summary>
    private void Grow(int quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[quads * IndicesPerQuad];
        // Two triangles share the diagonal from corner 0 to corner 2. With four corners to a quad,
        // quad 1 gets 4, 5, 6, 4, 6, 7.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesPerQuad * DrawList.CornersPerQuad + corners[i % IndicesPerQuad];
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        _capacity = quads;
    }
}
