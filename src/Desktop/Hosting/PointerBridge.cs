using Raylib_cs;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>The mouse as the UI's pointer: press, drag and release, plus the window size the canvases scale to.</summary>
public sealed class PointerBridge
{
    private int _width = -1;
    private int _height = -1;

    /// <summary>Before the world steps: the queued events are delivered in the step's input phase.</summary>
    public void BeforeStep(World world, GameWindow window)
    {
        var ui = UISystem.Of(world);
        var width = window.Width;
        var height = window.Height;
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            ui.SetScreenSize(width, height);
        }

        var mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            ui.PointerDown(mouse);
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            ui.PointerMove(mouse);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            ui.PointerUp(mouse);
        }
    }
}
