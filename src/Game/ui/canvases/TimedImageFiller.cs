using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Events;
using ScrapSaucer.Game.Foundation;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// Fills its images to full over a fixed time and reports it, or drains them to empty; each move starts from the
/// current amount and cancels the one before.
/// </summary>
public sealed class TimedImageFiller : ImageFiller
{
    public event Action? onFill { add => _onFillListeners.Add(value); remove => _onFillListeners.Remove(value); }

    [NotCloned]
    private readonly Listeners _onFillListeners = new();

    internal float _fillDuration = 0.7f;

    // Made with the filler: made at its first use, it would allocate in that frame of play.
    private readonly Action<float> _updateUI;
    private readonly Action _onFilled;

    public TimedImageFiller()
    {
        _updateUI = UpdateUI;
        _onFilled = OnFilled;
    }

    public void StartFill()
    {
        StopAllRoutines();
        StartRoutine(Helpers.LerpValue(FillAmount, 1f, _fillDuration, _updateUI, _onFilled));
    }

    public void StopFill()
    {
        StopAllRoutines();
        StartRoutine(Helpers.LerpValue(FillAmount, 0f, _fillDuration, _updateUI, null));
    }

    private void OnFilled() => _onFillListeners.Invoke();
}
