using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Tools.Levels;

/// <summary>
/// How long a fresh player takes over a day of a map-made level: trips of the hold between the collector and the
/// day's district, the collector's unloading, and the time each part takes to break loose and gather.
/// </summary>
public sealed class PlayPace
{
    /// <summary>What a whole level should last for a fresh player, in seconds of play.</summary>
    public const float LevelSeconds = 165f;

    // A fresh player soon buys a larger hold and more speed: over a level they average about this much more.
    private const float UpgradeGain = 1.6f;

    // Breaking, gathering and the flights between buildings, per part.
    private const float SecondsPerPart = 0.16f;

    private const int UnloadBatch = 10;

    private readonly float _hold;
    private readonly float _speed;
    private readonly float _unloadSeconds;

    public PlayPace(BalanceData balance)
    {
        var startHold = balance.Player.Capacity * balance.Player.StackSlots;
        _hold = MathF.Max(1f, startHold * UpgradeGain);
        _speed = MathF.Max(0.5f, balance.Player.MoveSpeed * UpgradeGain);
        _unloadSeconds = (balance.Trash.FlyDelay * MathF.Ceiling(_hold / UnloadBatch)) + balance.Trash.FlyDuration;
    }

    /// <summary>Seconds to deliver <paramref name="quota"/> parts from a district <paramref name="distance"/> units from the collector.</summary>
    public float DaySeconds(int quota, float distance) => quota * PerPart(distance);

    /// <summary>The quota that takes about <paramref name="seconds"/> from a district <paramref name="distance"/> units away.</summary>
    public int QuotaFor(float seconds, float distance) => Math.Max(1, (int)MathF.Round(seconds / PerPart(distance)));

    private float PerPart(float distance) => SecondsPerPart + ((2f * distance / _speed) + _unloadSeconds) / _hold;
}
