using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// One prompt at a time. Its plates, highest first, take turns: a plate asked to show while a higher one is on screen
/// waits, and a higher one that shows sends a lower one back to wait. Nothing shows while the title card is up, the
/// next-day plate is on screen or fading, or a screen (the win screen, the upgrade screen) is active, fading out
/// included; the first plate that waits shows as soon as the screen is free.
/// </summary>
public sealed class PromptGate : Behaviour
{
    internal ShowPlate[] _plates = [];
    internal EasyPlate? _nextDayPlate;
    internal BaseCanvas[] _screens = [];
    internal Title.TitleCard? _titleCard;

    /// <summary>Set by the slot: neither of its sides is clear of play now, so the plates that can wait, wait.</summary>
    public bool SlotCovered { get; internal set; }

    /// <summary>Something other than a prompt has the screen.</summary>
    public bool Blocked
    {
        get
        {
            if ((_titleCard is not null && _titleCard.GameObject.ActiveSelf) || (_nextDayPlate is not null && _nextDayPlate.IsOnScreen))
            {
                return true;
            }

            for (var i = 0; i < _screens.Length; i++)
            {
                if (_screens[i].GameObject.ActiveSelf)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Whether a plate may show now. When no higher one is on screen, the lower plates on screen step back for it, and
    /// it shows once they are gone (<see cref="Turn.Next"/>): two plates never stand in the slot together.
    /// </summary>
    internal Turn MayShow(ShowPlate plate)
    {
        var rank = Array.IndexOf(_plates, plate);
        if (rank < 0)
        {
            return Turn.Now;
        }

        if (Blocked || (SlotCovered && plate._waitsItsTurn))
        {
            return Turn.Refused;
        }

        for (var i = 0; i < rank; i++)
        {
            if (_plates[i].IsOnScreen)
            {
                return Turn.Refused;
            }
        }

        var making = false;
        for (var i = rank + 1; i < _plates.Length; i++)
        {
            _plates[i].Defer();
            making |= _plates[i].IsOnScreen;
        }

        return making ? Turn.Next : Turn.Now;
    }

    protected override void LateUpdate()
    {
        if (Blocked)
        {
            for (var i = 0; i < _plates.Length; i++)
            {
                _plates[i].Defer();
            }

            return;
        }

        for (var i = 0; SlotCovered && i < _plates.Length; i++)
        {
            if (_plates[i]._waitsItsTurn)
            {
                _plates[i].Defer();
            }
        }

        // The highest plate on screen keeps it; above it, the highest that waits takes it (the lower ones make way).
        for (var i = 0; i < _plates.Length; i++)
        {
            var plate = _plates[i];
            if (plate.IsOnScreen)
            {
                return;
            }

            if (plate.IsPending && !(SlotCovered && plate._waitsItsTurn))
            {
                plate.Show();
                return;
            }
        }
    }

    /// <summary>A plate's answer: show now, show when the lower plates have gone, or wait its turn (if it waits at all).</summary>
    internal enum Turn
    {
        Now,
        Next,
        Refused,
    }
}
