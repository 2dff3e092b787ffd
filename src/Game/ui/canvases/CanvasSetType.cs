/*
 * Tells CanvasSetter.TryEnableCanvas whether to hide the shown canvases first (Only) or keep them
 * (Additive).
 */
namespace ScrapSaucer.Game.UI;

public enum CanvasSetType
{
    Additive = 0,
    Only = 1,
}
