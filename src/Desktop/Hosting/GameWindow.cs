using Raylib_cs;
using ScrapSaucer.Desktop.Cli;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>The native window: opened portrait by default and shrunk to fit the screen, resizable, borderless fullscreen on F11.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Scrap Saucer";
    private const int MinWidth = 240;
    private const int MinHeight = 240;
    private bool _closed;

    private GameWindow()
    {
    }

    /// <summary>Drawable size in pixels; raylib's screen size goes stale after fullscreen toggles.</summary>
    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    /// <summary>Null when raylib could not open the window or its GL context (raylib logged why).</summary>
    public static GameWindow? Open(HostOptions options)
    {
        // High-DPI is broken on X11 in this raylib; the UI scales itself instead.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint);
        var size = options.Window ?? WindowSize.DefaultPortrait;
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (options.Window is null)
        {
            FitToMonitor(size);
        }

        var window = new GameWindow();
        if (options.Fullscreen)
        {
            window.ToggleFullscreen();
        }

        return window;
    }

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        Raylib.CloseWindow();
    }

    private static void FitToMonitor(WindowSize size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        // Leave room for panels and title bars.
        var fitted = size.FitWithin((int)(monitorWidth * 0.95f), (int)(monitorHeight * 0.9f));
        if (fitted == size)
        {
            return;
        }

        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (monitorWidth - fitted.Width) / 2, (int)origin.Y + (monitorHeight - fitted.Height) / 2);
    }
}
