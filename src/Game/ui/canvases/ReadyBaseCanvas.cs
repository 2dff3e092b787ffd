using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

public sealed class ReadyBaseCanvas : BaseCanvas
{
    internal Image _blockImage = null!;

    public override void Enable()
    {
    }

    public override void Disable()
    {
    }
}
