using Raylib_cs;
using ScrapSaucer.Desktop.Input;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// The mouse as the UI's pointer: press, drag and release, plus the window size the canvases scale to. Presses and
/// releases come from the window system's queue of button events, so a click shorter than a frame still clicks;
/// where that queue cannot be heard, the button is read once a frame.
/// </summary>
public sealed class PointerBridge
{
    private readonly PointerEventQueue _queue = new();
    private readonly bool _hooked;
    private int _width = -1;
    private int _height = -1;

    /// <summary>After the window opened.</summary>
    public PointerBridge(RunLog log)
    {
        _hooked = MouseButtonHook.TryInstall(_queue, out var problem);
        if (!_hooked)
        {
            log.Info($"mouse buttons are read once a frame: {problem}.");
        }
    }

    /// <summary>Before the world steps: the queued events are delivered in the step's input phase.</summary>
    public void BeforeStep(World world, GameWindow window)
    {
        var ui = world.UI;
        var width = window.Width;
        var height = window.Height;
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            ui.SetScreenSize(width, height);
        }

        var mouse = Raylib.GetMousePosition();
        if (!_hooked)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                _queue.Press(mouse);
            }

            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                _queue.Release(mouse);
            }
        }

        _queue.DeliverTo(ui, mouse);
    }
}
