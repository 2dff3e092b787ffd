using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace ScrapSaucer.Engine.Storage;

/// <summary>
/// Tells a regular file from a folder, a pipe or a device before the store reads it: opening a pipe blocks until
/// someone writes to it, and a device may never end.
/// </summary>
internal static class StoreFileCheck
{
    private const int ReadOnly = 0;

    public static string? FindProblem(string path)
    {
        if (Directory.Exists(path))
        {
            return "it is a folder, not a file";
        }

        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        int descriptor;
        try
        {
            descriptor = Open(path, ReadOnly | NonBlocking());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        if (descriptor < 0)
        {
            // Not there or not readable: the ordinary read reports it.
            return null;
        }

        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        return stream.CanSeek ? null : "it is not a regular file (a pipe, socket or terminal)";
    }

    private static int NonBlocking() => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
