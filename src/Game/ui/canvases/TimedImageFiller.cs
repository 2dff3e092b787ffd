#pragma warning disable CS0067
namespace ScrapSaucer.Game.UI;

public sealed class TimedImageFiller : ImageFiller
{
    public event Action? onFill;

    internal float _fillDuration = 0.7f;

    public void StartFill()
    {
    }

    public void StopFill()
    {
    }
}
