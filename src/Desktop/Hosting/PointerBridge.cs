using Raylib_cs;
using ScrapSaucer.Desktop.Input;
using ScrapSaucer.Engine.Input;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// The mouse as the game's pointer: press, drag and release, plus the window size the canvases scale to. Presses and
/// releases come from the window system's queue of button events, so a click shorter than a frame still clicks;
/// where that queue cannot be heard, the button is read once a frame.
/// </summary>
public sealed class PointerBridge
{
    private readonly PointerEventQueue _queue = new();
    private readonly bool _hooked;

    /// <summary>After the window opened.</summary>
    public PointerBridge(RunLog log)
    {
        _hooked = MouseButtonHook.TryInstall(_queue, out var problem);
        if (!_hooked)
        {
            log.Info($"mouse buttons are read once a frame: {problem}.");
        }
    }

    /// <summary>Before the world steps: the frame's presses, releases, pointer place and window size into its input.</summary>
    public void Read(ref FrameInput input, GameWindow window)
    {
        input.ScreenWidth = window.Width;
        input.ScreenHeight = window.Height;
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

        _queue.DrainInto(ref input, mouse);
    }
}
