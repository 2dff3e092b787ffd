namespace ScrapSaucer.Game.Content;

/// <summary>The helper saucers that the units upgrade buys.</summary>
public sealed class UnitBalance
{
    /// <summary>Top travel speed; each unit draws its own between half of it and all of it.</summary>
    public required float MoveSpeed { get; init; }

    public required float MagnetStrength { get; init; }

    /// <summary>The height the unit's model and magnet rise to after it appears.</summary>
    public required float FlyHeight { get; init; }

    /// <summary>How many parts one unit carries.</summary>
    public required int StackSlots { get; init; }

    /// <summary>How far from the player's saucer a unit looks for work.</summary>
    public required float Reach { get; init; }

    public void Validate(ContentValidator check)
    {
        check.Positive(MoveSpeed, "units.moveSpeed", 1000f);
        check.Positive(MagnetStrength, "units.magnetStrength", 100000f);
        check.Positive(FlyHeight, "units.flyHeight", 1000f);
        check.Between(StackSlots, 1, BalanceData.MaxStackSlots, "units.stackSlots");
        check.Positive(Reach, "units.reach", 10000f);
    }
}
