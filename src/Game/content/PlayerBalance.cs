namespace ScrapSaucer.Game.Content;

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
