/*
 * Adds nothing to BaseCanvas; its type is what CanvasSetter searches by.
 */
namespace ScrapSaucer.Game.UI;

public sealed class CameraBaseCanvas : BaseCanvas
{
}
