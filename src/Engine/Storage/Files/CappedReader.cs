namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>
/// Reads whole files from outside with a size cap per file and in all, both checked before a byte is read, and only
/// regular files: a pipe or a device is refused by its type, never opened so that it blocks. One reader serves one
/// run's reading, so the total holds across every file it read.
/// </summary>
public sealed class CappedReader
{
    public const long DefaultFileCap = 16L * 1024 * 1024;
    public const long DefaultTotalCap = 64L * 1024 * 1024;

    public CappedReader(long fileCap = DefaultFileCap, long totalCap = DefaultTotalCap)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(fileCap);
        ArgumentOutOfRangeException.ThrowIfNegative(totalCap);
        FileCap = fileCap;
        TotalCap = totalCap;
    }

    public long FileCap { get; }

    public long TotalCap { get; }

    private readonly Lock _gate = new();
    private long _totalRead;

    /// <summary>Bytes read so far; reads may run on several threads at once, and together keep under the cap.</summary>
    public long TotalRead
    {
        get
        {
            lock (_gate)
            {
                return _totalRead;
            }
        }
    }

    /// <summary>
    /// The file's bytes. A link is followed only when <paramref name="followLink"/> is set, and then only to a
    /// regular file. Throws <see cref="FileRefusedException"/> naming <paramref name="displayName"/> and what is wrong,
    /// <see cref="FileNotFoundException"/> when nothing is there, <see cref="IOException"/> when it cannot be read.
    /// </summary>
    public byte[] Read(string path, string displayName, bool followLink = true)
    {
        using var stream = SafeFileOpener.OpenRead(path, displayName, followLink, out var length);
        if (length > FileCap)
        {
            throw new FileRefusedException(displayName, $"is {Sizes.Describe(length)}, more than the {Sizes.Describe(FileCap)} a file may have");
        }

        lock (_gate)
        {
            if (_totalRead + length > TotalCap)
            {
                throw new FileRefusedException(displayName, $"would take the files read to more than {Sizes.Describe(TotalCap)} in all");
            }

            // Held for this file while it is read, so reads side by side cannot pass the cap together.
            _totalRead += length;
        }

        var bytes = Array.Empty<byte>();
        try
        {
            bytes = ReadWhole(stream, length, displayName);
            return bytes;
        }
        finally
        {
            // A file that came up short, or failed, gives back what it held and did not use.
            if (bytes.Length != length)
            {
                lock (_gate)
                {
                    _totalRead -= length - bytes.Length;
                }
            }
        }
    }

    private static byte[] ReadWhole(Stream stream, long length, string displayName)
    {
        // The length is checked again while reading: a file may grow after it was looked at.
        var bytes = new byte[length];
        var filled = 0;
        while (filled < bytes.Length)
        {
            var read = stream.Read(bytes, filled, bytes.Length - filled);
            if (read == 0)
            {
                Array.Resize(ref bytes, filled);
                break;
            }

            filled += read;
        }

        if (stream.ReadByte() >= 0)
        {
            throw new FileRefusedException(displayName, "grew while it was read");
        }

        return bytes;
    }
}
