using System.Runtime.InteropServices;

namespace ScrapSaucer.Engine.Storage;

/// <summary>
/// Flushes a directory entry to disk, so a rename into it survives a power cut. .NET cannot open a
/// directory as a stream on Unix, hence the two libc calls. Best effort: where unavailable, skipped.
/// </summary>
internal static class DirectorySync
{
    private static bool _unavailable = OperatingSystem.IsWindows();

    public static void Flush(string directory)
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            var descriptor = Open(directory, 0);
            if (descriptor < 0)
            {
                return;
            }

            _ = FSync(descriptor);
            _ = Close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FSync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
