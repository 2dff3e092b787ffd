/*
 * Passes show and hide requests to the next-day plate and, while enabled, plays the short button's
 * animation forward when that plate raises onTimeEnd.
 */
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;

namespace ScrapSaucer.Game.UI;

/// <summary>The play screen; it carries the next-day plate and the short next-day button that follows it.</summary>
public sealed class MainBaseCanvas : BaseCanvas
{
    public Button NextDayButton { get; internal set; } = null!;

    public Button ShortNextDayButton { get; internal set; } = null!;

    internal EasyPlate _nextDayButtonPlate = null!;
    internal UIAnimationSequence _shortNextDayButton = null!;

    private Action? _showShortButton;

    public void ShowNextDayButton() => _nextDayButtonPlate.Show();

    public void HideNextDayButton() => _nextDayButtonPlate.Hide();

    /// <summary>
    /// The delegate is made at the first enable and reused after that, so it stays bound to the
    /// sequence held then; set _shortNextDayButton before the canvas is first enabled.
    /// </summary>
    protected override void OnEnable() =>
        _nextDayButtonPlate.onTimeEnd += _showShortButton ??= _shortNextDayButton.PlayForward;

    protected override void OnDisable() => _nextDayButtonPlate.onTimeEnd -= _showShortButton;
}
