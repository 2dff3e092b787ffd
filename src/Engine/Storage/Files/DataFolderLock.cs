using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>
/// One running game per data folder: an advisory lock on a lock file that the holder keeps open for its whole run
/// and that the system drops when the holder ends, however it ends. The file holds the holder's process id, so a
/// second copy can say who has the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly IDisposable _held;

    private DataFolderLock(IDisposable held) => _held = held;

    /// <summary>
    /// The lock, or null when another running game holds it (<paramref name="holder"/> is its process id when it wrote
    /// one). Throws <see cref="IOException"/> when the lock file cannot be used; nothing but the empty lock file is
    /// ever created.
    /// </summary>
    public static DataFolderLock? TryTake(string directory, out int? holder)
    {
        holder = null;
        var path = Path.Combine(directory, FileName);
        if (!NativeFiles.Available)
        {
            return TakeManaged(path);
        }

        var flags = NativeFiles.ReadWrite | NativeFiles.Create | NativeFiles.NoFollow | NativeFiles.NonBlocking | NativeFiles.NoControllingTerminal;
        var handle = NativeFiles.Open(path, flags, 0x1A4, out var error);
        if (handle is null)
        {
            var kind = FileKinds.Of(path);
            throw kind is FileKind.Missing or FileKind.Regular
                ? new IOException($"cannot open the lock file '{path}': {error}")
                : new FileRefusedException($"the lock file '{path}'", "is " + FileKinds.Describe(kind));
        }

        try
        {
            if (NativeFiles.KindOf(handle, out _) != FileKind.Regular)
            {
                throw new FileRefusedException($"the lock file '{path}'", "is not a regular file");
            }

            if (!NativeFiles.TryLockExclusive(handle))
            {
                holder = ReadHolder(handle);
                handle.Dispose();
                return null;
            }

            WriteHolder(handle);
            return new DataFolderLock(handle);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    public void Dispose() => _held.Dispose();

    private static int? ReadHolder(SafeFileHandle handle)
    {
        Span<byte> text = stackalloc byte[32];
        try
        {
            var read = RandomAccess.Read(handle, text, 0);
            return int.TryParse(Encoding.ASCII.GetString(text[..read]).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    // Best effort: a full disk must not keep the game from running, only from naming itself to a second copy.
    private static void WriteHolder(SafeFileHandle handle)
    {
        try
        {
            RandomAccess.SetLength(handle, 0);
            RandomAccess.Write(handle, Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"), 0);
        }
        catch (IOException)
        {
        }
    }

    private static DataFolderLock? TakeManaged(string path)
    {
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
