using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Levels;

/// <summary>
/// Looks over the day in progress now and then for a dead end: with nothing left to break or collect but locked
/// buildings it says which strength they need (bringing the locks within reach of the coins first), and a quota
/// that asks for more parts than are still about comes down to what can be delivered.
/// </summary>
public sealed class DayProgressWatch : Behaviour
{
    internal float _interval = 0.5f;
    internal DayLocks _dayLocks = null!;
    private readonly List<Part> _parts = new(512);
    private readonly List<DestructableObject> _breakables = new(256);
    private DayFiller _dayFiller = null!;
    private float _nextLook;

    /// <summary>The strength the locked buildings ask for when nothing else is left to do; 0 otherwise.</summary>
    public int NeededStrength { get; private set; }

    public void Construct(DayFiller dayFiller) => _dayFiller = dayFiller;

    protected override void Update()
    {
        if (Time.Time < _nextLook)
        {
            return;
        }

        _nextLook = Time.Time + _interval;
        Look();
    }

    internal void Look()
    {
        NeededStrength = 0;
        var remaining = _dayFiller.MaxParts - _dayFiller.CurrentPartsCount;
        if (remaining <= 0)
        {
            return;
        }

        // Every part still about: loose, on its way to a hold, held, or flying to the trash. Delivered ones are off.
        World.FindObjectsOfType(_parts);
        var available = _parts.Count;
        World.FindObjectsOfType(_breakables);
        var open = false;
        var locked = false;
        for (var i = 0; i < _breakables.Count; i++)
        {
            var breakable = _breakables[i];
            if (breakable.IsBroken)
            {
                continue;
            }

            available += DayLocks.PartsOf(breakable);
            var isLocked = breakable is Building building && building.IsLocked;
            locked |= isLocked;
            open |= !isLocked;
        }

        if (available < remaining)
        {
            _dayFiller.LowerQuota(_dayFiller.CurrentPartsCount + available);
            return;
        }

        // Parts still loose, held or on their way are work in hand: they are delivered before anything is said.
        if (locked && !open && _parts.Count == 0)
        {
            NeededStrength = _dayLocks.BringWithinReach();
        }
    }
}
