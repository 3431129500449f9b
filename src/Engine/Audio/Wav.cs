/*
 * Converts between the bytes of a WAV file and an AudioClip. Read checks the file header, then
 * lets FindChunk search for the format and the samples separately, each time from the first chunk,
 * so their order and any chunks between them do not matter. Write lays out one fixed header with
 * the samples behind it.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Audio;

/// <summary>Reads and writes WAV files of 16-bit PCM, mono or stereo.</summary>
public static class Wav
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    /// <summary>
    /// The type matters here: BinaryWriter picks its overload by it, so a short fills two bytes and
    /// an int four.
    /// </summary>
    private const short Pcm = 1;
    private const short BitsPerSample = 16;

    /// <exception cref="InvalidDataException">The bytes are no such file, or only a part of one.</exception>
    public static AudioClip Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("This is not a WAV file.");

        var format = FindChunk(file, "fmt "u8);
        if (format.Length < FormatSize)
            throw new InvalidDataException("The WAV file's format is cut short.");

        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != Pcm || bits != BitsPerSample || channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException("The WAV file is not 16-bit PCM in mono or stereo.");

        // ToArray copies the samples, so the clip does not depend on the caller's bytes.
        return new AudioClip(
            MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8)).ToArray(),
            channels,
            sampleRate
        );
    }

    public static byte[] Write(AudioClip clip)
    {
        var data = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
        var frameSize = (short)(clip.Channels * sizeof(short));
        // The stream over this array cannot grow, so the size must match what is written below: 44
        // bytes of headers plus the samples.
        var file = new byte[FileHeaderSize + ChunkHeaderSize + FormatSize + ChunkHeaderSize + data.Length];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // This size leaves out the first 8 bytes, the id and the size itself: 400 bytes of samples
        // make a file of 444 and a value of 436.
        writer.Write(file.Length - ChunkHeaderSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * frameSize);
        writer.Write(frameSize);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file;
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        var rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[id.Length..]);
            var body = rest[ChunkHeaderSize..];
            // Checked before the id is compared, so a chunk that claims more bytes than remain is
            // refused even if it is the one sought.
            if (size < 0 || size > body.Length)
                break;
            if (rest.StartsWith(id))
                return body[..size];

            // A chunk of odd size is followed by a byte of padding.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }
        // Also reached when all chunks are whole but none has the id.
        throw new InvalidDataException("The WAV file is cut short.");
    }
}
