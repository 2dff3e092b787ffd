/*
 * Passes reads on to an inner stream and, after each one, reports that stream's position and total
 * length. It can only be read forward: seeking and writing throw. Disposing it does not close the
 * inner stream, which stays with whoever opened it.
 */
namespace ScrapSaucer.Tools.Osm;

/// <summary>A read-only pass-through stream that reports how far its reader has come.</summary>
public sealed class ProgressStream : Stream
{
    private readonly Stream _inner;
    private readonly IReadProgress? _progress;
    private readonly long _length;

    public ProgressStream(Stream inner, IReadProgress? progress)
    {
        _inner = inner;
        _progress = progress;
        // Taken once at the start; a total of 0 stands for an unknown length.
        _length = inner.CanSeek ? inner.Length : 0;
    }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => _inner.Position;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        var read = _inner.Read(buffer, offset, count);
        // Reported after the read, so the position includes the bytes just returned.
        _progress?.Report(_inner.Position, _length);
        return read;
    }

    public override int Read(Span<byte> buffer)
    {
        var read = _inner.Read(buffer);
        _progress?.Report(_inner.Position, _length);
        return read;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
