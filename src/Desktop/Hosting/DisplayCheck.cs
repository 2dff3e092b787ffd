using System.Runtime.InteropServices;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// Opening a window without a usable X display kills the process inside raylib, so the host asks Xlib first.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a window can be opened, else why not, in one line.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display: DISPLAY is not set. Run with --headless, or under xvfb-run.";
        }

        try
        {
            var handle = XOpenDisplay(IntPtr.Zero);
            if (handle == IntPtr.Zero)
            {
                return $"no display: cannot open X display '{display}'. Run with --headless, or under xvfb-run.";
            }

            _ = XCloseDisplay(handle);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "no display: the X11 library (libX11.so.6) is not installed. Run with --headless, or install libx11-6.";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
