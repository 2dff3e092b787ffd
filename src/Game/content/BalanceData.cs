/*
 * Holds the designer values that apply across levels and checks that they are usable.
 * ContentJsonContext maps them from camelCase JSON, and since the sections are required, a key
 * left out already fails in ContentReader. Validate then judges ranges and how values relate,
 * passing the same validator on to sections that have checks of their own. The first fault throws
 * a ContentException, so the order of checks decides which fault is reported.
 */
namespace ScrapSaucer.Game.Content;

/// <summary>content/balance.json: the designer values of the run-wide game.</summary>
public sealed class BalanceData
{
    public required JoystickBalance Joystick { get; init; }

    public required FireRayBalance FireRay { get; init; }

    public required DayRevealBalance DayReveal { get; init; }

    public required PlayerBalance Player { get; init; }

    public required TrashBalance Trash { get; init; }

    /// <summary>Coins paid for one delivered part.</summary>
    public required int PartCoins { get; init; }

    public required float LevelLoadWait { get; init; }

    public required PlateBalance Plates { get; init; }

    public required float CanvasShowDuration { get; init; }

    public required PeopleBalance People { get; init; }

    public required UpgradeTables Upgrades { get; init; }

    public required LevelScalingBalance LevelScaling { get; init; }

    public required SkinBalance Skins { get; init; }

    public required UnitBalance Units { get; init; }

    public required StarsBalance Stars { get; init; }

    // Generous bounds: far beyond any tuning, short of a level that eats the memory or never ends a wait.
    internal const float MaxSeconds = 600f;
    /// <summary>
    /// Slots and groups are counted from 1, while the preload count may be 0.
    /// </summary>
    internal const int MaxStackSlots = 100;
    internal const int MaxCapacityGroups = 50;
    internal const int MaxPreloadedPeople = 1000;

    /// <summary>
    /// The field strings repeat the JSON names by hand, so renaming a property means changing its
    /// string here and its key in the content file, where unknown keys are refused.
    /// </summary>
    public void Validate(ContentValidator check)
    {
        check.Positive(Joystick.RadiusInsideCircle, "joystick.radiusInsideCircle", 10000f);
        check.NotNegative(Joystick.MinActiveRadius, "joystick.minActiveRadius");
        // Strictly below: with a radius of 100, a minimum of 100 is refused and 99 passes. This
        // also caps the minimum, which the check before it leaves without an upper bound.
        check.Require(Joystick.MinActiveRadius < Joystick.RadiusInsideCircle, "joystick.minActiveRadius", "must be below radiusInsideCircle");
        check.Positive(FireRay.ActiveTime, "fireRay.activeTime", MaxSeconds);
        check.NotNegative(FireRay.ShowRayDuration, "fireRay.showRayDuration", MaxSeconds);
        check.NotNegative(FireRay.HideRayDuration, "fireRay.hideRayDuration", MaxSeconds);
        check.NotNegative(DayReveal.CameraDelay, "dayReveal.cameraDelay", MaxSeconds);
        check.NotNegative(DayReveal.ScaleDuration, "dayReveal.scaleDuration", MaxSeconds);
        check.NotNegative(DayReveal.EnableDelay, "dayReveal.enableDelay", MaxSeconds);
        check.Positive(Player.MagnetStrength, "player.magnetStrength", 100000f);
        check.Positive(Player.MoveSpeed, "player.moveSpeed", 1000f);
        // The cast comes before the range check, so what is checked is the same whole number that
        // Upgrades.Validate receives.
        check.Between((int)Player.Capacity, 1, MaxCapacityGroups, "player.capacity");
        check.Positive(Player.HeightFly, "player.heightFly", 1000f);
        check.NotNegative(Player.CollectDelay, "player.collectDelay", MaxSeconds);
        check.Between(Player.StackSlots, 1, MaxStackSlots, "player.stackSlots");
        // A delay of 0 passes, but the flight itself must last longer than 0.
        check.NotNegative(Trash.FlyDelay, "trash.flyDelay", MaxSeconds);
        check.Positive(Trash.FlyDuration, "trash.flyDuration", MaxSeconds);
        // A value of 0 stops loading with "partCoins: must be between 1 and 100000, not 0" after
        // the file name.
        check.Between(PartCoins, 1, 100000, "partCoins");
        check.NotNegative(LevelLoadWait, "levelLoadWait", MaxSeconds);
        check.Positive(Plates.DayPlate, "plates.dayPlate", MaxSeconds);
        check.Positive(Plates.FullPlate, "plates.fullPlate", MaxSeconds);
        check.Positive(Plates.NextDayPlate, "plates.nextDayPlate", MaxSeconds);
        check.Positive(CanvasShowDuration, "canvasShowDuration", MaxSeconds);
        check.NotNegative(People.ImmortalDelay, "people.immortalDelay", MaxSeconds);
        check.Between(People.PreloadCount, 0, MaxPreloadedPeople, "people.preloadCount");
        check.Positive(People.FireballTime, "people.fireballTime", MaxSeconds);
        check.Positive(People.FireballScale, "people.fireballScale", 100f);
        // Must follow the player checks: by now capacity is within 1 to 50 and stackSlots within 1
        // to 100, so the tables are judged against values in range.
        Upgrades.Validate(check, (int)Player.Capacity, Player.StackSlots);
        LevelScaling.Validate(check);

        // NotNull throws on a missing section, so the call after it runs on a real object.
        check.NotNull(Skins, "skins");
        // The number of UFOSkins values is passed in, so adding one to the enum changes what the
        // skins section is checked against.
        Skins?.Validate(check, Enum.GetValues<ScrapSaucer.Game.Skins.UFOSkins>().Length);
        check.NotNull(Units, "units");
        Units?.Validate(check);
        check.NotNull(Stars, "stars");
        Stars?.Validate(check);
    }
}
