using System.Text;
using Serilog.Sinks.File;

namespace Dolcetta.Engine.Storage;

/// <summary>Lets <see cref="FullDisk"/> refuse the log's writes as a full disk refuses a file's.</summary>
internal sealed class FullDiskHooks : FileLifecycleHooks
{
    public override Stream OnFileOpened(string path, Stream underlyingStream, Encoding encoding) =>
        new RefusingStream(path, underlyingStream);

    /// <summary>
    /// Passes writes on while there is room. As a file's buffer does, it keeps what it could not write and refuses
    /// again at each flush, its end's too, until room is back.
    /// </summary>
    private sealed class RefusingStream(string path, Stream file) : Stream
    {
        private bool _hasUnwritten;

        public override bool CanRead => false;
        public override bool CanSeek => file.CanSeek;
        public override bool CanWrite => file.CanWrite;
        public override long Length => file.Length;

        public override long Position
        {
            get => file.Position;
            set => file.Position = value;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (FullDisk.Refuses(path))
            {
                _hasUnwritten = true;
                FullDisk.ThrowIfRefused(path);
            }
            _hasUnwritten = false;
            file.Write(buffer);
        }

        public override void Flush()
        {
            if (_hasUnwritten)
                FullDisk.ThrowIfRefused(path);
            file.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => file.Seek(offset, origin);

        public override void SetLength(long value) => file.SetLength(value);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
            if (disposing && _hasUnwritten)
                FullDisk.ThrowIfRefused(path);
        }
    }
}
