using System.Numerics;

namespace ScrapSaucer.Engine.Input;

/// <summary>The main pointer button went down or up at a place (screen pixels, origin top-left, y down).</summary>
public readonly record struct PointerEdge(bool Down, Vector2 Position);
