using System.Numerics;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Units;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>
/// Shopping: flies to the upgrade plate, whose gauge opens the upgrade screen. After a visit, or a plate that opened
/// nothing, it goes back to work a while before the next one, as a player would.
/// </summary>
internal sealed class ShopJob
{
    private const float OnPlateDistance = 1.5f;
    private const float PlatePatienceSeconds = 3f;
    private const float AfterVisitSeconds = 12f;
    private const float AfterStallSeconds = 8f;

    private readonly UpgradeChoice _choice;
    private float _shopAgainAt;
    private float _onPlateSince = -1f;

    public ShopJob(UpgradeChoice choice) => _choice = choice;

    public bool IsVisitOver(float now) => now < _shopAgainAt;

    /// <summary>A visit is due, the level has a plate and the coins buy something.</summary>
    public bool IsWanted(UpgradePlate? plate, float now) => plate is not null && !IsVisitOver(now) && _choice.CanAffordSomething();

    /// <summary>The upgrade screen is up: this visit is done.</summary>
    public void ScreenSeen(float now)
    {
        _onPlateSince = -1f;
        _shopAgainAt = now + AfterVisitSeconds;
    }

    public Vector3 Destination(UFOPlayer player, UpgradePlate plate, float now)
    {
        var at = plate.Transform.Position;
        if (TargetChooser.FlatDistance(at, player.Transform.Position) < OnPlateDistance)
        {
            _onPlateSince = _onPlateSince < 0f ? now : _onPlateSince;
            // The gauge fills on arrival; if nothing opens, step off and try later.
            if (now - _onPlateSince > PlatePatienceSeconds)
            {
                _onPlateSince = -1f;
                _shopAgainAt = now + AfterStallSeconds;
            }
        }

        return at;
    }
}
