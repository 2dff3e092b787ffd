using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

/// <summary>A screen whose block image takes presses only while it is shown.</summary>
public sealed class ReadyBaseCanvas : BaseCanvas
{
    internal Image _blockImage = null!;

    public override void Enable()
    {
        base.Enable();
        _blockImage.RaycastTarget = true;
    }

    public override void Disable()
    {
        base.Disable();
        _blockImage.RaycastTarget = false;
    }
}
