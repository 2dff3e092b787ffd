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

    /// <summary>Whether a plate may show now; when it may, the lower plates on screen step back for it.</summary>
    internal bool MayShow(ShowPlate plate)
    {
        var rank = Array.IndexOf(_plates, plate);
        if (rank < 0)
        {
            return true;
        }

        if (Blocked)
        {
            return false;
        }

        for (var i = 0; i < rank; i++)
        {
            if (_plates[i].IsOnScreen)
            {
                return false;
            }
        }

        for (var i = rank + 1; i < _plates.Length; i++)
        {
            _plates[i].Defer();
        }

        return true;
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

        for (var i = 0; i < _plates.Length; i++)
        {
            var plate = _plates[i];
            if (plate.IsOnScreen)
            {
                return;
            }

            if (plate.IsPending)
            {
                plate.Show();
                return;
            }
        }
    }
}
