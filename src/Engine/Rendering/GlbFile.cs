/*
 * Splits a binary glTF file into its JSON and its data, and turns accessor numbers into arrays.
 * Vectors and Indices both go through Open, which follows the accessor to its buffer view, refuses
 * unknown encodings and cuts out just the bytes in use. The chunks are slices of the caller's
 * memory, not copies, so that memory must stay unchanged while this object is used. Bad offsets
 * and missing properties surface as the exceptions of the slices and JSON lookups, which the
 * caller has to expect beside InvalidDataException.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Dolcetta.Engine.Rendering;

/// <summary>The two chunks of a binary glTF file, and the numbers that its accessors point at.</summary>
internal sealed class GlbFile : IDisposable
{
    private const uint Magic = 0x46546C67;
    private const int HeaderSize = 12;
    private const int ChunkHeaderSize = 8;

    private readonly JsonDocument _json;
    private readonly ReadOnlyMemory<byte> _data;

    public GlbFile(ReadOnlyMemory<byte> bytes)
    {
        // The length is tested first, so that reading the four bytes cannot run past the end.
        if (bytes.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(bytes.Span) != Magic)
            throw new InvalidDataException("This is not a binary glTF file.");

        var rest = bytes[HeaderSize..];
        var text = TakeChunk(ref rest);
        // A file may end after its JSON; the data is then empty, and a view of any bytes in it
        // fails when sliced.
        _data = rest.IsEmpty ? default : TakeChunk(ref rest);
        _json = JsonDocument.Parse(text);
    }

    /// <summary>
    /// The numbers by which the file names its component types. Bytes and shorts are read as
    /// unsigned.
    /// </summary>
    private enum Encoding
    {
        Byte = 5121,
        Short = 5123,
        Int = 5125,
        Float = 5126,
    }

    public JsonElement Root => _json.RootElement;

    /// <summary>
    /// The fallback serves properties that glTF lets a file omit, such as an offset of 0. One that
    /// is present but no integer throws.
    /// </summary>
    public static int Integer(JsonElement owner, string name, int fallback = 0) =>
        owner.TryGetProperty(name, out var value) ? value.GetInt32() : fallback;

    public JsonElement Item(string list, int index) => Root.GetProperty(list)[index];

    public ReadOnlySpan<byte> View(int index)
    {
        var view = Item("bufferViews", index);
        return _data.Span.Slice(Integer(view, "byteOffset"), Integer(view, "byteLength"));
    }

    /// <summary>
    /// An accessor's elements as vectors of floats. Whole numbers are read as shares of their range, and components
    /// that the file lacks as 1.
    /// </summary>
    public T[] Vectors<T>(int accessor)
        where T : struct
    {
        var bytes = Open(accessor, out var layout);
        var result = new T[layout.Count];
        var floats = MemoryMarshal.Cast<T, float>(result.AsSpan());
        // T must consist of floats only: a Vector3 has 12 bytes, so its width is 3.
        var width = Marshal.SizeOf<T>() / sizeof(float);
        // Floats of the same width without gaps already lie as the result needs them, so they are
        // copied in one go. For a Vector3 that means a stride of 12.
        if (layout.Encoding == Encoding.Float && layout.Width == width && layout.Stride == width * sizeof(float))
        {
            MemoryMarshal.Cast<byte, float>(bytes).CopyTo(floats);
            return result;
        }

        // Filled beforehand because the loop writes only the components that both sides have: a
        // VEC3 colour read as Vector4 keeps an alpha of 1.
        floats.Fill(1);
        for (var i = 0; i < layout.Count; i++)
        for (var k = 0; k < Math.Min(width, layout.Width); k++)
        {
            // With shorts at a stride of 8, component 1 of element 2 starts at 2 * 8 + 1 * 2 = 18.
            var at = bytes[(i * layout.Stride + k * SizeOf(layout.Encoding))..];
            floats[i * width + k] = layout.Encoding switch
            {
                Encoding.Float => BinaryPrimitives.ReadSingleLittleEndian(at),
                Encoding.Short => BinaryPrimitives.ReadUInt16LittleEndian(at) / (float)ushort.MaxValue,
                _ => at[0] / (float)byte.MaxValue,
            };
        }
        return result;
    }

    /// <summary>
    /// Expects indices without gaps, as the stride is not looked at. An unsigned value beyond int's
    /// range comes out negative, which GltfReader's range check refuses.
    /// </summary>
    public int[] Indices(int accessor)
    {
        var bytes = Open(accessor, out var layout);
        if (layout.Encoding == Encoding.Int)
            return MemoryMarshal.Cast<byte, int>(bytes).ToArray();

        var result = new int[layout.Count];
        for (var i = 0; i < result.Length; i++)
            result[i] =
                layout.Encoding == Encoding.Byte ? bytes[i] : BinaryPrimitives.ReadUInt16LittleEndian(bytes[(i * 2)..]);
        return result;
    }

    public void Dispose() => _json.Dispose();

    /// <summary>
    /// A chunk starts with its length and its kind, four bytes each; the kind is skipped. With a
    /// length of 20 the chunk is bytes 8 to 27, and rest moves on to byte 28.
    /// </summary>
    private static ReadOnlyMemory<byte> TakeChunk(ref ReadOnlyMemory<byte> rest)
    {
        var chunk = rest.Slice(ChunkHeaderSize, BinaryPrimitives.ReadInt32LittleEndian(rest.Span));
        rest = rest[(ChunkHeaderSize + chunk.Length)..];
        return chunk;
    }

    /// <summary>
    /// Open calls this before it touches the data, so that an unlisted or missing component type
    /// stops there.
    /// </summary>
    private static int SizeOf(Encoding encoding) =>
        encoding switch
        {
            Encoding.Byte => 1,
            Encoding.Short => 2,
            Encoding.Int or Encoding.Float => 4,
            _ => throw new InvalidDataException("Quantised glTF meshes are not supported."),
        };

    private ReadOnlySpan<byte> Open(int index, out Layout layout)
    {
        var accessor = Item("accessors", index);
        var view = accessor.GetProperty("bufferView").GetInt32();
        var encoding = (Encoding)Integer(accessor, "componentType");
        var width = accessor.GetProperty("type").GetString() switch
        {
            "VEC2" => 2,
            "VEC3" => 3,
            "VEC4" => 4,
            _ => 1,
        };
        var size = width * SizeOf(encoding);
        layout = new Layout(
            Integer(accessor, "count"),
            width,
            Integer(Item("bufferViews", view), "byteStride", size),
            encoding
        );
        // The last element needs only its own size, not a whole stride, since interleaved data may
        // end right after it: 3 elements of 12 bytes at a stride of 32 take 2 * 32 + 12 = 76.
        // Checked, so that a huge count throws instead of wrapping round.
        return View(view).Slice(Integer(accessor, "byteOffset"), checked((layout.Count - 1) * layout.Stride + size));
    }

    /// <summary>
    /// Width counts components, Stride counts bytes from one element's start to the next.
    /// </summary>
    private readonly record struct Layout(int Count, int Width, int Stride, Encoding Encoding);
}
