using System.Numerics;

namespace ScrapSaucer.Engine.UI;

/// <summary>A pointer event as the host queued it, in screen pixels.</summary>
internal readonly record struct PointerInput(PointerInputKind Kind, Vector2 Position);
