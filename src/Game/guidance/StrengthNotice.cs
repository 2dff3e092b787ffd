using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Guidance;

/// <summary>
/// While only locked buildings are left, says so: the plate reads the strength to buy and the guide arrow turns to
/// the upgrade plate. The arrow is borrowed only while nothing else (the tutorial) is using it.
/// </summary>
public sealed class StrengthNotice : Behaviour
{
    internal DayProgressWatch _watch = null!;
    internal StrengthHintPlate _plate = null!;
    internal Arrow? _arrow;
    internal Transform _upgradePlate = null!;
    private int _shown;
    private bool _pointing;

    protected override void Update()
    {
        var needed = _watch.NeededStrength;
        if (needed > 0)
        {
            // Shown again every frame it holds, so the plate's own time never runs out under it.
            _plate.Show(needed);
            if (_shown == 0 && _arrow is not null && _arrow.Point is null)
            {
                _arrow.EnableArrow(_upgradePlate);
                _pointing = true;
            }
        }
        else if (_shown > 0)
        {
            Withdraw();
        }

        _shown = needed;
    }

    protected override void OnDisable()
    {
        if (_shown > 0)
        {
            Withdraw();
        }

        _shown = 0;
    }

    private void Withdraw()
    {
        _plate.Hide();
        if (_pointing && _arrow is not null && _arrow.Point == _upgradePlate)
        {
            _arrow.DisableArrow();
        }

        _pointing = false;
    }
}
