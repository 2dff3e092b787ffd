using Microsoft.Win32.SafeHandles;

namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>
/// Opens files from places others can write to: only regular files, never blocking on a pipe, and for appending
/// never through a link. The type is taken from the opened descriptor, so nothing can be swapped in between the look
/// and the open.
/// </summary>
public static class SafeFileOpener
{
    private const int NewFileMode = 0x1A4; // rw-r--r--

    /// <summary>A stream at the start of a regular file and its length; see <see cref="CappedReader.Read"/> for what is thrown.</summary>
    public static FileStream OpenRead(string path, string displayName, bool followLink, out long length)
    {
        if (!NativeFiles.Available)
        {
            RefuseUnlessRegular(path, displayName, followLink);
            var managed = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            length = managed.Length;
            return managed;
        }

        var flags = NativeFiles.ReadOnly | NativeFiles.NonBlocking | NativeFiles.NoControllingTerminal | (followLink ? 0 : NativeFiles.NoFollow);
        var handle = NativeFiles.Open(path, flags, 0, out var error) ?? throw OpenFailure(path, displayName, followLink, error);
        return Checked(handle, displayName, FileAccess.Read, out length);
    }

    /// <summary>A stream at the end of the file, created when missing; a link, pipe, device or folder is refused.</summary>
    public static FileStream OpenAppend(string path, string displayName)
    {
        if (!NativeFiles.Available)
        {
            if (FileKinds.Of(path) is not (FileKind.Missing or FileKind.Regular) and var kind)
            {
                throw new FileRefusedException(displayName, "is " + FileKinds.Describe(kind));
            }

            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }

        var flags = NativeFiles.WriteOnly | NativeFiles.Append | NativeFiles.Create | NativeFiles.NoFollow | NativeFiles.NonBlocking | NativeFiles.NoControllingTerminal;
        var handle = NativeFiles.Open(path, flags, NewFileMode, out var error) ?? throw OpenFailure(path, displayName, followLink: false, error);
        var stream = Checked(handle, displayName, FileAccess.Write, out _);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    private static FileStream Checked(SafeFileHandle handle, string displayName, FileAccess access, out long length)
    {
        try
        {
            var kind = NativeFiles.KindOf(handle, out length);
            if (kind != FileKind.Regular)
            {
                throw new FileRefusedException(displayName, "is " + FileKinds.Describe(kind));
            }

            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // The open said no: tell a refusal by type from a missing file and from an ordinary error.
    private static IOException OpenFailure(string path, string displayName, bool followLink, string? error)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing)
        {
            return new FileNotFoundException($"{displayName} is missing", path);
        }

        if (kind == FileKind.SymbolicLink && followLink)
        {
            kind = NativeFiles.KindOf(path, followLink: true, out _);
            return kind == FileKind.Missing
                ? new FileNotFoundException($"{displayName} is a link to nothing", path)
                : new IOException($"{displayName} cannot be opened: {error}");
        }

        return kind == FileKind.Regular
            ? new IOException($"{displayName} cannot be opened: {error}")
            : new FileRefusedException(displayName, "is " + FileKinds.Describe(kind));
    }

    private static void RefuseUnlessRegular(string path, string displayName, bool followLink)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.SymbolicLink && followLink)
        {
            kind = File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: true } target
                ? (target is DirectoryInfo ? FileKind.Directory : FileKind.Regular)
                : FileKind.Missing;
        }

        switch (kind)
        {
            case FileKind.Missing:
                throw new FileNotFoundException($"{displayName} is missing", path);
            case FileKind.Regular:
                return;
            default:
                throw new FileRefusedException(displayName, "is " + FileKinds.Describe(kind));
        }
    }
}
