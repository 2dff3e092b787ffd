using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>
/// The few libc calls .NET does not offer: a file's type without following a link, opening without following one
/// and without blocking on a pipe, advisory locks and a folder's fsync. statx has one layout on every Linux machine,
/// unlike stat; elsewhere <see cref="Available"/> is false and callers use the managed fallbacks.
/// </summary>
internal static class NativeFiles
{
    public const int ReadOnly = 0x0;
    public const int WriteOnly = 0x1;
    public const int ReadWrite = 0x2;
    public const int Create = 0x40;
    public const int NoControllingTerminal = 0x100;
    public const int Append = 0x400;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    private const int SymlinkNoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const int CurrentDirectory = -100;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int StatxBytes = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;

    private const int NoEntry = 2;
    private const int NotADirectory = 20;

    private const int ReadWriteSearch = 4 | 2 | 1;
    private const int EffectiveIds = 0x200;

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    public static readonly bool Available = OperatingSystem.IsLinux();

    // The one open flag whose value differs between the Linux ports .NET runs on.
    public static int NoFollow { get; } = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    public static FileKind KindOf(string path, bool followLink, out long size) =>
        Stat(CurrentDirectory, path, followLink ? 0 : SymlinkNoFollow, out size);

    public static FileKind KindOf(SafeFileHandle handle, out long size)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Stat((int)handle.DangerousGetHandle(), string.Empty, EmptyPath, out size);
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    /// <summary>An open descriptor, or null with the errno's text.</summary>
    public static SafeFileHandle? Open(string path, int flags, int mode, out string? error)
    {
        var descriptor = OpenAt(CurrentDirectory, path, flags | CloseOnExec, mode);
        if (descriptor < 0)
        {
            error = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return null;
        }

        error = null;
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>False when another process holds the lock.</summary>
    public static bool TryLockExclusive(SafeFileHandle handle) => Flock(handle, LockExclusive | LockNonBlocking) == 0;

    /// <summary>Whether this process may list, enter and add to the folder, asked without changing anything.</summary>
    public static bool MayReadAndWrite(string directory, out string? error)
    {
        if (AccessAt(CurrentDirectory, directory, ReadWriteSearch, EffectiveIds) == 0)
        {
            error = null;
            return true;
        }

        error = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
        return false;
    }

    /// <summary>rename(2): moves the entry itself, whatever it is; throws <see cref="IOException"/> with the reason.</summary>
    public static void Rename(string from, string to)
    {
        if (RenameAt(from, to) != 0)
        {
            throw new IOException($"cannot move '{from}' to '{to}': {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    /// <summary>False when the folder cannot be opened or synced.</summary>
    public static bool SyncDirectory(string directory, out string? error)
    {
        using var handle = Open(directory, ReadOnly, 0, out error);
        if (handle is null)
        {
            return false;
        }

        if (FSync(handle) != 0)
        {
            error = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return false;
        }

        return true;
    }

    private static FileKind Stat(int directory, string path, int flags, out long size)
    {
        Span<byte> buffer = stackalloc byte[StatxBytes];
        size = 0;
        if (StatX(directory, path, flags, TypeAndSize, ref MemoryMarshal.GetReference(buffer)) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno is NoEntry or NotADirectory)
            {
                return FileKind.Missing;
            }

            throw new IOException($"cannot look at '{path}': {Marshal.GetPInvokeErrorMessage(errno)}");
        }

        var mode = BitConverter.ToUInt16(buffer[ModeOffset..]) & 0xF000;
        size = BitConverter.ToInt64(buffer[SizeOffset..]);
        return mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.SymbolicLink,
            _ => FileKind.Special,
        };
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatX(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte buffer);

    [DllImport("libc", EntryPoint = "openat", SetLastError = true)]
    private static extern int OpenAt(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "faccessat", SetLastError = true)]
    private static extern int AccessAt(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode, int flags);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int RenameAt([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(SafeFileHandle handle, int operation);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(SafeFileHandle handle);
}
