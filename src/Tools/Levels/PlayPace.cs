using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Tools.Levels;

/// <summary>
/// How long a fresh player takes over the days of a map-made level, played through trip by trip: each trip
/// flies to the day's district and back, breaks buildings until the hold is full and waits for the collector to
/// unload it; the coins paid go on the cheapest of a larger hold and more speed, as soon as they suffice.
/// </summary>
public sealed class PlayPace
{
    /// <summary>What a whole level should last for a fresh player, in seconds of play.</summary>
    public const float LevelSeconds = 170f;

    // Fitted to bot runs on real exports: breaking a building and gathering its heap, and the share of the
    // district's distance a trip really flies (the hold often fills at its near edge, and unit saucers help).
    private const float SecondsPerBuilding = 2.1f;
    private const float FlownShare = 0.4f;
    private const int UnloadBatch = 10;

    private readonly BalanceData _balance;
    private int _coins;
    private int _speedLevel;
    private int _capacityLevel;

    public PlayPace(BalanceData balance) => _balance = balance;

    /// <summary>The seconds of every day played so far.</summary>
    public float Played { get; private set; }

    private PlayPace(PlayPace from)
    {
        _balance = from._balance;
        _coins = from._coins;
        _speedLevel = from._speedLevel;
        _capacityLevel = from._capacityLevel;
        Played = from.Played;
    }

    /// <summary>
    /// Plays a day of <paramref name="quota"/> parts from a district <paramref name="distance"/> units from the
    /// collector, whose buildings carry <paramref name="partsPerBuilding"/> on average; returns its seconds.
    /// </summary>
    public float PlayDay(int quota, float distance, float partsPerBuilding)
    {
        var player = _balance.Player;
        var upgrades = _balance.Upgrades;
        var seconds = SecondsPerBuilding * quota / MathF.Max(1f, partsPerBuilding);
        for (var left = quota; left > 0;)
        {
            var speed = _speedLevel == 0 ? player.MoveSpeed : upgrades.Speed[_speedLevel - 1].Value;
            var hold = (int)(_capacityLevel == 0 ? player.Capacity : upgrades.Capacity[_capacityLevel - 1].Value) * player.StackSlots;
            var load = Math.Clamp(hold, 1, left);
            seconds += (2f * FlownShare * distance / MathF.Max(0.1f, speed)) + (_balance.Trash.FlyDelay * MathF.Ceiling(load / (float)UnloadBatch)) + _balance.Trash.FlyDuration;
            left -= load;
            _coins += load * _balance.PartCoins;
            Spend(upgrades);
        }

        Played += seconds;
        return seconds;
    }

    /// <summary>The quota, at most <paramref name="most"/>, whose day takes closest to <paramref name="seconds"/> from here on.</summary>
    public int QuotaFor(float seconds, float distance, float partsPerBuilding, int most)
    {
        int low = 1, high = Math.Max(1, most);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (new PlayPace(this).PlayDay(middle, distance, partsPerBuilding) <= seconds)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return low;
    }

    private void Spend(UpgradeTables upgrades)
    {
        while (true)
        {
            var speedCost = _speedLevel < upgrades.Speed.Length ? upgrades.Speed[_speedLevel].Cost : int.MaxValue;
            var capacityCost = _capacityLevel < upgrades.Capacity.Length ? upgrades.Capacity[_capacityLevel].Cost : int.MaxValue;
            var cost = Math.Min(speedCost, capacityCost);
            if (cost > _coins)
            {
                return;
            }

            _coins -= cost;
            if (capacityCost <= speedCost)
            {
                _capacityLevel++;
            }
            else
            {
                _speedLevel++;
            }
        }
    }
}
