using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

/// <summary>Drives the fill amount of a set of images together; the first image's amount is the gauge's.</summary>
public abstract class ImageFiller : Behaviour
{
    internal Image[] _images = [];

    protected float FillAmount => _images[0].FillAmount;

    protected void UpdateUI(float value)
    {
        for (var i = 0; i < _images.Length; i++)
        {
            _images[i].FillAmount = value;
        }
    }

    protected void ResetFill() => UpdateUI(0f);
}
