/*
 * Tags each queued PointerInput with its event type.
 */
namespace ScrapSaucer.Engine.UI;

internal enum PointerInputKind
{
    /// <summary>
    /// Zero, so a default PointerInput reads as Down.
    /// </summary>
    Down,
    Move,
    Up,
}
