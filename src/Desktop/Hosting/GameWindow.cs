using Raylib_cs;
using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Rendering;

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

    /// <summary>The GL renderer's name, as the driver gives it.</summary>
    public string GlRenderer { get; private set; } = string.Empty;

    /// <summary>The anti-aliasing of the 3D view; a settings screen may change its samples at any time.</summary>
    public AntiAliasing AntiAliasing { get; private set; } = new(0);

    /// <summary>Null when raylib could not open the window or its GL context (raylib logged why).</summary>
    public static GameWindow? Open(HostOptions options)
    {
        // High-DPI is broken on X11 in this raylib; the UI scales itself instead. The window itself is never
        // multisampled: anti-aliasing is drawn off screen (MultisampleTarget), so it can be a setting.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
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
        window.GlRenderer = GlFunctions.Renderer();
        window.AntiAliasing = new AntiAliasing(options.Msaa ?? AntiAliasing.DefaultFor(window.GlRenderer));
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
