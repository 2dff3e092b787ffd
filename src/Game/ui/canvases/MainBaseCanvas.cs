using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

public sealed class MainBaseCanvas : BaseCanvas
{
    public Button NextDayButton { get; internal set; } = null!;

    public Button ShortNextDayButton { get; internal set; } = null!;

    internal EasyPlate _nextDayButtonPlate = null!;
    internal UIAnimationSequence _shortNextDayButton = null!;

    public void ShowNextDayButton()
    {
    }

    public void HideNextDayButton()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }
}
