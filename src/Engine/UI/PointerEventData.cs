using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// The pointer as a receiver sees it. One instance per UI system is reused for every event, so read it inside the
/// call and do not keep it. Positions are screen pixels, origin top-left, y down.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object of the receiver that took the current press, or of its click receiver when no receiver of presses was found.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object of the drag receiver of the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The top-most press target under the pointer when this event was raised.</summary>
    public GameObject? HitObject { get; internal set; }

    public bool IsDragging { get; internal set; }
}
