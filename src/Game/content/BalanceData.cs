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

    public void Validate(ContentValidator check)
    {
        check.Positive(Joystick.RadiusInsideCircle, "joystick.radiusInsideCircle");
        check.NotNegative(Joystick.MinActiveRadius, "joystick.minActiveRadius");
        check.Require(Joystick.MinActiveRadius < Joystick.RadiusInsideCircle, "joystick.minActiveRadius", "must be below radiusInsideCircle");
        check.Positive(FireRay.ActiveTime, "fireRay.activeTime");
        check.NotNegative(FireRay.ShowRayDuration, "fireRay.showRayDuration");
        check.NotNegative(FireRay.HideRayDuration, "fireRay.hideRayDuration");
        check.NotNegative(DayReveal.CameraDelay, "dayReveal.cameraDelay");
        check.NotNegative(DayReveal.ScaleDuration, "dayReveal.scaleDuration");
        check.NotNegative(DayReveal.EnableDelay, "dayReveal.enableDelay");
        check.Positive(Player.MagnetStrength, "player.magnetStrength");
        check.Positive(Player.MoveSpeed, "player.moveSpeed");
        check.AtLeast((int)Player.Capacity, 1, "player.capacity");
        check.Positive(Player.HeightFly, "player.heightFly");
        check.NotNegative(Player.CollectDelay, "player.collectDelay");
        check.AtLeast(Player.StackSlots, 1, "player.stackSlots");
        check.NotNegative(Trash.FlyDelay, "trash.flyDelay");
        check.Positive(Trash.FlyDuration, "trash.flyDuration");
        check.AtLeast(PartCoins, 1, "partCoins");
        check.NotNegative(LevelLoadWait, "levelLoadWait");
        check.Positive(Plates.DayPlate, "plates.dayPlate");
        check.Positive(Plates.FullPlate, "plates.fullPlate");
        check.Positive(Plates.NextDayPlate, "plates.nextDayPlate");
        check.Positive(CanvasShowDuration, "canvasShowDuration");
        check.NotNegative(People.ImmortalDelay, "people.immortalDelay");
        check.AtLeast(People.PreloadCount, 0, "people.preloadCount");
        check.Positive(People.FireballTime, "people.fireballTime");
        check.Positive(People.FireballScale, "people.fireballScale");
        Upgrades.Validate(check, (int)Player.Capacity, Player.StackSlots);
    }
}

public sealed class JoystickBalance
{
    public required float RadiusInsideCircle { get; init; }

    public required float MinActiveRadius { get; init; }
}

public sealed class FireRayBalance
{
    public required float ActiveTime { get; init; }

    public required float ShowRayDuration { get; init; }

    public required float HideRayDuration { get; init; }
}

public sealed class DayRevealBalance
{
    public required float CameraDelay { get; init; }

    public required float ScaleDuration { get; init; }

    public required float EnableDelay { get; init; }
}

public sealed class PlayerBalance
{
    public required float MagnetStrength { get; init; }

    public required float MoveSpeed { get; init; }

    /// <summary>Capacity groups shown at the start; each group opens a few slots of the stack.</summary>
    public required float Capacity { get; init; }

    public required float HeightFly { get; init; }

    public required float CollectDelay { get; init; }

    /// <summary>Slots in each capacity group of the stack.</summary>
    public required int StackSlots { get; init; }
}

public sealed class TrashBalance
{
    public required float FlyDelay { get; init; }

    public required float FlyDuration { get; init; }
}

public sealed class PlateBalance
{
    public required float DayPlate { get; init; }

    public required float FullPlate { get; init; }

    public required float NextDayPlate { get; init; }
}

public sealed class PeopleBalance
{
    public required float ImmortalDelay { get; init; }

    public required int PreloadCount { get; init; }

    public required float FireballTime { get; init; }

    public required float FireballScale { get; init; }
}

public sealed class UpgradeLevelData
{
    public required int Cost { get; init; }

    public required float Value { get; init; }
}

public sealed class UpgradeTables
{
    public required UpgradeLevelData[] Speed { get; init; }

    public required UpgradeLevelData[] Strength { get; init; }

    public required UpgradeLevelData[] Capacity { get; init; }

    public required UpgradeLevelData[] HeightFly { get; init; }

    public required UpgradeLevelData[] Units { get; init; }

    public void Validate(ContentValidator check, int startCapacity, int slotsPerGroup)
    {
        Table(check, Speed, "upgrades.speed");
        Table(check, Strength, "upgrades.strength");
        Table(check, Capacity, "upgrades.capacity");
        Table(check, HeightFly, "upgrades.heightFly");
        Table(check, Units, "upgrades.units");
        for (var i = 0; i < Capacity.Length; i++)
        {
            check.Require(Capacity[i].Value == MathF.Floor(Capacity[i].Value) && Capacity[i].Value >= startCapacity,
                $"upgrades.capacity[{i}].value", $"must be a whole number of capacity groups, at least {startCapacity}");
        }
    }

    private static void Table(ContentValidator check, UpgradeLevelData[] table, string field)
    {
        check.NotNull(table, field);
        for (var i = 0; i < table.Length; i++)
        {
            check.AtLeast(table[i].Cost, 1, $"{field}[{i}].cost");
            check.Require(float.IsFinite(table[i].Value) && table[i].Value > 0f, $"{field}[{i}].value", "must be a number above 0");
            if (i > 0)
            {
                check.Require(table[i].Cost >= table[i - 1].Cost, $"{field}[{i}].cost", "must not be below the previous level's cost");
            }
        }
    }
}
