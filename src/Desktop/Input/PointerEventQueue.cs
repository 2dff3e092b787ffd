using System.Numerics;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Input;

/// <summary>
/// The main button's presses and releases since the last frame, each with where the pointer was, in the order they
/// happened: a press and release between two frames is a click, not nothing. Held between them, the button drags.
/// </summary>
public sealed class PointerEventQueue
{
    private readonly List<(bool Down, Vector2 Position)> _events = new(16);
    private bool _down;

    /// <summary>The button is held, as far as the events delivered so far say.</summary>
    public bool IsDown => _down;

    public int Count => _events.Count;

    public void Press(Vector2 position) => _events.Add((true, position));

    public void Release(Vector2 position) => _events.Add((false, position));

    /// <summary>Hands the queued events to the UI in order, then, while the button is held, the pointer's place now.</summary>
    public void DeliverTo(UISystem ui, Vector2 pointerNow)
    {
        ArgumentNullException.ThrowIfNull(ui);
        for (var i = 0; i < _events.Count; i++)
        {
            var (down, position) = _events[i];
            if (down)
            {
                ui.PointerDown(position);
            }
            else
            {
                ui.PointerUp(position);
            }

            _down = down;
        }

        var moved = _events.Count == 0 || _events[^1].Position != pointerNow;
        _events.Clear();
        if (_down && moved)
        {
            ui.PointerMove(pointerNow);
        }
    }
}
