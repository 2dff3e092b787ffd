using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

public abstract class ImageFiller : Behaviour
{
    internal Image[] _images = [];

    protected float FillAmount => default;

    protected void UpdateUI(float value)
    {
    }

    protected void ResetFill()
    {
    }
}
