using System.Numerics;
using ScrapSaucer.Engine.Input;

namespace ScrapSaucer.Desktop.Input;

/// <summary>
/// The main button's presses and releases since the last frame, each with where the pointer was, in the order they
/// happened: a press and release between two frames is a click, not nothing. Held between them, the button drags.
/// </summary>
public sealed class PointerEventQueue
{
    private readonly List<PointerEdge> _events = new(16);

    public int Count => _events.Count;

    public void Press(Vector2 position) => _events.Add(new PointerEdge(true, position));

    public void Release(Vector2 position) => _events.Add(new PointerEdge(false, position));

    /// <summary>Moves the queued events, in order, and the pointer's place now into the frame's input.</summary>
    public void DrainInto(ref FrameInput input, Vector2 pointerNow)
    {
        for (var i = 0; i < _events.Count; i++)
        {
            input.AddPointerEdge(_events[i].Down, _events[i].Position);
        }

        input.Pointer = pointerNow;
        _events.Clear();
    }
}
