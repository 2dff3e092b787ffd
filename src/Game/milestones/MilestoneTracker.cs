using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Skins;

namespace ScrapSaucer.Game.Milestones;

/// <summary>
/// Keeps the long-term counts, notices when a milestone is reached, saves it, reports it and celebrates it. The
/// counts are held in memory and saved with the level's end, on focus loss and on quit, not on every part.
/// </summary>
public sealed class MilestoneTracker : Behaviour
{
    private static readonly UFOSkins[] Skins = Enum.GetValues<UFOSkins>();
    private static readonly int SkinCount = Skins.Length;

    internal string[] _levels = [];
    internal HashSet<string> _mapLevels = new(StringComparer.Ordinal);
    internal StarsBalance _stars = null!;
    internal MoneyCounter _moneyCounter = null!;
    internal Analytics _analytics = null!;
    internal MilestonePlate? _plate;

    // The saved counters' names, made once: naming an enum value boxes it, and a milestone reached in play saves them all.
    private static readonly string[] CounterNames = [.. Enum.GetNames<MilestoneMeasure>().AsSpan(0, 4)];

    private readonly long[] _counts = new long[4];
    // Read once: a part delivered after a milestone was reached must not go to the store again.
    private readonly bool[] _reached = new bool[MilestoneList.All.Length];
    // Looked up once at the load: finding a key in play costs its first lookup from there some bytes.
    private readonly string[] _reachedKeys = new string[MilestoneList.All.Length];
    private bool _countsDirty;
    private RunFigures? _figures;
    private Action? _onBuilding;
    private Action? _onPart;
    private Action? _onUpgrade;
    private Action<int>? _onCoins;
    private Action? _onSpend;

    /// <summary>Raised once for each milestone as it is reached.</summary>
    public event Action<Milestone>? onReached;

    public int ReachedCount
    {
        get
        {
            var reached = 0;
            foreach (var flag in _reached)
            {
                reached += flag ? 1 : 0;
            }

            return reached;
        }
    }

    public void Construct(MoneyCounter moneyCounter, Analytics analytics)
    {
        _moneyCounter = moneyCounter;
        _analytics = analytics;
    }

    public static bool IsReached(Milestone milestone) => ProgressRecords.IsReached(milestone.Id);

    /// <summary>The milestone's goal, with "every one" resolved to how many there are.</summary>
    public int GoalOf(Milestone milestone) => milestone.Goal > 0 ? milestone.Goal : milestone.Measure switch
    {
        MilestoneMeasure.SkinsOwned => SkinCount,
        MilestoneMeasure.LevelsFinished => _levels.Length,
        _ => 1,
    };

    /// <summary>How far the measure has come, at most the goal.</summary>
    public int ProgressOf(Milestone milestone)
    {
        var value = Measure(milestone.Measure);
        return (int)Math.Min(value, GoalOf(milestone));
    }

    /// <summary>The measure's value now, counts not yet saved included.</summary>
    public long Total(MilestoneMeasure measure) => Measure(measure);

    /// <summary>Checks the measures read from the progress (levels, stars, skins): after a level or a purchase.</summary>
    public void CheckAll()
    {
        for (var i = 0; i < MilestoneList.All.Length; i++)
        {
            Check(i);
        }
    }

    public void SaveCounts()
    {
        if (!_countsDirty)
        {
            return;
        }

        _countsDirty = false;
        using (Statistics.Batch())
        {
            for (var i = 0; i < _counts.Length; i++)
            {
                ProgressRecords.SaveCount(CounterNames[i], _counts[i]);
            }
        }
    }

    protected override void Awake()
    {
        for (var i = 0; i < _counts.Length; i++)
        {
            _counts[i] = ProgressRecords.Count(CounterNames[i]);
        }

        for (var i = 0; i < _reached.Length; i++)
        {
            _reached[i] = ProgressRecords.IsReached(MilestoneList.All[i].Id);
            _reachedKeys[i] = ProgressRecords.ReachedKey(MilestoneList.All[i].Id);
        }
    }

    protected override void OnEnable()
    {
        _figures = RunFigures.Of(World);
        _figures.onBuildingBroken += _onBuilding ??= CountBuilding;
        _figures.onPartDelivered += _onPart ??= CountPart;
        _figures.onUpgradeBought += _onUpgrade ??= CountUpgrade;
        _moneyCounter.onAddMoney += _onCoins ??= CountCoins;
        _moneyCounter.onSpendMoney += _onSpend ??= CheckSkins;
    }

    protected override void OnDisable()
    {
        if (_figures is not null)
        {
            _figures.onBuildingBroken -= _onBuilding;
            _figures.onPartDelivered -= _onPart;
            _figures.onUpgradeBought -= _onUpgrade;
        }

        _moneyCounter.onAddMoney -= _onCoins;
        _moneyCounter.onSpendMoney -= _onSpend;
        SaveCounts();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveCounts();
        }
    }

    private void CountBuilding() => Add(MilestoneMeasure.BuildingsBroken, 1);

    private void CountPart() => Add(MilestoneMeasure.PartsDelivered, 1);

    private void CountUpgrade() => Add(MilestoneMeasure.UpgradesBought, 1);

    private void CountCoins(int amount) => Add(MilestoneMeasure.CoinsEarned, Math.Max(0, amount));

    private void Add(MilestoneMeasure measure, long amount)
    {
        ref var count = ref _counts[(int)measure];
        count = Math.Min(count + amount, int.MaxValue);
        _countsDirty = true;
        CheckMeasure(measure);
    }

    // Spending can only change what is owned; the other measures are read from the store, which costs key strings.
    private void CheckSkins() => CheckMeasure(MilestoneMeasure.SkinsOwned);

    private void CheckMeasure(MilestoneMeasure measure)
    {
        for (var i = 0; i < MilestoneList.All.Length; i++)
        {
            if (MilestoneList.All[i].Measure == measure)
            {
                Check(i);
            }
        }
    }

    private void Check(int index)
    {
        var milestone = MilestoneList.All[index];
        if (_reached[index] || Measure(milestone.Measure) < GoalOf(milestone))
        {
            return;
        }

        _reached[index] = true;
        using (Statistics.Batch())
        {
            ProgressRecords.SaveReachedUnder(_reachedKeys[index]);
            // The counts that reached it are saved with it, so a crash cannot leave a milestone ahead of its count.
            _countsDirty = true;
            SaveCounts();
        }

        _analytics.SendMilestoneReached(milestone.Id, ReachedCount, milestone.LogLine);
        _plate?.Announce(milestone);
        onReached?.Invoke(milestone);
    }

    private long Measure(MilestoneMeasure measure)
    {
        switch (measure)
        {
            case MilestoneMeasure.ThreeStarLevels:
                var threeStars = 0;
                foreach (var level in _levels)
                {
                    threeStars += _stars.StarsFor(ProgressRecords.BestSeconds(level)) == 3 ? 1 : 0;
                }

                return threeStars;
            case MilestoneMeasure.SkinsOwned:
                var owned = 0;
                foreach (var skin in Skins)
                {
                    owned += Statistics.IsSkinOwned(skin) ? 1 : 0;
                }

                return owned;
            case MilestoneMeasure.LevelsFinished:
            case MilestoneMeasure.MapLevelsFinished:
                var finished = 0;
                foreach (var level in _levels)
                {
                    var counts = measure == MilestoneMeasure.LevelsFinished || _mapLevels.Contains(level);
                    finished += counts && ProgressRecords.IsLevelDone(level) ? 1 : 0;
                }

                return finished;
            default:
                return _counts[(int)measure];
        }
    }
}
