namespace ScrapSaucer.Game.Content;

/// <summary>
/// How much harder each level is than the one before, counted by the level number, which keeps rising after the
/// list of levels starts over. Each growth is the share of the authored value added per level.
/// </summary>
public sealed class LevelScalingBalance
{
    /// <summary>Added to each day's quota per level; the quota never exceeds the parts the day holds.</summary>
    public required float QuotaGrowth { get; init; }

    /// <summary>Added to the parts each building breaks into per level.</summary>
    public required float PartsGrowth { get; init; }

    /// <summary>Strength levels added to every locked building per level; open buildings stay open.</summary>
    public required float StrengthStep { get; init; }

    /// <summary>Added to every upgrade price per level.</summary>
    public required float PriceGrowth { get; init; }

    internal void Validate(ContentValidator check)
    {
        Range(check, QuotaGrowth, "levelScaling.quotaGrowth");
        Range(check, PartsGrowth, "levelScaling.partsGrowth");
        Range(check, StrengthStep, "levelScaling.strengthStep");
        Range(check, PriceGrowth, "levelScaling.priceGrowth");
    }

    private static void Range(ContentValidator check, float value, string field) =>
        check.Require(value is >= 0f and <= 2f, field, "must be between 0 and 2");
}
