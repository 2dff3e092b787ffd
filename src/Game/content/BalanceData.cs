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

    public required SkinBalance Skins { get; init; }

    public required UnitBalance Units { get; init; }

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
        check.NotNull(Skins, "skins");
        Skins?.Validate(check, Enum.GetValues<ScrapSaucer.Game.Skins.UFOSkins>().Length);
        check.NotNull(Units, "units");
        Units?.Validate(check);
    }
}
