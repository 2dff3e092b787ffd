using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Levels;

/// <summary>
/// The one place where a level's authored quotas, parts, lock strengths and the upgrade prices grow with the level
/// number. Level 1 plays as authored.
/// </summary>
public sealed class LevelScaling
{
    public const int MaxParts = 60;

    // Far beyond any real run; keeps the arithmetic finite for a hand-edited save.
    private const int MaxSteps = 10_000;

    private readonly LevelScalingBalance _balance;
    private readonly int _steps;
    private readonly int _strengthLevels;

    /// <param name="strengthLevels">How many strength levels can be bought: no lock asks for more.</param>
    public LevelScaling(LevelScalingBalance balance, int levelNumber, int strengthLevels)
    {
        _balance = balance;
        _steps = Math.Clamp(levelNumber - 1, 0, MaxSteps);
        _strengthLevels = strengthLevels;
    }

    public float PriceFactor => Growth(_balance.PriceGrowth);

    public int Parts(int authored) => Math.Clamp(Round(authored * Growth(_balance.PartsGrowth)), 1, Math.Max(authored, MaxParts));

    public int Strength(int authored) =>
        authored <= 0 ? authored : Math.Min(Math.Max(authored, _strengthLevels), authored + (int)(_balance.StrengthStep * _steps));

    /// <param name="dayParts">The parts the day's own objects break into at this level.</param>
    public int Quota(int authored, int dayParts) => Math.Clamp(Round(authored * Growth(_balance.QuotaGrowth)), 1, Math.Max(1, dayParts));

    /// <summary>An upgrade price at this level, kept to multiples of 5 coins.</summary>
    public int Price(int authored)
    {
        if (authored <= 0)
        {
            return authored;
        }

        var scaled = Math.Min(authored * (double)PriceFactor, int.MaxValue / 2);
        return Math.Max(5, (int)(Math.Round(scaled / 5d) * 5d));
    }

    private float Growth(float perLevel) => 1f + perLevel * _steps;

    private static int Round(float value) => (int)MathF.Min(MathF.Round(value), int.MaxValue / 2);
}
