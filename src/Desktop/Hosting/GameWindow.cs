using Raylib_cs;
using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Rendering;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>The native window: opened portrait by default and shrunk to fit the screen, resizable, borderless fullscreen on F11.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Scrap Saucer";
    private const int MinWidth = 240;
    private const int MinHeight = 240;
    private bool _closed;
    private bool _shown;

    private GameWindow()
    {
    }

    /// <summary>Drawable size in pixels; raylib's screen size goes stale after fullscreen toggles.</summary>
    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The GL renderer's name, as the driver gives it.</summary>
    public string GlRenderer { get; private set; } = string.Empty;

    /// <summary>The anti-aliasing of the 3D view; a settings screen may change its samples at any time.</summary>
    public Rendering.AntiAliasing AntiAliasing { get; private set; } = new(0);

    /// <summary>The samples chosen for this renderer when the player has not chosen.</summary>
    public int DefaultSamples { get; private set; }

    /// <summary>Null when raylib could not open the window or its GL context (raylib logged why).</summary>
    /// <param name="settings">The saved settings: the window's place and size unless the command line gives a size, fullscreen, anti-aliasing.</param>
    /// <param name="hidden">Opened unseen, for a start that may still be refused; <see cref="Show"/> shows it.</param>
    public static GameWindow? Open(HostOptions options, GameSettings? settings = null, bool hidden = false)
    {
        // High-DPI is broken on X11 in this raylib; the UI scales itself instead. The window itself is never
        // multisampled: anti-aliasing is drawn off screen (MultisampleTarget), so it can be a setting.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (hidden ? ConfigFlags.HiddenWindow : 0));
        var saved = options.Window is null ? settings?.Window : null;
        var size = OpeningSize(options, settings);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (saved is { } placement && OnSomeMonitor(placement))
        {
            Raylib.SetWindowPosition(placement.X, placement.Y);
        }
        else if (options.Window is null)
        {
            FitToMonitor(size);
        }

        var window = new GameWindow();
        window.GlRenderer = GlFunctions.Renderer();
        window.DefaultSamples = Rendering.AntiAliasing.DefaultFor(window.GlRenderer);
        // The command line first, then the player's choice, then what suits the renderer.
        var chosen = settings?.AntiAliasing is { } setting ? (int)setting : window.DefaultSamples;
        window.AntiAliasing = new Rendering.AntiAliasing(options.Msaa ?? chosen);
        if (!hidden)
        {
            window.Show(options, settings);
        }

        return window;
    }

    /// <summary>Shows a window opened hidden, filling the screen when asked; a shown one is left as it is.</summary>
    public void Show(HostOptions options, GameSettings? settings = null)
    {
        if (_shown)
        {
            return;
        }

        _shown = true;
        if (Raylib.IsWindowState(ConfigFlags.HiddenWindow))
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        if (options.Fullscreen || settings?.Fullscreen == true)
        {
            ToggleFullscreen();
        }
    }

    /// <summary>The size the window is opened at: the command line's, else the saved one, else portrait (shrunk later to fit the screen).</summary>
    public static WindowSize OpeningSize(HostOptions options, GameSettings? settings) =>
        options.Window ?? (settings?.Window is { } place ? new WindowSize(place.Width, place.Height) : WindowSize.DefaultPortrait);

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Where the window stands and its size; null while it fills the screen, whose size is not the player's choice.</summary>
    public WindowPlacement? Placement()
    {
        if (IsFullscreen)
        {
            return null;
        }

        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>A saved place is used only while a good part of the window's title bar lands on a monitor.</summary>
    private static bool OnSomeMonitor(WindowPlacement placement)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            var width = Raylib.GetMonitorWidth(m);
            var height = Raylib.GetMonitorHeight(m);
            if (placement.X + 100 > origin.X && placement.X + 100 < origin.X + width && placement.Y >= origin.Y && placement.Y < origin.Y + height - 50)
            {
                return true;
            }
        }

        return false;
    }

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
