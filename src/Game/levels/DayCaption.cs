using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Levels;

/// <summary>Writes the day and the quota read-out over the day bar ("DAY 2/3", "14 / 60"), rewriting text only when a number changes, without making a string.</summary>
public sealed class DayCaption : Behaviour
{
    internal DayFiller _dayFiller = null!;
    internal Text _dayText = null!;
    internal Text _countText = null!;

    private DaySetter? _daySetter;
    private int _shownDay = -1;
    private int _shownDays = -1;
    private int _shownCount = -1;
    private int _shownQuota = -1;

    protected override void Update()
    {
        // A level that is still loading has no quota yet: keep the last read-out rather than show "0 / 0".
        if (_dayFiller.MaxParts <= 0)
        {
            return;
        }

        if (!Component.IsAlive(_daySetter) || !_daySetter!.IsActiveAndEnabled)
        {
            _daySetter = World.FindFirstObjectOfType<DaySetter>();
        }

        if (_daySetter is not null && (_daySetter.CurrentDay != _shownDay || _daySetter._days.Length != _shownDays))
        {
            _shownDay = _daySetter.CurrentDay;
            _shownDays = _daySetter._days.Length;
            _dayText.Write($"DAY {Math.Max(1, _shownDay)}/{_shownDays}");
        }

        if (_dayFiller.CurrentPartsCount != _shownCount || _dayFiller.MaxParts != _shownQuota)
        {
            _shownCount = _dayFiller.CurrentPartsCount;
            _shownQuota = _dayFiller.MaxParts;
            _countText.Write($"{_shownCount} / {_shownQuota}");
        }
    }
}
