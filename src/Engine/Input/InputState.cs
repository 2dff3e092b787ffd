using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Input;

/// <summary>
/// The world's input for the frame: the host writes one <see cref="FrameInput"/> before each step and the game reads
/// it here, never from the platform. Writing clamps the stick (the only clamp on its way), hands the pointer edges,
/// the menu steps and a new screen size to the UI, whose input phase delivers them, and reports a change of focus.
/// The stick holds until the next write; the keys count for the one step that follows.
/// </summary>
public sealed class InputState : WorldSystem
{
    private FrameInput _current;
    private bool _pointerHeld;
    private bool _focused;
    private int _screenWidth;
    private int _screenHeight;

    internal InputState(World world)
        : base(world)
    {
    }

    /// <summary>The stick as the game takes it: x right, y forward, length 0..1.</summary>
    public Vector2 Stick => _current.Stick;

    /// <summary>The last input written, with its stick clamped and its keys cleared once their step is over.</summary>
    public FrameInput Current => _current;

    /// <summary>The main pointer button is held, as far as the edges written so far say.</summary>
    public bool PointerHeld => _pointerHeld;

    public bool Pressed(InputKeys key) => _current.Pressed(key);

    public void Write(in FrameInput input)
    {
        _current = input;
        _current.Stick = StickClamp.Apply(input.Stick);
        var ui = World.UI;
        if (input.ScreenWidth > 0 && input.ScreenHeight > 0 && (input.ScreenWidth != _screenWidth || input.ScreenHeight != _screenHeight))
        {
            _screenWidth = input.ScreenWidth;
            _screenHeight = input.ScreenHeight;
            ui.SetScreenSize(_screenWidth, _screenHeight);
        }

        if (input.Focused != _focused)
        {
            _focused = input.Focused;
            World.NotifyApplicationFocus(_focused);
        }

        DeliverPointer(ui, input);
        Navigate(ui, input, InputKeys.MenuUp, UINavigation.Up);
        Navigate(ui, input, InputKeys.MenuDown, UINavigation.Down);
        Navigate(ui, input, InputKeys.MenuLeft, UINavigation.Left);
        Navigate(ui, input, InputKeys.MenuRight, UINavigation.Right);
        Navigate(ui, input, InputKeys.MenuSubmit, UINavigation.Submit);
    }

    /// <summary>The stick alone, the rest of the input left as it is: for a caller that has nothing else to say.</summary>
    public void SetStick(Vector2 direction) => _current.Stick = StickClamp.Apply(direction);

    public override void AfterLateUpdate(float deltaTime) => _current.Keys = InputKeys.None;

    private void DeliverPointer(UISystem ui, in FrameInput input)
    {
        var count = input.PointerEdgeCount;
        for (var i = 0; i < count; i++)
        {
            var edge = input.PointerEdgeAt(i);
            if (edge.Down)
            {
                ui.PointerDown(edge.Position);
            }
            else
            {
                ui.PointerUp(edge.Position);
            }

            _pointerHeld = edge.Down;
        }

        // Held between frames, the button drags to wherever the pointer went.
        var moved = count == 0 || input.PointerEdgeAt(count - 1).Position != input.Pointer;
        if (_pointerHeld && moved)
        {
            ui.PointerMove(input.Pointer);
        }
    }

    private static void Navigate(UISystem ui, in FrameInput input, InputKeys key, UINavigation step)
    {
        if (input.Pressed(key))
        {
            ui.Navigate(step);
        }
    }
}
