using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Levels;

/// <summary>
/// The one place where a level's authored quotas, parts, lock strengths and the upgrade prices grow. They grow with the
/// level number only as far as the upgrades the player owns can carry them, so a new player starting late plays a
/// level as authored; and no lock asks for more strength than the player can pay for.
/// </summary>
public sealed class LevelScaling
{
    public const int MaxParts = 60;

    /// <summary>Upgrades owned per level of growth: a player who keeps buying keeps pace with the level number.</summary>
    public const int UpgradesPerStep = 2;

    // Far beyond any real run; keeps the arithmetic finite for a hand-edited save.
    private const int MaxSteps = 10_000;

    private readonly LevelScalingBalance _balance;
    private readonly int _steps;
    private readonly int[] _strengthCosts;

    /// <param name="upgradesOwned">Every stat level the player has bought, all stats together.</param>
    /// <param name="strengthCosts">The authored price of each strength level, in buying order: no lock asks for more.</param>
    public LevelScaling(LevelScalingBalance balance, int levelNumber, int upgradesOwned, int[] strengthCosts)
    {
        _balance = balance;
        _steps = Math.Min(Math.Clamp(levelNumber - 1, 0, MaxSteps), Math.Max(0, upgradesOwned) / UpgradesPerStep);
        _strengthCosts = strengthCosts;
    }

    /// <summary>How many levels of growth this level plays with.</summary>
    public int Steps => _steps;

    public float PriceFactor => Growth(_balance.PriceGrowth);

    public int Parts(int authored) => Math.Clamp(Round(authored * Growth(_balance.PartsGrowth)), 1, Math.Max(authored, MaxParts));

    public int Strength(int authored) =>
        authored <= 0 ? authored : Math.Min(Math.Max(authored, _strengthCosts.Length), authored + (int)(_balance.StrengthStep * _steps));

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

    /// <summary>The highest strength level that <paramref name="coins"/> buy at this level's prices, starting from <paramref name="owned"/>.</summary>
    public int AffordableStrength(int owned, long coins)
    {
        var level = Math.Max(0, owned);
        while (level < _strengthCosts.Length)
        {
            // A price of 0 or less can never be paid (the upgrader's rule), so the climb ends there.
            var price = Price(_strengthCosts[level]);
            if (price <= 0 || price > coins)
            {
                break;
            }

            coins -= price;
            level++;
        }

        return Math.Max(level, owned);
    }

    private float Growth(float perLevel) => 1f + perLevel * _steps;

    private static int Round(float value) => (int)MathF.Min(MathF.Round(value), int.MaxValue / 2);
}
