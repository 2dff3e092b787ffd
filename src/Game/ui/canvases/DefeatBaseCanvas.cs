/*
 * Adds nothing to BaseCanvas; CanvasSetter.SetDefeatPanel finds it by this type.
 */
namespace ScrapSaucer.Game.UI;

public sealed class DefeatBaseCanvas : BaseCanvas
{
}
