using System.Runtime.InteropServices;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// The X server going away mid-run (a closed session, a crashed server): Xlib calls its fatal-error handler from
/// inside whatever call found out, and ends the process when the handler returns, so the game's own end (its line,
/// the saves of its components, the report) runs in the handler and the process then ends with exit code 1.
/// </summary>
public sealed class DisplayLoss : IDisposable
{
    private const int ExitCode = 1;

    // Held here so the collector never frees what Xlib will call.
    private static IoErrorHandler? _installed;
    private static Action? _onLost;

    private readonly IntPtr _previous;
    private readonly bool _active;

    private DisplayLoss(Action onLost)
    {
        _onLost = onLost;
        _installed ??= OnIoError;
        try
        {
            _previous = XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(_installed));
            _active = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib (another windowing system): nothing to watch.
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    /// <summary>Runs <paramref name="onLost"/> when the display is lost, then ends the process with exit code 1.</summary>
    public static DisplayLoss Watch(Action onLost)
    {
        ArgumentNullException.ThrowIfNull(onLost);
        return new DisplayLoss(onLost);
    }

    public void Dispose()
    {
        _onLost = null;
        if (_active)
        {
            _ = XSetIOErrorHandler(_previous);
        }
    }

    private static int OnIoError(IntPtr display)
    {
        try
        {
            _onLost?.Invoke();
        }
        catch (Exception)
        {
            // Ending is all that is left; a fault while saving must not bring back Xlib's own exit.
        }

        Console.Error.Flush();
        // Not Environment.Exit: its shutdown could call into the dead connection again.
        _exit(ExitCode);
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(IntPtr handler);

    [DllImport("libc")]
    private static extern void _exit(int status);
}
